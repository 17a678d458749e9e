/*
 * Holds no state of its own: each property goes through World.Current again on every access, so
 * readings and settings follow whichever world is current then.
 */
namespace Tindlewick.Engine;

/// <summary>The clocks of the current world, for behaviours: a shorthand for <c>World.Current.Time</c>.</summary>
public static class Time
{
    public static float GameTime => World.Current.Time.GameTime;
    public static float RealTime => World.Current.Time.RealTime;
    /// <summary>
    /// Reads 0.02 inside a physics step, whatever the frame took.
    /// </summary>
    public static float DeltaTime => World.Current.Time.DeltaTime;
    public static float RealDeltaTime => World.Current.Time.RealDeltaTime;
    public static int FrameCount => World.Current.Time.FrameCount;
    /// <summary>
    /// A compile-time constant, so reading it needs no current world.
    /// </summary>
    public const float FixedDeltaTime = WorldTime.FixedDeltaTime;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        // Throws on negative, infinite or NaN values, leaving the old scale.
        set => World.Current.Time.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => World.Current.Time.TargetFrameRate;
        set => World.Current.Time.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => World.Current.Time.VSyncCount;
        set => World.Current.Time.VSyncCount = value;
    }
}
