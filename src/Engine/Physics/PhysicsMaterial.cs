// How a collider's surface behaves in contacts: its friction and its bounciness.

namespace Tindlewick.Engine;

/// <summary>
/// Surface settings shared by colliders. Values are checked when a collider using the material is placed in
/// the simulation: friction below 0 counts as 0, bounciness outside 0 to 1 is clamped (with a warning).
/// </summary>
public sealed record PhysicsMaterial(float Friction, float Bounciness)
{
    /// <summary>The material of colliders that have none: moderately rough, not bouncy.</summary>
    public static readonly PhysicsMaterial Default = new(0.6f, 0f);
}
