namespace Tindlewick.Engine;

/// <summary>
/// The clocks of one world. Game time advances by the real frame duration times the time scale; real time
/// by the real frame duration. Both are kept in double precision so that long runs keep exact frames.
/// </summary>
public sealed class WorldTime
{
    /// <summary>The fixed physics step, in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>
    /// Waits and deadlines count as reached within this many seconds, so that a frame whose time is
    /// mathematically equal to a deadline (0.5 s after fifteen 1/30 s frames, or a wait of 0.1f whose
    /// float is a little above 0.1) is treated as reaching it.
    /// </summary>
    public const double Tolerance = 1e-6;

    private float timeScale = 1f;
    private bool inPhysicsStep;

    /// <summary>Seconds of game time since the world started; stands still while the time scale is 0.</summary>
    public double GameTimeAsDouble { get; private set; }
    public float GameTime => (float)GameTimeAsDouble;

    /// <summary>Seconds of real time since the world started, unaffected by the time scale.</summary>
    public double RealTimeAsDouble { get; private set; }
    public float RealTime => (float)RealTimeAsDouble;

    /// <summary>Game seconds of the last frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => inPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of the last frame, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the last frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Number of frames run so far; the first frame is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Speed of game time; 0 freezes it. Takes effect from the next frame on.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "The time scale is a finite number of at least 0.");
    }

    /// <summary>Frames per second the app asks for; -1 means as fast as the display allows. The desktop loop honours it.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical sync: 0 off, 1 every refresh. The desktop loop honours it where the display does.</summary>
    public int VSyncCount { get; set; }

    internal double Advance(double realSeconds)
    {
        FrameCount++;
        RealDeltaTime = (float)realSeconds;
        RealTimeAsDouble += realSeconds;
        double game = realSeconds * timeScale;
        FrameDeltaTime = (float)game;
        GameTimeAsDouble += game;
        return game;
    }

    internal void BeginPhysicsStep() => inPhysicsStep = true;
    internal void EndPhysicsStep() => inPhysicsStep = false;
}
