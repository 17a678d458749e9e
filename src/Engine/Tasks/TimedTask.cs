using System.Diagnostics;

namespace Tindlewick.Engine;

/// <summary>
/// A routine of a behaviour that runs across frames: a C# iterator yielding a <see cref="Wait"/> between
/// its steps. It ends when the iterator finishes, when it is stopped, or for good when its behaviour's
/// object is deactivated or destroyed.
/// </summary>
public sealed class TimedTask
{
    private IEnumerator<Wait>? routine;

    internal TimedTask(Behaviour owner, IEnumerator<Wait>? routine, string? name)
    {
        Owner = owner;
        this.routine = routine;
        Name = name;
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started under, or null.</summary>
    public string? Name { get; }

    /// <summary>True until the routine finished or the task was stopped.</summary>
    public bool IsRunning => routine != null;

    internal Wait Current;
    internal double Deadline;
    internal int StepFrame;

    /// <summary>Counts the runs of this handle; a scheduler entry of an earlier run is stale and skipped.</summary>
    internal int Run;

    /// <summary>Makes an ended task run <paramref name="next"/> as a new run of the same handle.</summary>
    internal void Rearm(IEnumerator<Wait> next)
    {
        Debug.Assert(routine == null, "Only an ended task is re-armed.");
        routine = next;
        Run++;
    }

    /// <summary>Ends the task at once; it is never resumed. Stopping an ended task does nothing.</summary>
    public void Stop()
    {
        if (routine == null) return;
        var r = routine;
        routine = null;
        Owner.Tasks?.Remove(this);
        r.Dispose();
    }

    /// <summary>Runs one step of the routine; false when it has ended (finished, stopped or failed).</summary>
    internal bool Advance(World world)
    {
        if (routine == null) return false;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e) when (!world.RethrowFrameExceptions)
        {
            Log.Error($"Task {Name ?? "(unnamed)"} of {Owner.GetType().Name} on '{Owner.SceneObject.Name}' failed", e);
            more = false;
        }
        catch
        {
            Stop();
            throw;
        }
        if (!more)
        {
            Stop();
            return false;
        }
        if (routine == null) return false; // stopped from inside its own step
        Current = routine.Current;
        StepFrame = world.Time.FrameCount;
        Deadline = Current.What switch
        {
            Wait.Kind.GameSeconds => world.Time.GameTimeAsDouble + Current.Duration,
            Wait.Kind.RealSeconds => world.Time.RealTimeAsDouble + Current.Duration,
            _ => 0,
        };
        return true;
    }
}
