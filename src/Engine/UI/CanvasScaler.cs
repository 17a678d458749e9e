// Makes a canvas's units reference pixels of a 1080 x 1920 portrait screen, whatever the real screen.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Scales its canvas with the screen height: one canvas unit is screen height / reference height pixels,
/// so a layout made for the reference resolution keeps its proportions of the screen's height on any
/// screen (on a 540 x 960 screen the factor is 0.5).
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The screen size the layout is made for, in reference pixels.</summary>
    public Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Screen pixels per canvas unit on a screen <paramref name="screenHeight"/> pixels high; 1 when the reference height is not positive.</summary>
    public float ScaleFactorFor(int screenHeight) => ReferenceResolution.Y > 0f ? screenHeight / ReferenceResolution.Y : 1f;
}
