// Posing page objects for the phone above the page: the phone looks down at a steep angle, so standing
// characters lean back a little to show their faces under their hats.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PageStaging
{
    /// <summary>Tips <paramref name="root"/> back by <paramref name="degrees"/> about its feet, away from the reader, whichever way it faces.</summary>
    public static void LeanBack(SceneObject root, float degrees)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);
        root.Transform.LocalRotation = tilt * root.Transform.LocalRotation;
    }
}
