namespace Tindlewick.Engine;

/// <summary>
/// What a timed task waits for between two steps. A value type, so yielding one allocates nothing;
/// condition delegates should be cached by the caller (a field), not made anew in every step.
/// </summary>
public readonly struct Wait
{
    internal enum Kind : byte { NextFrame, GameSeconds, RealSeconds, EndOfFrame, Until, Task }

    internal readonly Kind What;
    internal readonly double Duration;
    internal readonly Func<bool>? Condition;
    internal readonly TimedTask? Other;

    private Wait(Kind what, double seconds = 0, Func<bool>? condition = null, TimedTask? other = null)
    {
        What = what;
        Duration = seconds;
        Condition = condition;
        Other = other;
    }

    /// <summary>Resume in the next frame, after the behaviours' frame steps.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume in the first frame whose game time is at least now plus <paramref name="seconds"/> (at least one frame later).</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, seconds);

    /// <summary>As <see cref="Seconds"/>, in real time, which runs on while the time scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resume at the end of this frame, after drawing (the next frame's end when already past it).</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resume in the first later frame in which <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume once <paramref name="task"/> has ended (immediately at the next check if it already has).</summary>
    public static Wait For(TimedTask task) => new(Kind.Task, other: task ?? throw new ArgumentNullException(nameof(task)));
}
