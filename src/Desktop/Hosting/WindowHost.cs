// The desktop window around one world: opens a portrait window, loads what drawing needs, then runs
// the world's frames until the window closes (or a screenshot or a frame-rate measurement ends the
// run). Each frame sets the UI's screen size, steps the world with the measured frame time inside one
// raylib drawing pass (rendering, end-of-frame tasks and the overlay are phases of that step), and
// paces itself by the app's target frame rate.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Runs a world in a window; one window per process at a time.</summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const string Title = "Tindlewick";

    /// <summary>The exit code of a run whose window could not be opened.</summary>
    public const int NoWindowExitCode = 1;
    private const int MinimumWidth = 180, MinimumHeight = 320;

    private readonly World world;
    private readonly CommandLine options;

    public WindowHost(World world, CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        this.world = world;
        this.options = options;
    }

    /// <summary>A line describing the scene, for the frame-rate report.</summary>
    public string SceneDescription { get; init; } = "scene";

    /// <summary>Wraps the window's mouse and keyboard (a replay script plays on top of them).</summary>
    public Func<IInputSource, IInputSource>? WrapInput { get; init; }

    /// <summary>Asked once per frame; true closes the window (a replay that ran to its end).</summary>
    public Func<bool>? ShouldClose { get; init; }

    /// <summary>Asked once per frame while measuring the frame rate: counting starts with the first true.</summary>
    public Func<bool> IsPageShown { get; init; } = static () => true;

    /// <summary>Opens the window, runs until it closes, closes it; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Window: no window could be opened (is there a display? scripts/run starts Xvfb when there is none)");
            return NoWindowExitCode;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
            return RunOpenWindow();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int RunOpenWindow()
    {
        var fonts = FontLibrary.Load(FontLibrary.DefaultDirectory);
        var renderer = FrameRenderer.Load(fonts, options.Antialias);
        var overlay = new DebugOverlay(fonts, renderer.TextPainter);
        var labels = new OverlayLabelPainter(fonts, renderer.TextPainter);
        var capture = options.ScreenshotPath is { } path ? new ScreenshotCapture(path, options.ScreenshotAfterSeconds) : null;
        var meter = options.MeasureFpsSeconds is { } seconds ? new FrameRateMeter(seconds, options.WarmUpSeconds) : null;
        string counts = "";
        world.Loop.Add(FramePhase.Render, renderer);
        if (capture is not null)
            world.Loop.Add(FramePhase.Overlay, capture);
        world.Loop.Add(FramePhase.Overlay, labels);
        world.Loop.Add(FramePhase.Overlay, overlay);
        IInputSource input = new MouseKeyboardInput();
        world.Input.Source = WrapInput?.Invoke(input) ?? input;
        world.ScreenCapture.Reader = new WindowScreenReader();
        try
        {
            RunFrames(new FramePacing { Uncapped = meter is not null }, capture, meter);
        }
        finally
        {
            world.Input.Source = null;
            world.Loop.Remove(FramePhase.Overlay, overlay);
            world.Loop.Remove(FramePhase.Overlay, labels);
            if (capture is not null)
                world.Loop.Remove(FramePhase.Overlay, capture);
            world.Loop.Remove(FramePhase.Render, renderer);
            counts = renderer.LastFrameCounts;
            renderer.Unload();
            fonts.Unload();
        }
        if (meter is not null)
            Console.WriteLine(meter.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), $"{SceneDescription} ({counts})"));
        return capture is { Succeeded: false } ? 1 : 0;
    }

    private void RunFrames(FramePacing pacing, ScreenshotCapture? capture, FrameRateMeter? meter)
    {
        var ui = world.UI;
        double last = Raylib.GetTime();
        while (!Raylib.WindowShouldClose())
        {
            pacing.Apply(world.Time);
            ui.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            double now = Raylib.GetTime();
            double frameSeconds = now - last;
            last = now;
            DrawFrame(frameSeconds);
            meter?.AddFrame(frameSeconds, IsPageShown());
            if (capture?.IsDone == true || meter?.IsDone == true || ShouldClose?.Invoke() == true || world.IsQuitRequested)
                return;
        }
    }

    private void DrawFrame(double frameSeconds)
    {
        Raylib.BeginDrawing();
        world.Loop.Step(frameSeconds);
        Raylib.EndDrawing();
    }
}
