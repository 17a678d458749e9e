// The window's place on the desktop while the app runs: it opens where it was last time, fitted to the
// screens there are now; F11 switches between the window and full screen; when the app ends, the
// windowed placement is saved for the next run. A run without a store (a replay, a screenshot, a
// frame-rate measurement: their pixels and budgets are written for 540 x 960) opens at the default
// size where the window library put it, and saves nothing. Needs the open (still hidden) window.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Restores, toggles and saves the window's placement; one per open window.</summary>
public sealed class WindowPlacementKeeper
{
    private readonly WindowPlacementStore? store;
    private WindowPlacement? saved;
    private WindowPlacement windowed = new(0, 0, WindowFit.DefaultWidth, WindowFit.DefaultHeight);

    /// <param name="store">Where the placement is kept between runs; null for a window of the default size that remembers nothing.</param>
    public WindowPlacementKeeper(WindowPlacementStore? store) => this.store = store;

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Moves and sizes the hidden window as <see cref="WindowFit.Choose"/> says (unless there is no store), then shows it.</summary>
    public void Open()
    {
        if (store is null)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            windowed = Current();
            return;
        }
        saved = store.Load();
        windowed = WindowFit.Choose(Screens(), saved);
        if (saved is null && windowed.height < WindowFit.DefaultHeight)
            Log.Info($"The screen is too short for a {WindowFit.DefaultWidth} x {WindowFit.DefaultHeight} window: it opens at {windowed.width} x {windowed.height}.");
        Raylib.SetWindowSize(windowed.width, windowed.height);
        Raylib.SetWindowPosition(windowed.x, windowed.y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>Once per pass of the window loop: F11 enters or leaves full screen.</summary>
    public void RunFrame()
    {
        if (!Raylib.IsKeyPressed(KeyboardKey.F11))
            return;
        if (!IsFullScreen)
            windowed = Current();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Notes where the window is as it is minimised: a window on no screen has no place to read at the end.</summary>
    public void Remember()
    {
        if (!IsFullScreen)
            windowed = Current();
    }

    /// <summary>Saves the windowed placement (the one before full screen or minimising) when it changed.</summary>
    public void Save()
    {
        if (store is null)
            return;
        var last = IsFullScreen || Raylib.IsWindowMinimized() ? windowed : Current();
        if (saved is { } s && s.x == last.x && s.y == last.y && s.width == last.width && s.height == last.height)
            return;
        if (store.Save(last))
            saved = last;
    }

    private static WindowPlacement Current()
    {
        Vector2 position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // The monitor the window opened on comes first: a window with no saved place is centred there.
    private static List<ScreenArea> Screens()
    {
        int current = Raylib.GetCurrentMonitor();
        var screens = new List<ScreenArea> { Screen(current) };
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
            if (i != current)
                screens.Add(Screen(i));
        return screens;
    }

    private static ScreenArea Screen(int monitor)
    {
        Vector2 position = Raylib.GetMonitorPosition(monitor);
        return new ScreenArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
