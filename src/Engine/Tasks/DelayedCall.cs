// A reusable routine for the commonest timed task: wait some seconds of game time, then do one thing.
// Re-armed for each run, it lets a behaviour restart the same wait without allocating.

using System.Collections;

namespace Tindlewick.Engine;

/// <summary>
/// Waits <see cref="Arm"/>'s seconds of game time, then calls its action once and ends. Arm it before
/// each run; a run that is stopped before its time never calls the action.
/// </summary>
public sealed class DelayedCall : IEnumerator<Wait>
{
    private readonly Action action;
    private float seconds;
    private int step;

    public DelayedCall(Action action) => this.action = action ?? throw new ArgumentNullException(nameof(action));

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;

    /// <summary>Readies a new run that waits <paramref name="delaySeconds"/>; returns this routine.</summary>
    public DelayedCall Arm(float delaySeconds)
    {
        seconds = delaySeconds;
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = Wait.Seconds(seconds);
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
