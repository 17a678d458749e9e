// An obstacle on the street: each time it is enabled it starts at the far end with a push toward the rider,
// and the first time it meets the rider it is flung away and keeps drifting down the street.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On an obstacle with a rigid body. It starts at <see cref="origin"/>'s pose when that is set (a street laid
/// anywhere in the world), otherwise at the world point (0, 0.75, 15). A contact with an object tagged
/// "Player" flings it once; any later contact, also in the same step, changes nothing. Once flung, a small
/// steady push down the street acts at every physics step, so its strength does not depend on the frame rate.
/// </summary>
public class ObstacleScript : Behaviour
{
    public const string PlayerTag = "Player";
    public const float ExplosionRadius = 2f;
    public const float UpwardsModifier = 1f;

    /// <summary>The start without an origin.</summary>
    public static readonly Vector3 DefaultStart = new(0f, 0.75f, 15f);

    public Transform? origin;
    public float moveSpeed = 10f;
    public float explosionForce = 10f;
    private bool hasBeenHit;
    private RigidBody? thisRigidbody;

    protected override void OnCreated() => thisRigidbody = GetComponent<RigidBody>();

    protected override void OnEnabled()
    {
        if (origin != null) Transform.SetPositionAndRotation(origin.Position, origin.Rotation);
        else Transform.SetPositionAndRotation(DefaultStart, Quaternion.Identity);
        hasBeenHit = false;
        if (thisRigidbody == null) return;
        thisRigidbody.Velocity = Vector3.Zero;
        thisRigidbody.AngularVelocity = Vector3.Zero;
        thisRigidbody.AddForce(Along(-moveSpeed), ForceMode.Force);
    }

    /// <summary>True once the rider has hit it since it was last enabled.</summary>
    public bool HasBeenHit => hasBeenHit;

    protected override void OnContact(Collision collision)
    {
        if (hasBeenHit || collision.SceneObject.Tag != PlayerTag) return;
        hasBeenHit = true;
        thisRigidbody?.AddExplosionForce(explosionForce, Transform.Position, ExplosionRadius, UpwardsModifier, ForceMode.Force);
    }

    protected override void OnPhysicsStep()
    {
        if (hasBeenHit) thisRigidbody?.AddForce(Along(-moveSpeed / 50f), ForceMode.Force);
    }

    /// <summary>A push of <paramref name="amount"/> along the street: its origin's z axis, or the world's.</summary>
    private Vector3 Along(float amount) =>
        (origin != null ? Vector3.Transform(Vector3.UnitZ, origin.Rotation) : Vector3.UnitZ) * amount;
}
