// Physics queries and settings of the current world, for behaviours: a shorthand for World.Current.Physics.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Layer masks and the current world's physics (see <see cref="PhysicsWorld"/> for what each call does).</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layer of objects that presses pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>: what presses hit.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static PhysicsWorld Current => World.Current.Physics;

    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.RaycastAll(ray, results, maxDistance, layerMask, hitTriggers);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results,
        int layerMask = AllLayers, bool hitTriggers = false) =>
        Current.OverlapSphere(center, radius, results, layerMask, hitTriggers);

    public static void SyncTransforms() => Current.SyncTransforms();
}
