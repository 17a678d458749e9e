// The current world's screen size, for behaviours: a shorthand for the UI system's.

namespace Tindlewick.Engine;

/// <summary>The screen of the current world, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current.UI.ScreenWidth;
    public static int Height => World.Current.UI.ScreenHeight;
}
