// The desktop window around one world: opens a portrait window where it was last time (fitted to the
// screen; a replay, screenshot or measurement opens at 540 x 960), with the sound device, loads what drawing needs, then runs the world's frames until the
// window closes (or a screenshot or a frame-rate measurement ends the run). Each frame sets the UI's
// screen size, steps the world with the measured frame time inside one raylib drawing pass (rendering,
// end-of-frame tasks and the overlay are phases of that step), and paces itself by the app's target
// frame rate. While the window is minimised no frame runs and the sound is held. A request to end the
// process (the session logging out, Ctrl-C in a terminal) closes the window as its close button does,
// so the window's placement is saved on the way out.
using System.Runtime.InteropServices;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Runs a world in a window; one window per process at a time.</summary>
public sealed class WindowHost
{
    public const int DefaultWidth = WindowFit.DefaultWidth, DefaultHeight = WindowFit.DefaultHeight;
    public const string Title = "Tindlewick";

    /// <summary>The exit code of a run whose window could not be opened.</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>How long the loop sleeps between looks at a minimised window, in milliseconds.</summary>
    private const int MinimisedPollMilliseconds = 50;

    private readonly World world;
    private readonly CommandLine options;
    private volatile bool endRequested;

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

    /// <summary>Whether a right-drag moves the phone over the table now; the cursor shows a grab hand then.</summary>
    public Func<bool> CanDragTable { get; init; } = static () => false;

    /// <summary>Asked once per frame while measuring the frame rate: counting starts with the first true.</summary>
    public Func<bool> IsPageShown { get; init; } = static () => true;

    /// <summary>Opens the window and the sound device, runs until the window closes, closes both; returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until it has been moved and sized, so that it never shows at a size it does not keep.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Window: no window could be opened (is there a display? scripts/run starts Xvfb when there is none)");
            return NoWindowExitCode;
        }
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestEnd);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestEnd);
        var placement = new WindowPlacementKeeper(options.WantsDefaultWindow ? null : new WindowPlacementStore(world.DataFolder));
        var sound = new RaylibAudioOutput();
        world.Audio.Output = sound;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowFit.MinimumWidth, WindowFit.MinimumHeight);
            WindowIcon.Set();
            placement.Open();
            return RunOpenWindow(placement, sound);
        }
        finally
        {
            placement.Save();
            world.Audio.Output = null;
            sound.Unload();
            Raylib.CloseWindow();
        }
    }

    private int RunOpenWindow(WindowPlacementKeeper placement, RaylibAudioOutput sound)
    {
        var fonts = FontLibrary.Load(FontLibrary.DefaultDirectory);
        var renderer = FrameRenderer.Load(fonts, options.Antialias);
        var overlay = new DebugOverlay(fonts, renderer.TextPainter, ControlsHelp.Text(world.DataFolder.Path, options.ScriptPath, Environment.GetEnvironmentVariable("HOME")));
        var labels = new OverlayLabelPainter(fonts, renderer.TextPainter);
        var capture = options.ScreenshotPath is { } path ? new ScreenshotCapture(path, options.ScreenshotAfterSeconds) : null;
        var meter = options.MeasureFpsSeconds is { } seconds ? new FrameRateMeter(seconds, options.WarmUpSeconds) : null;
        string counts = "";
        world.Loop.Add(FramePhase.Render, renderer);
        if (capture is not null)
            world.Loop.Add(FramePhase.Overlay, capture);
        world.Loop.Add(FramePhase.Overlay, labels);
        world.Loop.Add(FramePhase.Overlay, overlay);
        var cursor = new WindowCursor(CanDragTable);
        world.Loop.Add(FramePhase.Overlay, cursor);
        IInputSource input = new MouseKeyboardInput();
        world.Input.Source = WrapInput?.Invoke(input) ?? input;
        world.ScreenCapture.Reader = new WindowScreenReader();
        try
        {
            RunFrames(new FramePacing { Uncapped = meter is not null }, capture, meter, placement, sound);
        }
        finally
        {
            world.Input.Source = null;
            world.Loop.Remove(FramePhase.Overlay, cursor);
            cursor.Dispose();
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

    private void RunFrames(FramePacing pacing, ScreenshotCapture? capture, FrameRateMeter? meter,
        WindowPlacementKeeper placement, RaylibAudioOutput sound)
    {
        var ui = world.UI;
        double last = Raylib.GetTime();
        while (!IsClosing)
        {
            placement.RunFrame();
            if (Raylib.IsWindowMinimized())
            {
                WaitWhileMinimised(placement, sound);
                // The time spent minimised is no frame's: the world goes on as it was.
                last = Raylib.GetTime();
                continue;
            }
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

    private bool IsClosing => endRequested || Raylib.WindowShouldClose();

    // Runs on a signal-handling thread: the window loop sees the flag before its next frame. A second
    // request, from someone tired of waiting, ends the process at once as it always did.
    private void RequestEnd(PosixSignalContext context)
    {
        if (endRequested)
            return;
        context.Cancel = true;
        endRequested = true;
    }

    private void WaitWhileMinimised(WindowPlacementKeeper placement, RaylibAudioOutput sound)
    {
        placement.Remember();
        sound.SuspendAll();
        while (Raylib.IsWindowMinimized() && !IsClosing)
        {
            Thread.Sleep(MinimisedPollMilliseconds);
            Raylib.PollInputEvents();
        }
        sound.ResumeAll();
    }

    private void DrawFrame(double frameSeconds)
    {
        Raylib.BeginDrawing();
        world.Loop.Step(frameSeconds);
        Raylib.EndDrawing();
    }
}
