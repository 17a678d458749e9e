// The controller's state machine and clocks: triggers consumed by the transitions that use them, bool,
// number and exit-time conditions, playing part-way through, speeds, game versus real time, restarting
// when enabled again, and copies sharing one definition.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Animation;

/// <summary>
/// Drives controllers through whole frames of a TestWorld and reads the outcome from
/// GetCurrentStateInfo or from the transform the clip moves. Most tests build a small definition,
/// hand it to a controller while the component is added, set parameters, step, and then check the
/// state's name or normalized time. Parameters only take effect in a later frame, so a step has to
/// come between setting and checking. Frog supplies the shared two-state definition; AnimationSetup
/// supplies single-state controllers and poses shown without time passing. Expected times follow
/// from the frame length, which is 1/30 s unless a test sets its own.
/// </summary>
public class AnimationControllerTests
{
    // ---- triggers and conditions ----------------------------------------------------------------------

    [Fact]
    public void ATriggerStartsItsReactionOnceAndIsConsumed()
    {
        using var world = new TestWorld();
        var controller = Frog(world, out _);

        controller.SetTrigger("click");
        // The frame that takes the transition leaves Hop at time 0; only the following frames
        // advance it.
        world.Step();
        Assert.True(controller.GetCurrentStateInfo().IsName("Hop"));

        world.Step(5);
        var hop = controller.GetCurrentStateInfo();
        Assert.True(hop.IsName("Hop"));
        // Five frames of 1/30 s are 0.1667 s, and Hop lasts 0.5 s, so the normalized time is about
        // 0.333.
        Assert.Equal(5f / 30f / hop.Length, hop.NormalizedTime, 3);

        // Hop has 0.333 s left, so one second brings the return to Idle. The second after it would
        // show another Hop if the trigger were still set.
        world.StepSeconds(1);
        Assert.True(controller.GetCurrentStateInfo().IsName("Idle"));
        world.StepSeconds(1);
        Assert.True(controller.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void ATriggerSetByItsNumberActsAsOneSetByName()
    {
        using var world = new TestWorld();
        var controller = Frog(world, out _);
        // The number must be the same on repeated calls, because callers may compute it once and
        // keep it; "click2" checks that a similar name gets a different number.
        int id = AnimationController.StringToHash("click");
        Assert.Equal(id, AnimationController.StringToHash("click"));
        Assert.NotEqual(id, AnimationController.StringToHash("click2"));

        controller.SetTrigger(id);
        world.Step();

        Assert.True(controller.GetCurrentStateInfo().IsName("Hop"));
    }

    [Theory]
    [InlineData(false, "Spin")]
    [InlineData(true, "Hop")]
    public void AnUnusedTriggerStaysSetUntilATransitionUsesItOrItIsReset(bool resetBeforeUse, string finalState)
    {
        // Idle has no transition on "click2", so setting it there changes nothing and the trigger
        // waits. "click" then leads to Hop, where the waiting "click2" leads on to Spin. With the
        // reset in between, Hop finds nothing set and stays; it loops, so it cannot end by itself.
        using var world = new TestWorld();
        var definition = new AnimatorDefinition("Frog").AddTrigger("click").AddTrigger("click2");
        definition.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        definition.AddState("Hop", new AnimationClip("Hop", 1f, loop: true));
        definition.AddState("Spin", new AnimationClip("Spin", 1f, loop: true));
        definition.AddTransition("Idle", "Hop").IfTrigger("click");
        definition.AddTransition("Hop", "Spin").IfTrigger("click2");
        var controller = world.Create("Frog").AddComponent<AnimationController>(c => c.Definition = definition);

        controller.SetTrigger("click2");
        world.Step(3);
        Assert.True(controller.GetCurrentStateInfo().IsName("Idle"));

        if (resetBeforeUse) controller.ResetTrigger("click2");
        controller.SetTrigger("click");
        // Two frames leave room for both transitions, Idle to Hop and Hop to Spin.
        world.Step(2);

        Assert.True(controller.GetCurrentStateInfo().IsName(finalState));
    }

    [Fact]
    public void ABoolConditionHoldsWhileTheBoolHasItsValue()
    {
        // Unlike a trigger, a bool is not consumed by the transition that reads it. Shut and Open
        // wait for opposite values, so the state follows the bool and does not flip back and forth
        // while the value stays the same.
        using var world = new TestWorld();
        var definition = new AnimatorDefinition("Box").AddBool("open");
        definition.AddState("Shut", new AnimationClip("Shut", 1f, loop: true));
        definition.AddState("Open", new AnimationClip("Open", 1f, loop: true));
        definition.AddTransition("Shut", "Open").IfBool("open", true);
        definition.AddTransition("Open", "Shut").IfBool("open", false);
        var controller = world.Create("Box").AddComponent<AnimationController>(c => c.Definition = definition);

        controller.SetBool("open", true);
        world.Step();
        Assert.True(controller.GetCurrentStateInfo().IsName("Open"));
        Assert.True(controller.GetBool("open"));

        // "open" is still true, and the only way out of Open asks for false, so further frames
        // change nothing.
        world.Step(3);
        Assert.True(controller.GetCurrentStateInfo().IsName("Open"));

        controller.SetBool("open", false);
        world.Step();
        Assert.True(controller.GetCurrentStateInfo().IsName("Shut"));
    }

    [Theory]
    [InlineData(0.6f, 0, "High")]
    [InlineData(0.5f, 0, "Idle")]
    [InlineData(-0.6f, 0, "Low")]
    [InlineData(0f, 2, "Two")]
    [InlineData(0f, 3, "Idle")]
    public void NumberConditionsCompareWithTheirThreshold(float level, int mode, string expected)
    {
        // The comparisons are strict: 0.6 passes "greater than 0.5", while exactly 0.5 stays in
        // Idle. The rows that test the level leave the mode at 0, and those that test the mode
        // leave the level at 0, between the two thresholds, so just one condition can hold at a
        // time.
        using var world = new TestWorld();
        var definition = new AnimatorDefinition("Gauge").AddFloat("level").AddInteger("mode");
        foreach (var name in new[] { "Idle", "High", "Low", "Two" }) definition.AddState(name, new AnimationClip(name, 1f, loop: true));
        definition.AddTransition("Idle", "High").IfGreater("level", 0.5f);
        definition.AddTransition("Idle", "Low").IfLess("level", -0.5f);
        definition.AddTransition("Idle", "Two").IfEquals("mode", 2);
        var controller = world.Create("Gauge").AddComponent<AnimationController>(c => c.Definition = definition);

        controller.SetFloat("level", level);
        controller.SetInteger("mode", mode);
        world.Step();

        Assert.True(controller.GetCurrentStateInfo().IsName(expected));
    }

    [Fact]
    public void AnExitTimeWaitsForThatPointOfTheStateAndAnOffsetStartsTheNextPartWay()
    {
        using var world = new TestWorld { FrameSeconds = 0.1 };
        var definition = new AnimatorDefinition("Seesaw");
        definition.AddState("Up", new AnimationClip("Up", 1f, loop: true));
        definition.AddState("Down", new AnimationClip("Down", 2f, loop: true));
        // An exit time above 1 counts loops: 1.5 means one full pass of Up and half of the next.
        // The offset is normalized too, so 0.25 of the 2 s Down clip is 0.5 s into it.
        definition.AddTransition("Up", "Down").AtExitTime(1.5f).StartingAt(0.25f);
        var controller = world.Create("Seesaw").AddComponent<AnimationController>(c => c.Definition = definition);

        // Fourteen frames of 0.1 s reach 1.4, just short of the exit time; the next one reaches
        // 1.5.
        world.Step(14);
        Assert.True(controller.GetCurrentStateInfo().IsName("Up"));

        world.Step();
        var down = controller.GetCurrentStateInfo();
        Assert.True(down.IsName("Down"));
        // Down stands exactly at its offset, because the frame that switches does not also advance
        // the new state.
        Assert.Equal(0.25f, down.NormalizedTime, 4);
    }

    // ---- playing part-way, holding, returning -----------------------------------------------------------

    [Fact]
    public void PlayFromANormalizedTimeStartsPartWayThrough()
    {
        using var world = new TestWorld();
        var o = world.Create("Swing");
        var controller = AnimationSetup.PlayOnly(o, new AnimationClip("Move", 2f, loop: true).Position("", Axis.X, AnimationCurve.Linear((0, 0), (2, 10))));

        // Half of the 2 s clip is 1 s, where the line from 0 to 10 stands at 5. The frame lasts no
        // game time, so the position is not moved past that point.
        AnimationSetup.ShowPoseAt(world, controller, "Main", 0.5f);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, controller.GetCurrentStateInfo().NormalizedTime, 4);

        controller.Play("Main", 0.37f);
        world.StepFrame(0.1);
        // The clip moves 5 units per second. Starting at 0.37 gives 3.7, and the 0.1 s frame adds
        // 0.5, so a state started by Play does advance in its first frame, unlike one entered by a
        // transition.
        Assert.Equal(0.37f * 10f + 0.5f, o.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipThatDoesNotLoopHoldsItsLastPoseUnlessToldToReturn(bool returnToDefault)
    {
        using var world = new TestWorld();
        var o = world.Create("Door");
        var definition = new AnimatorDefinition("Door").AddTrigger("click");
        // Closed holds -1, a value outside Open's range of 0 to 10, so the final position tells
        // which state is being shown.
        definition.AddState("Closed", new AnimationClip("Closed", 1f, loop: true).Position("", Axis.X, AnimationCurve.Constant(-1f)));
        definition.AddState("Open", new AnimationClip("Open", 1f).Position("", Axis.X, AnimationCurve.Linear((0, 0), (1, 10))));
        definition.AddTransition("Closed", "Open").IfTrigger("click");
        if (returnToDefault) definition.AddReturnToDefault("Open");
        var controller = o.AddComponent<AnimationController>(c => c.Definition = definition);

        controller.SetTrigger("click");
        // Three seconds are far more than Open's one second, so this checks what happens after the
        // end and not the moment of ending.
        world.StepSeconds(3);

        var info = controller.GetCurrentStateInfo();
        Assert.Equal(returnToDefault ? "Closed" : "Open", info.Name);
        Assert.Equal(returnToDefault ? -1f : 10f, o.Transform.LocalPosition.X);
        // The time stops at exactly 1 when the clip ends and does not go on counting the seconds
        // that follow.
        if (!returnToDefault) Assert.Equal(1f, info.NormalizedTime);
    }

    // ---- speeds and clocks ------------------------------------------------------------------------------

    [Theory]
    [InlineData(2f, 1f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 4f, 0.5f)]
    [InlineData(1f, 1f, 1f, 0.25f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(-1f, 1f, 1f, 0f)]
    public void ControllerSpeedStateSpeedAndSpeedParameterMultiply(float controllerSpeed, float stateSpeed, float multiplier, float expectedNormalized)
    {
        // Five frames of 0.05 s are 0.25 s of the 1 s clip, multiplied by the three speeds: 1 x
        // 0.5 x 4 is 2, which gives 0.5. A controller speed of 0 holds the state at its start, and
        // so does -1, which does not take the time below 0.
        using var world = new TestWorld { FrameSeconds = 0.05 };
        var definition = new AnimatorDefinition("Fan").AddFloat("mul", 1f);
        definition.AddState("Turn", new AnimationClip("Turn", 1f), stateSpeed, speedParameter: "mul");
        var controller = world.Create("Fan").AddComponent<AnimationController>(c => c.Definition = definition);
        controller.Speed = controllerSpeed;
        controller.SetFloat("mul", multiplier);

        world.Step(5);

        Assert.Equal(expectedNormalized, controller.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Theory]
    [InlineData(AnimationUpdateMode.Normal, 0f)]
    [InlineData(AnimationUpdateMode.UnscaledTime, 0.4f)]
    public void OnlyARealTimeControllerRunsWhileTheTimeScaleIsZero(AnimationUpdateMode mode, float expectedNormalized)
    {
        using var world = new TestWorld { FrameSeconds = 0.1 };
        var o = world.Create("Countdown");
        var controller = AnimationSetup.PlayOnly(o, new AnimationClip("Count", 1f).Scale("", Axis.X, AnimationCurve.Linear((0, 1), (1, 0))));
        controller.UpdateMode = mode;
        // A scale of 0 stops game time but not real time. Four frames of 0.1 s therefore take the
        // unscaled controller to 0.4, where the line from 1 to 0 gives a scale of 0.6, while the
        // normal one stays at 0 with a scale of 1.
        world.Time.TimeScale = 0f;

        world.Step(4);

        Assert.Equal(expectedNormalized, controller.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.Equal(1f - expectedNormalized, o.Transform.LocalScale.X, 4);
    }

    // ---- enabling again, copies -------------------------------------------------------------------------

    [Fact]
    public void EnablingAgainRestartsTheDefaultStateWithDefaultParametersAndKeepsTheSpeed()
    {
        using var world = new TestWorld();
        var definition = new AnimatorDefinition("Lamp").AddBool("on", initial: true).AddTrigger("click");
        definition.AddState("Glow", new AnimationClip("Glow", 1f, loop: true));
        definition.AddState("Flash", new AnimationClip("Flash", 1f, loop: true));
        definition.AddTransition("Glow", "Flash").IfTrigger("click");
        var page = world.Create("Page");
        var controller = world.Create("Lamp", page).AddComponent<AnimationController>(c => c.Definition = definition);
        controller.Speed = 0.5f;
        controller.SetTrigger("click");
        controller.SetBool("on", false);
        // These frames take the lamp to Flash and use up the trigger, so that afterwards state,
        // time and bool differ from their defaults and a restart can be seen.
        world.Step(10);

        // Switching the parent off and on is enough to restart the controller on the child. No
        // frame runs before the checks, so the restart must already show once the page is active.
        page.SetActive(false);
        page.SetActive(true);

        var info = controller.GetCurrentStateInfo();
        Assert.True(info.IsName("Glow"));
        Assert.Equal(0f, info.NormalizedTime);
        Assert.True(controller.GetBool("on"));
        // Speed belongs to the component and not to the definition's parameters, so the restart
        // leaves it alone.
        Assert.Equal(0.5f, controller.Speed);
    }

    [Fact]
    public void AStatePlayedWhileTheControllerIsOffIsWhereItStartsWhenEnabled()
    {
        using var world = new TestWorld();
        var page = world.Create("Page");
        var o = world.Create("Fish", page);
        var controller = AnimationSetup.PlayOnly(o, new AnimationClip("Swim", 2f, loop: true).Position("", Axis.X, AnimationCurve.Linear((0, 0), (2, 2))));
        page.SetActive(false);

        // The call comes while the page is off and must be remembered: otherwise enabling would
        // start "Main" at 0, as an ordinary restart does.
        controller.Play("Main", 0.5f);
        page.SetActive(true);
        // With time stopped, the frame applies the pose without moving on: half of 2 s is 1 s,
        // where the line gives 1.
        world.Time.TimeScale = 0f;
        world.Step();

        Assert.Equal(1f, o.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void CopiesShareTheDefinitionAndPlayOnTheirOwn()
    {
        using var world = new TestWorld();
        var template = world.Create("Bird");
        var controller = AnimationSetup.PlayOnly(template, new AnimationClip("Flap", 1f, loop: true).Position("", Axis.Y, AnimationCurve.Linear((0, 0), (1, 1))));
        controller.Speed = 2f;
        controller.UpdateMode = AnimationUpdateMode.UnscaledTime;

        var copy = SceneObject.Instantiate(template).GetComponent<AnimationController>()!;
        // Only the copy is moved to 0.37; the template's time must not follow, although both use
        // one definition.
        copy.Play("Main", 0.37f);
        // Both controllers run on real time, so they go on while game time stands still. That
        // shows that the copied update mode works and is not merely stored.
        world.Time.TimeScale = 0f;
        world.Step();

        Assert.Same(controller.Definition, copy.Definition);
        Assert.Equal(2f, copy.Speed);
        Assert.Equal(AnimationUpdateMode.UnscaledTime, copy.UpdateMode);
        // One frame of 1/30 s at speed 2 adds about 0.067: the template goes from 0 to 0.067 and
        // the copy from 0.37 to 0.437.
        Assert.Equal(2f / 30f, controller.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.Equal(0.37f + 2f / 30f, copy.GetCurrentStateInfo().NormalizedTime, 4);
        Assert.NotEqual(template.Transform.LocalPosition, copy.Transform.LocalPosition);
    }

    // ---- bad input ----------------------------------------------------------------------------------------

    [Fact]
    public void UnknownParametersAndStatesLogAWarningAndChangeNothing()
    {
        using var world = new TestWorld();
        var controller = Frog(world, out _);
        // Capturing starts after the set-up, so the log holds only what the three calls below and
        // the frame write.
        using var log = Log.Capture();

        controller.SetTrigger("init");
        // "click" exists, but as a trigger. Setting it as a bool counts as a mistake, and must not
        // set the trigger either, or the frame below would start Hop.
        controller.SetBool("click", true);
        controller.Play("Fly");
        world.Step();

        Assert.Equal(3, log.Warnings.Count);
        Assert.Contains("'init'", log.Warnings[0]);
        Assert.Contains("'Fly'", log.Warnings[2]);
        Assert.True(controller.GetCurrentStateInfo().IsName("Idle"));
    }

    [Fact]
    public void ADefinitionIsCheckedAndFrozenWhenAControllerTakesIt()
    {
        using var world = new TestWorld();
        var endless = new AnimatorDefinition("Endless");
        endless.AddState("A", new AnimationClip("A", 1f));
        endless.AddState("B", new AnimationClip("B", 1f));
        // This transition has neither a condition nor an exit time, so nothing would ever hold it
        // back. The definition accepts it while being built and is refused only when a controller
        // takes it.
        endless.AddTransition("A", "B");
        var o = world.Create("O");
        Assert.Throws<InvalidOperationException>(() => o.AddComponent<AnimationController>(c => c.Definition = endless));

        Frog(world, out var definition);
        Assert.True(definition.IsFrozen);
        // Controllers share the definition, so adding a state after one has taken it would change
        // it for the others too; it throws instead.
        Assert.Throws<InvalidOperationException>(() => definition.AddState("Late", new AnimationClip("Late", 1f)));
        // A speed parameter is multiplied into the speed and so needs a number. A trigger is
        // refused as soon as the state is added, before any controller is involved.
        Assert.Throws<ArgumentException>(() => new AnimatorDefinition("X").AddTrigger("t").AddState("S", new AnimationClip("S", 1f), speedParameter: "t"));
    }

    /// <summary>Idle (looping) and Hop (0.5 s, once), "click" from any state starts Hop, which returns to Idle at its end.</summary>
    private static AnimationController Frog(TestWorld world, out AnimatorDefinition definition)
    {
        definition = new AnimatorDefinition("Frog").AddTrigger("click");
        // The first state added is the one a controller starts in, and the one AddReturnToDefault
        // leads back to, so Idle must come before Hop.
        definition.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        definition.AddState("Hop", new AnimationClip("Hop", 0.5f).Position("", Axis.Y, AnimationCurve.Smooth((0, 0), (0.25f, 1), (0.5f, 0))));
        definition.AddAnyStateTransition("Hop").IfTrigger("click");
        definition.AddReturnToDefault("Hop");
        // A lambda cannot capture an out parameter, so the definition goes through a local.
        var d = definition;
        return world.Create("Frog").AddComponent<AnimationController>(c => c.Definition = d);
    }
}
