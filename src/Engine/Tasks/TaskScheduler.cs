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
    private List<Entry> frameWaits = new();
    private List<Entry> frameWaitsNext = new();
    private List<Entry> endOfFrameWaits = new();
    private List<Entry> endOfFrameWaitsNext = new();
    private bool inFramePass;
    private bool inEndOfFramePass;

    internal TaskScheduler(World world) => this.world = world;

    /// <summary>Tasks currently waiting, of every kind.</summary>
    public int WaitingCount => frameWaits.Count + frameWaitsNext.Count + endOfFrameWaits.Count + endOfFrameWaitsNext.Count;

    internal TimedTask Start(Behaviour owner, IEnumerator<Wait> routine, string? name)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyRequested)
        {
            Log.Warning($"Task {name ?? "(unnamed)"} not started: '{owner.SceneObject.Name}' is inactive.");
            routine.Dispose();
            return new TimedTask(owner, null, name);
        }
        var task = new TimedTask(owner, routine, name);
        Begin(task);
        return task;
    }

    /// <summary>
    /// Runs <paramref name="routine"/> as a new run of <paramref name="task"/>'s handle, stopping the run in
    /// progress if there is one; its first step runs at once, inside the call, as for a new task.
    /// </summary>
    internal void Restart(TimedTask task, IEnumerator<Wait> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        task.Stop();
        var owner = task.Owner;
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyRequested)
        {
            Log.Warning($"Task {task.Name ?? "(unnamed)"} not started: '{owner.SceneObject.Name}' is inactive.");
            routine.Dispose();
            return;
        }
        task.Rearm(routine);
        Begin(task);
    }

    private void Begin(TimedTask task)
    {
        (task.Owner.Tasks ??= new List<TimedTask>()).Add(task);
        if (task.Advance(world)) Queue(task);
    }

    internal void ResumeFrameWaits()
    {
        inFramePass = true;
        var list = frameWaits;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var task = entry.Task;
            if (!entry.IsCurrent) continue;
            if (!IsReady(task))
            {
                frameWaitsNext.Add(entry);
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
            var entry = list[i];
            if (entry.IsCurrent && entry.Task.Advance(world)) Queue(entry.Task);
        }
        list.Clear();
        (endOfFrameWaits, endOfFrameWaitsNext) = (endOfFrameWaitsNext, endOfFrameWaits);
        inEndOfFramePass = false;
    }

    private void Queue(TimedTask task)
    {
        var entry = new Entry(task, task.Run);
        if (task.Current.What == Wait.Kind.EndOfFrame)
            (inEndOfFramePass ? endOfFrameWaitsNext : endOfFrameWaits).Add(entry);
        else
            (inFramePass ? frameWaitsNext : frameWaits).Add(entry);
    }

    /// <summary>A waiting task, with the run it was queued for: an entry left by a stopped run is skipped.</summary>
    private readonly record struct Entry(TimedTask Task, int Run)
    {
        public bool IsCurrent => Task.IsRunning && Task.Run == Run;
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
