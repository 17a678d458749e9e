// A reusable routine for a task that waits for something to become true, then does one thing.
// Re-armed for each run, it lets a behaviour restart the same wait without allocating.

using System.Collections;

namespace Tindlewick.Engine;

/// <summary>
/// Waits until its condition holds (checked once per frame, from the next frame on), then calls its action
/// once and ends. Arm it before each run; a run that is stopped before the condition holds never calls the action.
/// </summary>
public sealed class ConditionalCall : IEnumerator<Wait>
{
    private readonly Func<bool> condition;
    private readonly Action action;
    private int step;

    public ConditionalCall(Func<bool> condition, Action action)
    {
        this.condition = condition ?? throw new ArgumentNullException(nameof(condition));
        this.action = action ?? throw new ArgumentNullException(nameof(action));
    }

    public Wait Current { get; private set; }
    object IEnumerator.Current => Current;

    /// <summary>Readies a new run; returns this routine.</summary>
    public ConditionalCall Arm()
    {
        step = 0;
        return this;
    }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = Wait.Until(condition);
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
