// Tasks run again in the same objects: an ended task of the behaviour is reused, a running one or another
// behaviour's never is, and a countdown restarted at every enabling allocates nothing once warmed up.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Tasks;

public sealed class ReusedTaskTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Counts down <see cref="Delay"/> seconds at every enabling and counts the ends it reached.</summary>
    private sealed class Countdown : Behaviour
    {
        public float Delay = 0.1f;
        public int Ends;
        public TimedTask? Task;
        private DelayedAction? routine;

        protected override void OnEnabled()
        {
            // The action is created once and armed again at each enabling, because a new object
            // and closure every time would allocate.
            routine ??= new DelayedAction(() => Ends++);
            // The previous task is handed back so that StartTask can run in it again if it has
            // ended. At the first enabling it is null and a new task is made.
            Task = StartTask("Countdown", routine.Arm(Delay), Task);
        }
    }

    [Fact]
    public void An_ended_task_runs_the_next_countdown_in_the_same_object_and_waits_its_whole_delay_again()
    {
        var countdown = t.Create<Countdown>("timer");
        var first = countdown.Task!;
        t.StepSeconds(0.2);
        Assert.Equal((1, false), (countdown.Ends, first.IsRunning));

        // Switching the object off and on calls OnEnabled again, which arms the second countdown.
        countdown.SceneObject.SetActive(false);
        countdown.SceneObject.SetActive(true);
        Assert.Same(first, countdown.Task);
        Assert.True(first.IsRunning);
        // These two frames are shorter than the delay, so an end counted here would mean that time
        // from the first countdown was carried over.
        t.Step(2);
        Assert.Equal(1, countdown.Ends);
        t.StepSeconds(0.1);
        Assert.Equal(2, countdown.Ends);
    }

    [Fact]
    public void A_running_task_or_another_behaviours_is_never_taken_over()
    {
        // The long delay keeps this task running for the whole test, which never steps the world.
        var a = t.Create<Countdown>("a", c => c.Delay = 5f);
        var b = t.Create<Countdown>("b");
        var running = a.Task!;

        // First another behaviour offers the task, then its owner does while it still runs. Both
        // calls must return a different object and leave the name and running state alone.
        var other = b.StartTask("Borrowed", new DelayedAction(() => { }).Arm(1f), running);
        var second = a.StartTask("Second", new DelayedAction(() => { }).Arm(1f), running);

        Assert.NotSame(running, other);
        Assert.NotSame(running, second);
        Assert.Equal("Countdown", running.Name);
        Assert.True(running.IsRunning);
    }

    [Fact]
    public void A_countdown_restarted_at_every_enabling_allocates_nothing_once_warmed_up()
    {
        var countdown = t.Create<Countdown>("timer", c => c.Delay = 0.05f);
        // The first rounds may allocate objects that later ones reuse, so they are left out of the
        // measurement.
        for (int i = 0; i < 3; i++) Restart(countdown);

        // The counter covers the current thread only, so allocations made on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Restart(countdown);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 3 warm-up rounds and 200 measured ones make 203 ends, which proves that the countdowns
        // really ran and were not cut off by the next restart.
        Assert.Equal(203, countdown.Ends);
    }

    private void Restart(Countdown countdown)
    {
        countdown.SceneObject.SetActive(false);
        countdown.SceneObject.SetActive(true);
        // The three frames must outlast the countdown's delay. With a longer delay the next round
        // would find the task still running and could not reuse it.
        t.Step(3);
    }
}
