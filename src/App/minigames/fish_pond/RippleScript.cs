// The pond's water: a touch makes a ripple where the finger landed and startles the fish below it.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the water's object, whose origin is the water's surface. A touch beginning on the water (or on a fish
/// below it) makes a copy of <see cref="ripples"/> lying flat just above the surface at the touch's point,
/// as a child of the water, and sends "FasterFishFaster" to the water and everything below it, so every
/// fish there darts. Ripples come from the world's pool of copies and go back through their own lifetime.
/// </summary>
public sealed class RippleScript : TouchListener
{
    /// <summary>How far above the surface a ripple lies, so the water never hides it.</summary>
    public const float RippleLift = 0.02f;

    private static readonly Quaternion LyingFlat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public SceneObject? ripples;

    protected override void OnTouch()
    {
        if (SceneObject.IsAlive(ripples))
        {
            var at = new Vector3(hit.Point.X, Transform.Position.Y + RippleLift, hit.Point.Z);
            World.Copies.Take(ripples!, at, LyingFlat, Transform);
        }
        SceneObject.SendMessage("FasterFishFaster");
    }
}
