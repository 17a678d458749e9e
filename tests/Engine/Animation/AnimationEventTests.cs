// Animation events: fired once per pass whatever the frame times, at the start of a state, with their
// argument, on every behaviour of the animated object, and checked for receivers when a scene is built.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>
/// Places events on short clips, steps a world past their times and compares the calls that
/// EventRecorder noted with the number or order expected. The tests vary the frame length, the
/// place of the event in the clip and whether the clip loops, because an event must be neither
/// skipped by a long frame nor repeated by a clock that stands still. StateJumper covers an event
/// that changes the state while a frame's events are still being fired. The last test asks clip and
/// controller for events without a receiver, without running a frame.
/// </summary>
public class AnimationEventTests
{
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.0 / 30.0)]
    [InlineData(0.07)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(2.5)]
    public void AnEventOfALoopingClipFiresOncePerPassWhateverTheFrameTime(double frameSeconds)
    {
        using var world = new TestWorld();
        var o = world.Create("Clock");
        var recorder = o.AddComponent<EventRecorder>();
        AnimationSetup.PlayOnly(o, new AnimationClip("Tick", 1f, loop: true).AddEvent(0.5f, "Ping"));

        // Rounded up, so that at least 10 s are played: 0.3 s needs 34 frames, which play 10.2 s.
        // A frame of 2.5 s spans several passes at once and must fire for each of them.
        int frames = (int)Math.Ceiling(10.0 / frameSeconds);
        AnimationSetup.StepFrames(world, frames, frameSeconds);

        double played = frames * frameSeconds;
        // The event is due at 0.5, 1.5, 2.5 and so on. For 10.2 s that is floor(9.7) + 1 = 10
        // calls. The tiny addition keeps a rounding error from losing a call when the time played
        // falls just below a due time.
        int passesThroughHalfway = (int)Math.Floor(played - 0.5 + 1e-9) + 1;
        Assert.Equal(passesThroughHalfway, recorder.Calls.Count);
        Assert.All(recorder.Calls, call => Assert.Equal("Ping", call));
    }

    [Fact]
    public void AnEventAtTheStartFiresWhenTheStateStartsAndOncePerLoop()
    {
        using var world = new TestWorld { FrameSeconds = 0.1 };
        var o = world.Create("Clock");
        var recorder = o.AddComponent<EventRecorder>();
        AnimationSetup.PlayOnly(o, new AnimationClip("Tick", 1f, loop: true).AddEvent(0f, "Ping"));

        world.Step();
        Assert.Single(recorder.Calls);

        // Together with the first frame, 2.5 s have been played: the event fires at the start and
        // again as the clip wraps at 1 s and 2 s.
        world.Step(24);
        Assert.Equal(3, recorder.Calls.Count);
    }

    [Fact]
    public void AStateHeldStillFiresItsStartEventOnlyOnce()
    {
        using var world = new TestWorld();
        var o = world.Create("Clock");
        var recorder = o.AddComponent<EventRecorder>();
        var controller = AnimationSetup.PlayOnly(o, new AnimationClip("Tick", 1f, loop: true).AddEvent(0f, "Ping"));
        // At speed 0 the clock stays on the event's own time for all ten frames, so firing must
        // depend on the state having started and not just on the time matching.
        controller.Speed = 0f;

        world.Step(10);

        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void AnEventAtTheEndOfAClipThatDoesNotLoopFiresOnce()
    {
        using var world = new TestWorld();
        var o = world.Create("Door");
        var recorder = o.AddComponent<EventRecorder>();
        // The event lies exactly on the clip's length. It must be reached although the clock stops
        // there, and must not fire again during the remaining 1.5 s of holding.
        AnimationSetup.PlayOnly(o, new AnimationClip("Open", 0.5f).AddEvent(0.5f, "Ping"));

        world.StepSeconds(2);

        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void EventsReachEveryBehaviourOfTheAnimatedObjectThatHasTheOperationWithTheirArgument()
    {
        using var world = new TestWorld();
        var o = world.Create("Frog");
        var first = o.AddComponent<EventRecorder>();
        // A Dial has none of these operations and stands between the two recorders, so the event
        // has to pass over it and still reach the second one.
        o.AddComponent<Dial>();
        var second = o.AddComponent<EventRecorder>();
        var child = world.Create("Tongue", o);
        var childRecorder = child.AddComponent<EventRecorder>();
        var lily = world.Create("Lily");
        AnimationSetup.PlayOnly(o, new AnimationClip("Croak", 1f)
            .AddEvent(0.1f, "Count", 3)
            .AddEvent(0.2f, "Say", "ribbit")
            .AddEvent(0.3f, "Point", OperationArgument.Object(lily)));

        // Half a second passes all three event times, and the calls must come in the order of
        // those times.
        world.StepSeconds(0.5);

        string[] expected = { "Count 3", "Say ribbit", "Point Lily" };
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Empty(childRecorder.Calls);
    }

    [Fact]
    public void AnEventThatPlaysAnotherStateEndsThePassOfTheOldOne()
    {
        using var world = new TestWorld();
        var o = world.Create("Frog");
        var recorder = o.AddComponent<EventRecorder>();
        var jumper = o.AddComponent<StateJumper>();
        var definition = new AnimatorDefinition("Frog");
        definition.AddState("Sit", new AnimationClip("Sit", 1f).AddEvent(0.2f, "JumpAway").AddEvent(0.3f, "Ping"));
        definition.AddState("Leap", new AnimationClip("Leap", 1f, loop: true));
        jumper.Controller = o.AddComponent<AnimationController>(c => c.Definition = definition);

        // This one frame covers both events. JumpAway at 0.2 switches to Leap, so Ping at 0.3
        // belongs to a state that is no longer playing and must not fire.
        world.StepFrame(0.5);

        Assert.True(jumper.Controller.GetCurrentStateInfo().IsName("Leap"));
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void EventsWithoutAReceiverAreFoundBeforeTheSceneRuns()
    {
        using var world = new TestWorld();
        var o = world.Create("Frog");
        o.AddComponent<EventRecorder>();
        var clip = new AnimationClip("Croak", 1f)
            .AddEvent(0.1f, "Ping")
            .AddEvent(0.2f, "Count", "three")
            .AddEvent(0.3f, "Vanish");
        var controller = AnimationSetup.PlayOnly(o, clip);

        var unresolved = new List<AnimationEvent>();
        clip.FindUnresolvedEvents(o, unresolved);
        var problems = new List<string>();
        controller.FindUnresolvedEvents(problems);

        Assert.Equal(new[] { "Count", "Vanish" }, unresolved.Select(e => e.Operation));
        Assert.Equal(2, problems.Count);
        Assert.Contains("'Vanish'", problems[1]);
        Assert.Contains("'Frog'", problems[1]);
    }

    /// <summary>An event receiver that switches its controller to another state.</summary>
    private sealed class StateJumper : Behaviour
    {
        /// <summary>
        /// The test fills this in after adding the controller and before the first frame; JumpAway
        /// relies on it.
        /// </summary>
        public AnimationController Controller = null!;

        private void JumpAway() => Controller.Play("Leap");
    }
}
