// A reusable routine for a timed task that does one step every frame until it is done (a count-down, a
// fade). Re-armed for each run, it lets a behaviour restart the same loop without allocating.

using System.Collections;

namespace Tindlewick.Engine;

/// <summary>
/// Calls its step at once, when the task starts, and then once in every later frame for as long as the
/// step returns true; the run ends in the frame in which the step returns false. Arm it before each run.
/// </summary>
public sealed class RepeatedCall : IEnumerator<Wait>
{
    private readonly Func<bool> step;
    private bool done;

    public RepeatedCall(Func<bool> step) => this.step = step ?? throw new ArgumentNullException(nameof(step));

    public Wait Current => Wait.NextFrame;
    object IEnumerator.Current => Current;

    /// <summary>Readies a new run; returns this routine.</summary>
    public RepeatedCall Arm()
    {
        done = false;
        return this;
    }

    public bool MoveNext()
    {
        if (done) return false;
        done = !step();
        return !done;
    }

    public void Reset() => done = false;

    public void Dispose() { }
}
