/*
 * Checks how tasks started on a behaviour run, wait, stop and restart while the world is stepped
 * by hand. Many tests start Routine on the shared host, which writes a line stamped with the frame
 * count at its start and after each wait. The host adds its own "frame" lines to the same journal,
 * so one list shows both order and timing. The later tests keep one handle across restarts and
 * measure that restarting a prepared call allocates nothing.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Tasks;

[Collection(AllocationMeasures.Name)]
public sealed class TimedTaskTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Host host;

    /// <summary>
    /// xUnit builds a new instance of this class for each test, so a test begins with its own world
    /// at frame 0 and an empty journal.
    /// </summary>
    public TimedTaskTests() => host = t.Create<Host>("host");

    public void Dispose() => t.Dispose();

    private sealed class Host : Behaviour
    {
        public readonly List<string> Journal = new();
        protected override void OnFrame() => Journal.Add("frame");
    }

    /// <summary>A behaviour with no steps of its own, so that a measured frame allocates only what tasks do.</summary>
    private sealed class Quiet : Behaviour { }

    /// <summary>
    /// As an iterator, this runs up to its first yield as the task's first step, then once more for
    /// each wait that ends. It leaves one start line and one resumed line per repeat.
    /// </summary>
    private IEnumerator<Wait> Routine(Wait wait, string label, int repeats = 1)
    {
        host.Journal.Add(label + ".start@" + t.Time.FrameCount);
        for (int i = 0; i < repeats; i++)
        {
            yield return wait;
            host.Journal.Add(label + ".resumed@" + t.Time.FrameCount);
        }
    }

    [Fact]
    public void StartingRunsTheFirstStepAtOnce()
    {
        var task = host.StartTask(Routine(Wait.NextFrame, "a"));
        Assert.Equal(new[] { "a.start@0" }, host.Journal);
        Assert.True(task.IsRunning);
    }

    [Fact]
    public void NextFrameResumesAfterTheFrameStepsOfTheNextFrame()
    {
        host.StartTask(Routine(Wait.NextFrame, "a"));
        t.Step();
        Assert.Equal(new[] { "a.start@0", "frame", "a.resumed@1" }, host.Journal);
    }

    [Fact]
    public void HalfSecondWaitResumesAtTheFirstFrameWhoseGameTimeReachesIt()
    {
        host.StartTask(Routine(Wait.Seconds(0.5f), "a"));
        // The expected frames fit a step of 1/30 s: 14 frames give about 0.467 s, short of the
        // wait, and the 15th brings 0.5 s.
        t.Step(14);
        Assert.DoesNotContain("a.resumed@14", host.Journal);
        t.Step();
        Assert.Contains("a.resumed@15", host.Journal);
    }

    [Fact]
    public void AtTimeScaleZeroGameWaitsStandStillWhileRealWaitsRunOn()
    {
        t.World.Time.TimeScale = 0f;
        host.StartTask(Routine(Wait.Seconds(0.1f), "game"));
        host.StartTask(Routine(Wait.RealSeconds(0.1f), "real"));
        t.Step(30);
        Assert.Contains("real.resumed@3", host.Journal);
        Assert.DoesNotContain(host.Journal, s => s.StartsWith("game.resumed"));

        t.World.Time.TimeScale = 1f;
        // None of the 30 frozen frames counted for the game wait, so it still needs its full 0.1
        // s, three frames, and ends at 30 + 3 = 33.
        t.Step(3);
        Assert.Contains("game.resumed@33", host.Journal);
    }

    [Fact]
    public void UntilAndForResumeWhenTheirConditionHolds()
    {
        bool open = false;
        var inner = host.StartTask(Routine(Wait.Until(() => open), "inner"));
        host.StartTask(Routine(Wait.For(inner), "outer"));
        t.Step(2);
        Assert.Equal(2, host.Journal.Count(s => s.EndsWith(".start@0")));
        Assert.DoesNotContain(host.Journal, s => s.Contains("resumed"));

        open = true;
        t.Step();
        Assert.Contains("inner.resumed@3", host.Journal);
        t.Step();
        // Only the prefix is checked, so the outer task may resume in the frame that ends the
        // inner one or in the next.
        Assert.Contains(host.Journal, s => s.StartsWith("outer.resumed"));
    }

    [Fact]
    public void EndOfFrameResumesAfterTheFrameStepsOfTheSameFrame()
    {
        var waiter = t.Create<EndOfFrameWaiter>("w");
        t.Step();
        Assert.Equal(new[] { "started@1", "end@1" }, waiter.Journal);
    }

    [Fact]
    public void DeactivationStopsTasksForGoodAndReactivationDoesNotResumeThem()
    {
        var task = host.StartTask(Routine(Wait.NextFrame, "a", repeats: 5));
        t.Step();
        host.SceneObject.SetActive(false);
        Assert.False(task.IsRunning);
        host.SceneObject.SetActive(true);
        t.Step(3);
        // Five repeats leave four resumes pending at the deactivation, so a task that came back to
        // life would push this count past 1.
        Assert.Equal(1, host.Journal.Count(s => s.StartsWith("a.resumed")));
    }

    [Fact]
    public void DestroyStopsTasks()
    {
        var task = host.StartTask(Routine(Wait.NextFrame, "a", repeats: 5));
        SceneObject.Destroy(host.SceneObject);
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void DisablingOnlyTheBehaviourKeepsItsTasks()
    {
        var task = host.StartTask(Routine(Wait.NextFrame, "a", repeats: 5));
        host.Enabled = false;
        t.Step();
        Assert.True(task.IsRunning);
        Assert.Contains("a.resumed@1", host.Journal);
    }

    [Fact]
    public void StopByNameStopsOnlyThatName()
    {
        var a1 = host.StartTask("a", Routine(Wait.NextFrame, "a1", 5));
        var a2 = host.StartTask("a", Routine(Wait.NextFrame, "a2", 5));
        var b = host.StartTask("b", Routine(Wait.NextFrame, "b", 5));
        host.StopTask("a");
        Assert.False(a1.IsRunning);
        Assert.False(a2.IsRunning);
        Assert.True(b.IsRunning);
        host.StopAllTasks();
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void StartByOperationNameNamesTheTask()
    {
        var owner = t.Create<NamedRoutineOwner>("owner");
        // The routine is found on the owner by this string, so renaming WaitToFinish means
        // changing the strings here too.
        var task = owner.StartTask("WaitToFinish");
        Assert.Equal("WaitToFinish", task.Name);
        owner.StopTask("WaitToFinish");
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void TaskCannotStartOnAnInactiveObject()
    {
        host.SceneObject.SetActive(false);
        // The capture must be open before the start, because the refusal is logged during that
        // call. The caller still gets a task back, one that isn't running, and the empty journal
        // shows that not even the first step ran.
        using var capture = Log.Capture();
        var task = host.StartTask(Routine(Wait.NextFrame, "a"));
        Assert.False(task.IsRunning);
        Assert.Single(capture.Warnings);
        Assert.Empty(host.Journal);
    }

    private sealed class EndOfFrameWaiter : Behaviour
    {
        public readonly List<string> Journal = new();
        private bool started;

        protected override void OnFrame()
        {
            // OnFrame runs in each frame, so without this check every frame would start another
            // task.
            if (started) return;
            started = true;
            StartTask(Run());
        }

        private IEnumerator<Wait> Run()
        {
            Journal.Add("started@" + World.Time.FrameCount);
            yield return Wait.EndOfFrame;
            Journal.Add("end@" + World.Time.FrameCount);
        }
    }

    private sealed class NamedRoutineOwner : Behaviour
    {
        private IEnumerator<Wait> WaitToFinish()
        {
            while (true) yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void RestartingARunningTaskEndsItsRunAndResumesOnlyTheNewOne()
    {
        // Frames of 0.25 s make the one-second wait four frames long. "a" would resume at frame 4
        // but is replaced at 2, so only "b" resumes, at 2 + 4 = 6; the eight frames stepped run
        // past both points.
        t.FrameSeconds = 0.25;
        TimedTask? handle = null;
        var first = host.RestartTask(ref handle, "wait", Routine(Wait.Seconds(1f), "a"));
        t.Step(2);
        var second = host.RestartTask(ref handle, "wait", Routine(Wait.Seconds(1f), "b"));
        t.Step(6);

        Assert.Same(first, second);
        Assert.Equal(new[] { "a.start@0", "b.start@2", "b.resumed@6" }, host.Journal.Where(e => e != "frame"));
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void ATaskStoppedAndRestartedInOneFrameResumesOncePerFrame()
    {
        TimedTask? handle = null;
        host.RestartTask(ref handle, "tick", Routine(Wait.NextFrame, "a", repeats: 10));
        // No frame passes between the stop and the restart. If the stopped run left an entry
        // behind, "b" could resume twice in a frame, which the single line for each of frames 1 to
        // 3 rules out.
        handle!.Stop();
        host.RestartTask(ref handle, "tick", Routine(Wait.NextFrame, "b", repeats: 10));
        t.Step(3);
        Assert.Equal(new[] { "a.start@0", "b.start@0", "b.resumed@1", "b.resumed@2", "b.resumed@3" }, host.Journal.Where(e => e != "frame"));
    }

    [Fact]
    public void RestartingADelayedCallOnItsHandleAllocatesNothing()
    {
        int calls = 0;
        var routine = new DelayedCall(() => calls++);
        var owner = t.Create<Quiet>("quiet");
        // The host adds to its journal in each frame, and that list would allocate when it grows
        // inside the measured stretch.
        host.Enabled = false;
        TimedTask? handle = null;
        // Warm-up runs take the first-use allocations before the counter is read. They make calls
        // too, hence 3 + 20 = 23 below.
        for (int warm = 0; warm < 3; warm++)
        {
            owner.RestartTask(ref handle, "later", routine.Arm(0.05f));
            t.Step(3);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < 20; run++)
        {
            owner.RestartTask(ref handle, "later", routine.Arm(0.05f));
            t.Step(3);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(23, calls);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ADelayedCallArmedWithAConditionCallsOnceInTheFrameItHolds()
    {
        bool open = false;
        var calls = new List<int>();
        var routine = new DelayedCall(() => calls.Add(t.Time.FrameCount));
        Func<bool> isOpen = () => open;
        var owner = t.Create<Quiet>("quiet");
        host.Enabled = false;
        TimedTask? handle = null;
        owner.RestartTask(ref handle, "until open", routine.Arm(Wait.Until(isOpen)));
        t.Step(4);
        Assert.Empty(calls);

        open = true;
        int opened = t.Time.FrameCount;
        t.Step(3);
        // The condition turns true after frame 4, so the call comes in frame 5, and the two frames
        // after that add no second one.
        Assert.Equal(new[] { opened + 1 }, calls);
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void ARepeatedCallStepsAtOnceAndEveryFrameUntilItsStepSaysDoneAndRestartsWithoutAllocating()
    {
        // Room for 64 entries covers the 46 recorded here, so the list doesn't grow while
        // allocations are measured.
        var frames = new List<int>(capacity: 64);
        int stepsLeft = 0;
        var routine = new RepeatedCall(() =>
        {
            frames.Add(t.Time.FrameCount);
            // From 3 the decrement gives 2, 1 and 0, and the 0 ends the run on its third step. Set
            // stepsLeft before each restart, because RestartTask runs the first step at once.
            return --stepsLeft > 0;
        });
        var owner = t.Create<Quiet>("quiet");
        host.Enabled = false;
        TimedTask? handle = null;
        stepsLeft = 3;
        owner.RestartTask(ref handle, "count", routine.Arm());
        t.Step(5);
        Assert.Equal(new[] { 0, 1, 2 }, frames);
        Assert.False(handle!.IsRunning);

        stepsLeft = 100;
        owner.RestartTask(ref handle, "count", routine.Arm());
        t.Step(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < 20; run++)
        {
            stepsLeft = 2;
            owner.RestartTask(ref handle, "count", routine.Arm());
            t.Step(3);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The first run gives three steps. The second gives one at its restart and two in the
        // frames after, then is replaced while still running. Each of the 20 measured runs gives
        // one at the restart and one in the next frame.
        Assert.Equal(3 + 3 + 20 * 2, frames.Count);
        Assert.Equal(0, allocated);
    }
}
