// Chooses where the window opens and how big: the saved placement when it still fits, otherwise the
// portrait default, shrunk (keeping its shape) to fit a screen too short for it. Pure arithmetic, so
// every case can be tested without a window.

namespace Tindlewick.Desktop;

/// <summary>The window's opening placement for a set of screens and what was saved last time.</summary>
public static class WindowFit
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinimumWidth = 180, MinimumHeight = 320;

    /// <summary>
    /// Room left for what the desktop puts around a window: its title bar, and a panel along one edge
    /// of the screen. A 1024-pixel-high screen still takes the default 960 pixels.
    /// </summary>
    public const int DecorationAllowance = 64;

    /// <summary>
    /// The placement to open with. A saved placement keeps its size, shrunk to fit, and its place when
    /// its top-left corner lies on one of <paramref name="screens"/> with room for the title bar; any
    /// other window is centred on the first screen (the one the desktop opened it on). A saved size
    /// below the minimum is not a size the reader chose: the default is used instead.
    /// </summary>
    public static WindowPlacement Choose(IReadOnlyList<ScreenArea> screens, WindowPlacement? saved)
    {
        ArgumentNullException.ThrowIfNull(screens);
        if (screens.Count == 0)
            return new WindowPlacement(0, 0, DefaultWidth, DefaultHeight);
        bool usableSize = saved is not null && saved.width >= MinimumWidth && saved.height >= MinimumHeight;
        int width = usableSize ? saved!.width : DefaultWidth;
        int height = usableSize ? saved!.height : DefaultHeight;
        var home = saved is not null ? ScreenHolding(screens, saved.x, saved.y) : null;
        var screen = home ?? screens[0];

        double scale = Math.Min(1.0, Math.Min(
            (double)Math.Max(screen.Width, MinimumWidth) / width,
            (double)Math.Max(screen.Height - DecorationAllowance, MinimumHeight) / height));
        width = Math.Max(MinimumWidth, (int)Math.Round(width * scale));
        height = Math.Max(MinimumHeight, (int)Math.Round(height * scale));

        int top = screen.Y + DecorationAllowance / 2;
        if (home is not null)
            return new WindowPlacement(Within(saved!.x, screen.X, screen.X + screen.Width - width),
                Within(saved.y, top, screen.Y + screen.Height - height), width, height);
        return new WindowPlacement(screen.X + (screen.Width - width) / 2,
            Within(screen.Y + (screen.Height - height) / 2, top, screen.Y + screen.Height - height), width, height);
    }

    // Moves a window edge inside [low, high]; a window wider or taller than the range keeps the low edge.
    private static int Within(int value, int low, int high) => Math.Max(low, Math.Min(value, high));

    // The title bar sits just above the drawing area's corner: the corner must leave room for it.
    private static ScreenArea? ScreenHolding(IReadOnlyList<ScreenArea> screens, int x, int y)
    {
        for (int i = 0; i < screens.Count; i++)
            if (screens[i].Contains(x, y - DecorationAllowance / 2))
                return screens[i];
        return null;
    }
}
