// A timed-task routine that can be run again and again without being made anew: wait some seconds of game
// time, then do one thing. With a reused task (Behaviour.StartTask with a task to reuse) a lifetime that
// starts at every enabling costs no allocation.

namespace Tindlewick.Engine;

/// <summary>
/// Waits <see cref="Seconds"/> of game time, then calls its action once and ends. <see cref="Arm"/> makes it
/// ready to run again; it must not run in two tasks at once.
/// </summary>
public sealed class DelayedAction : IEnumerator<Wait>
{
    private readonly Action action;
    private int step;

    public DelayedAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        this.action = action;
    }

    /// <summary>The wait before the action, in seconds of game time.</summary>
    public float Seconds { get; private set; }

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Makes the routine start over: wait <paramref name="seconds"/>, then act.</summary>
    public DelayedAction Arm(float seconds)
    {
        Seconds = seconds;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = Wait.Seconds(Seconds);
                return true;
            case 1:
                step = 2;
                action();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Same as <see cref="Arm"/> with the last wait.</summary>
    public void Reset() => step = 0;

    /// <summary>Nothing to release: a stopped run leaves the routine ready to be armed again.</summary>
    public void Dispose()
    {
    }
}
