using System.Numerics;

namespace Tindlewick.Engine.Testing;

/// <summary>
/// A headless world for tests: a manual clock with 1/30 s frames unless told otherwise, a private
/// temporary data folder, scripted fingers and keys, and exceptions in lifecycle steps surfacing in
/// the test. Disposing it removes the folder and releases the world.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        World = new World { RethrowFrameExceptions = true };
        World.Random.Seed(seed);
        World.Input.Source = Fingers;
        DataPath = Path.Combine(Path.GetTempPath(), "tindlewick-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        World.DataFolder = new DataFolder(DataPath);
    }

    public World World { get; }
    public ScriptedInput Fingers { get; } = new();

    /// <summary>A private, initially empty folder for this test's files.</summary>
    public string DataPath { get; }

    /// <summary>Real duration of each frame the helpers run.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 30.0;

    public WorldTime Time => World.Time;

    /// <summary>Bodies the physics simulation holds, those kept by disabled rigid bodies and colliders included.</summary>
    public int SimulatedBodyCount => World.Physics.SimulatedBodyCount;

    // ---- stepping --------------------------------------------------------------------------------------

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Loop.Step(FrameSeconds);
    }

    /// <summary>Runs one frame lasting <paramref name="realSeconds"/>.</summary>
    public void StepFrame(double realSeconds) => World.Loop.Step(realSeconds);

    /// <summary>Runs frames until at least <paramref name="realSeconds"/> of real time have passed.</summary>
    public void StepSeconds(double realSeconds)
    {
        double end = World.Time.RealTimeAsDouble + realSeconds - WorldTime.Tolerance;
        while (World.Time.RealTimeAsDouble < end) World.Loop.Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            World.Loop.Step(FrameSeconds);
        }
        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    // ---- objects ---------------------------------------------------------------------------------------

    /// <summary>Makes an active object at the root of the world's first scene or under <paramref name="parent"/>.</summary>
    public SceneObject Create(string name, SceneObject? parent = null) =>
        parent != null ? new SceneObject(name, parent.Transform) : World.ActiveScene.CreateObject(name);

    /// <summary>Makes an object holding one component of type <typeparamref name="T"/>, configured before it is created.</summary>
    public T Create<T>(string name, Action<T>? configure = null, SceneObject? parent = null) where T : Component, new()
    {
        var o = Create(name, parent);
        return configure == null ? o.AddComponent<T>() : o.AddComponent(configure);
    }

    // ---- fingers and keys ------------------------------------------------------------------------------

    /// <summary>Puts a finger down; the next frame reports it as Began.</summary>
    public void TouchDown(Vector2 screenPosition, int finger = 0) => Fingers.Down(finger, screenPosition);

    public void TouchMove(Vector2 screenPosition, int finger = 0) => Fingers.Move(finger, screenPosition);

    /// <summary>Lifts a finger; the next frame reports it as Ended.</summary>
    public void TouchUp(int finger = 0) => Fingers.Up(finger);

    /// <summary>A tap: down for one frame, then up for one frame.</summary>
    public void Tap(Vector2 screenPosition, int finger = 0)
    {
        TouchDown(screenPosition, finger);
        Step();
        TouchUp(finger);
        Step();
    }

    /// <summary>The key goes down in the next frame.</summary>
    public void PressKey(Key key) => Fingers.PressKey(key);

    // ---- UI --------------------------------------------------------------------------------------------

    /// <summary>The screen size in pixels that the UI lays out in (540 x 960 unless set).</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            var ui = World.UI;
            return (ui.ScreenWidth, ui.ScreenHeight);
        }
        set => World.UI.SetScreenSize(value.Width, value.Height);
    }

    /// <summary>Taps the centre of the button's screen rectangle with finger 0 (down, a frame, up, a frame).</summary>
    public void Click(UIButton button) => Tap(button.GetScreenRect().Center);

    /// <summary>
    /// Drags finger 0 across the slider's track from its left end to <paramref name="normalizedValue"/> of
    /// its width, at half height: down, a frame, move, a frame, up, a frame.
    /// </summary>
    public void DragSlider(UISlider slider, float normalizedValue)
    {
        var track = slider.GetTrackRect();
        float y = track.Y + track.Height * 0.5f;
        TouchDown(new Vector2(track.X, y));
        Step();
        TouchMove(new Vector2(track.X + track.Width * normalizedValue, y));
        Step();
        TouchUp();
        Step();
    }

    /// <summary>Types <paramref name="text"/> in one frame (into the focused input field, if any).</summary>
    public void Type(string text)
    {
        Fingers.Type(text);
        Step();
    }

    public void Dispose()
    {
        World.Release();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by the code under test; the OS temp cleaner takes it later.
        }
    }
}
