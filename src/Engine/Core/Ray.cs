// A half-line in world space: what a camera makes from a screen point and what physics casts.
// Shared by rendering (screen point to ray) and physics (ray casts), so it lives with the core types.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A ray from <see cref="Origin"/> along <see cref="Direction"/>. The direction is always of unit length,
/// so distances along the ray are world units; a ray made from a zero or non-finite direction has a zero
/// direction and hits nothing.
/// </summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        Direction = length > 0f && float.IsFinite(length) ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    /// <summary>Unit direction, or zero for a degenerate ray.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray(origin {Origin}, direction {Direction})";
}
