// The cafeteria's blast: a tap on the room leaves a small burst where the finger landed and throws every
// loose thing near it away from that point, a little upwards.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the room's root object; a tap on any collider at or below it is a blast at the tap's hit point. Each
/// rigid body with a collider within <see cref="forceRadius"/> is pushed once, however many of its colliders
/// are inside; static colliders are left alone. The push acts at the next physics step.
/// </summary>
public class CafeteriaTouchForceController : TouchListener
{
    public SceneObject? particlePrefab;
    public float forcePower = 100f;
    public float forceRadius = 1f;
    public float forceHeightOffset = 1f;

    private readonly List<Collider> found = new();
    private readonly List<RigidBody> pushed = new();

    protected override void OnTouch()
    {
        var p = hit.Point;
        ShowBurst(p);
        World.Physics.OverlapSphere(p, forceRadius, found, Physics.AllLayers);
        pushed.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            var body = found[i].AttachedRigidBody;
            if (body == null || pushed.Contains(body)) continue;
            pushed.Add(body);
        }
        for (int i = 0; i < pushed.Count; i++)
            pushed[i].AddExplosionForce(forcePower, p, forceRadius, forceHeightOffset, ForceMode.Force);
        found.Clear();
        pushed.Clear();
    }

    /// <summary>A burst at <paramref name="p"/>, unturned, under this object so that it goes with the room.</summary>
    private void ShowBurst(Vector3 p)
    {
        if (!SceneObject.IsAlive(particlePrefab)) return;
        var burst = World.Copies.Take(particlePrefab!, Transform);
        burst.Transform.SetPositionAndRotation(p, Quaternion.Identity);
    }
}
