// How a force given to a rigid body is turned into motion.

namespace Tindlewick.Engine;

/// <summary>How <see cref="RigidBody.AddForce"/> and its relatives apply their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over the next physics step (its mass matters).</summary>
    Force,
    /// <summary>An acceleration in m/s², acting over the next physics step (its mass does not matter).</summary>
    Acceleration,
    /// <summary>An impulse in N·s, changing the velocity at once (its mass matters).</summary>
    Impulse,
    /// <summary>A velocity change in m/s, at once (its mass does not matter).</summary>
    VelocityChange,
}
