namespace Tindlewick.Engine;

/// <summary>
/// Resumes the world's waiting timed tasks once per frame: frame, time, condition and task waits after
/// the behaviours' frame steps, end-of-frame waits after drawing. A pass handles the tasks that were
/// waiting when it began; tasks started or re-queued during it wait for the next pass. A steady frame
/// allocates nothing.
/// </summary>
public sealed class TaskScheduler
{
    private readonly World world;
    private List<TimedTask> frameWaits = new();
    private List<TimedTask> frameWaitsNext = new();
    private List<TimedTask> endOfFrameWaits = new();
    private List<TimedTask> endOfFrameWaitsNext = new();
    private bool inFramePass;
    private bool inEndOfFramePass;

    internal TaskScheduler(World world) => this.world = world;

    /// <summary>Tasks currently waiting, of every kind.</summary>
    public int WaitingCount => frameWaits.Count + frameWaitsNext.Count + endOfFrameWaits.Count + endOfFrameWaitsNext.Count;

    /// <param name="reuse">An ended task of <paramref name="owner"/> to run the routine in, instead of a new one.</param>
    internal TimedTask Start(Behaviour owner, IEnumerator<Wait> routine, string? name, TimedTask? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyRequested)
        {
            Log.Warning($"Task {name ?? "(unnamed)"} not started: '{owner.SceneObject.Name}' is inactive.");
            routine.Dispose();
            return new TimedTask(owner, null, name);
        }
        TimedTask task;
        if (reuse is { IsRunning: false } && reuse.Owner == owner)
        {
            task = reuse;
            task.Reuse(routine, name);
        }
        else
        {
            task = new TimedTask(owner, routine, name);
        }
        (owner.Tasks ??= new List<TimedTask>()).Add(task);
        if (task.Advance(world)) Queue(task);
        return task;
    }

    internal void ResumeFrameWaits()
    {
        inFramePass = true;
        var list = frameWaits;
        for (int i = 0; i < list.Count; i++)
        {
            var task = list[i];
            if (!task.IsRunning) continue;
            if (!IsReady(task))
            {
                frameWaitsNext.Add(task);
                continue;
            }
            if (task.Advance(world)) Queue(task);
        }
        list.Clear();
        (frameWaits, frameWaitsNext) = (frameWaitsNext, frameWaits);
        inFramePass = false;
    }

    internal void ResumeEndOfFrameWaits()
    {
        inEndOfFramePass = true;
        var list = endOfFrameWaits;
        for (int i = 0; i < list.Count; i++)
        {
            var task = list[i];
            if (task.IsRunning && task.Advance(world)) Queue(task);
        }
        list.Clear();
        (endOfFrameWaits, endOfFrameWaitsNext) = (endOfFrameWaitsNext, endOfFrameWaits);
        inEndOfFramePass = false;
    }

    private void Queue(TimedTask task)
    {
        if (task.Current.What == Wait.Kind.EndOfFrame)
            (inEndOfFramePass ? endOfFrameWaitsNext : endOfFrameWaits).Add(task);
        else
            (inFramePass ? frameWaitsNext : frameWaits).Add(task);
    }

    private bool IsReady(TimedTask task)
    {
        if (task.StepFrame >= world.Time.FrameCount) return false;
        var wait = task.Current;
        return wait.What switch
        {
            Wait.Kind.NextFrame => true,
            Wait.Kind.GameSeconds => world.Time.GameTimeAsDouble + WorldTime.Tolerance >= task.Deadline,
            Wait.Kind.RealSeconds => world.Time.RealTimeAsDouble + WorldTime.Tolerance >= task.Deadline,
            Wait.Kind.Until => wait.Condition!(),
            Wait.Kind.Task => !wait.Other!.IsRunning,
            _ => true,
        };
    }
}
