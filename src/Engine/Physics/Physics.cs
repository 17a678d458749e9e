// The layer masks that physics queries and presses take; the queries themselves are World.Physics's.

namespace Tindlewick.Engine;

/// <summary>Layer masks for <see cref="PhysicsWorld"/>'s queries and the press system.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The layer of objects that presses pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>: what presses hit.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);
}
