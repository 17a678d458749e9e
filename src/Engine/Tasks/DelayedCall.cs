// A reusable routine for the commonest timed task: wait (some seconds of game time, or until something
// holds), then do one thing. Re-armed for each run, it lets a behaviour restart the same wait without
// allocating.

using System.Collections;

namespace Tindlewick.Engine;

/// <summary>
/// Waits the wait it was armed with, then calls its action once and ends. Arm it before each run; a run
/// that is stopped before its wait is over never calls the action.
/// </summary>
public sealed class DelayedCall : IEnumerator<Wait>
{
    private readonly Action action;
    private Wait wait;
    private int step;

    public DelayedCall(Action action) => this.action = action ?? throw new ArgumentNullException(nameof(action));

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;

    /// <summary>Readies a new run that waits <paramref name="delaySeconds"/> of game time; returns this routine.</summary>
    public DelayedCall Arm(float delaySeconds) => Arm(Wait.Seconds(delaySeconds));

    /// <summary>
    /// Readies a new run that waits <paramref name="until"/> (for <see cref="Wait.Until"/>, pass a condition
    /// kept in a field: a lambda made at each call would allocate); returns this routine.
    /// </summary>
    public DelayedCall Arm(Wait until)
    {
        wait = until;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = wait;
                return true;
            case 1:
                action();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => step = 0;

    public void Dispose() { }
}
