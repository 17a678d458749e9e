/*
 * Checks the behaviours that make animation controllers react: to taps, to named events, and to
 * the page being shown. Each test gets controllers from the page fixture along with logs of their
 * reactions, attaches a behaviour, steps once, then taps or raises an event and reads the logs.
 * Cascade tests compare the times of the reactions rather than their order, since the order is
 * random. The last test reads the controller's state directly instead of a log.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class AnimationTriggerTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>
    /// The touch animation needs IsClickable set here because it starts closed; the two managers
    /// react without it.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, AnimationController[], Behaviour>, string> TapTriggers => new()
    {
        { "touch animation", (o, c) => o.AddComponent<SceneAnimationOnTouch>(b => { b.objectAnimator = c; b.IsClickable = true; }), "click" },
        { "click manager", (o, c) => o.AddComponent<SceneClickAnimatorManager>(b => b.objectAnimator = c), "click" },
        { "click2 manager", (o, c) => o.AddComponent<SceneClick2Manager>(b => b.objectAnimator = c), "click2" },
    };

    [Theory]
    [MemberData(nameof(TapTriggers))]
    public void ATapOnTheObjectFiresItsTriggerOnEveryControllerAndATapElsewhereNothing(
        string _, Func<SceneObject, AnimationController[], Behaviour> add, string trigger)
    {
        var controllers = page.Reactors(2, out var logs);
        var button = page.Touchable("button");
        add(button, controllers);
        var elsewhere = page.Touchable("elsewhere", x: 3f);
        page.T.Step();

        // The tap elsewhere comes first, while the logs are still empty, so any reaction to it
        // would show up.
        page.Tap(elsewhere);
        Assert.All(logs, log => Assert.Empty(log.Reactions));

        page.Tap(button);
        Assert.All(logs, log => Assert.Equal(new[] { trigger }, log.Triggers));
    }

    [Fact]
    public void TheTouchAnimationIgnoresTouchesUntilAnEventOpensItsGateAndKeepsTheGateWhileThePageIsAway()
    {
        var controller = page.Reactor("reactor", out var log);
        var button = page.Touchable("button");
        var touch = button.AddComponent<SceneAnimationOnTouch>(b => b.objectAnimator = new[] { controller });
        // The gate works on the touch animation through ClickManager, so the flag can be switched
        // by events on either object.
        var gate = page.T.Create("gate", page.Page).AddComponent<SceneIsClickableScript>(g => g.ClickManager = touch);
        page.T.Step();

        page.Tap(button);
        Assert.Empty(log.Reactions);

        PageFixture.Event(gate, "IsClickableOn");
        page.Tap(button);
        PageFixture.Event(touch, "SetIsClickableOff");
        page.Tap(button);
        PageFixture.Event(touch, "SetIsClickableOn");
        // Hiding and showing the page must leave the gate open, unlike the press managers, which
        // turn clickable again whenever they are enabled.
        page.Page.SetActive(false);
        page.Page.SetActive(true);
        page.Tap(button);
        PageFixture.Event(gate, "IsClickableOff");
        page.Tap(button);

        // Five taps are made, with the gate closed, open, closed, open and closed, so just the
        // second and fourth leave a click.
        Assert.Equal(new[] { "click", "click" }, log.Triggers);
    }

    [Fact]
    public void PressManagersAreClickableAgainEveryTimeTheyAreEnabled()
    {
        var controller = page.Reactor("reactor", out var log);
        var button = page.Touchable("button");
        var manager = button.AddComponent<SceneClickAnimatorManager>(b => b.objectAnimator = new[] { controller });
        page.T.Step();

        // The flag is cleared by hand and a tap is shown to do nothing, so the later click can
        // only come from enabling the manager again.
        manager.IsClickable = false;
        page.Tap(button);
        Assert.Empty(log.Reactions);

        page.Page.SetActive(false);
        page.Page.SetActive(true);
        page.Tap(button);
        Assert.Equal(new[] { "click" }, log.Triggers);
    }

    [Theory]
    [InlineData("PlayAction", "click", "")]
    [InlineData("PlayInit", "", "init")]
    public void EventTriggersFireClickOnTheActionListAndInitOnTheInitList(string operation, string actionTrigger, string initTrigger)
    {
        var action = page.Reactor("action", out var actionLog);
        var init = page.Reactor("init", out var initLog);
        var events = page.T.Create("events", page.Page).AddComponent<SceneTriggerAnimationOnEvent>(b =>
        {
            b.actionAnimator = new[] { action };
            b.initAnimator = new[] { init };
        });
        page.T.Step();

        PageFixture.Event(events, operation);
        page.T.Step(2);

        // Joining the triggers turns an empty log into an empty string and a double firing into
        // "clickclick", so one comparison covers both mistakes.
        Assert.Equal(actionTrigger, string.Concat(actionLog.Triggers));
        Assert.Equal(initTrigger, string.Concat(initLog.Triggers));
    }

    [Fact]
    public void ACascadeStartsOneReactionPerControllerSpreadEvenlyOverItsTime()
    {
        // With frames of 0.05 seconds, the expected gap of 0.25 is five whole frames, so no start
        // is shifted by rounding to a frame.
        page.T.FrameSeconds = 0.05;
        var controllers = page.Reactors(4, out var logs);
        var button = page.Touchable("button");
        button.AddComponent<SceneClickRandomizeDelayArray>(b => b.Animators = controllers);
        page.T.Step();

        page.Tap(button);
        page.T.StepSeconds(2);

        // Assert.Single fails if a controller reacted twice or not at all. The times are sorted
        // because the controllers start in random order.
        var starts = logs.Select(l => Assert.Single(l.Reactions).Time).Order().ToArray();
        for (int i = 1; i < starts.Length; i++) Assert.Equal(0.25, starts[i] - starts[i - 1], 1e-6);
    }

    [Fact]
    public void TwoPressesWithinTheTimeRunTwoCascadesSideBySide()
    {
        page.T.FrameSeconds = 0.05;
        var controllers = page.Reactors(4, out var logs);
        var button = page.Touchable("button");
        button.AddComponent<SceneClickRandomizeDelayArray>(b => b.Animators = controllers);
        page.T.Step();

        page.Tap(button);
        page.Tap(button);
        page.T.StepSeconds(2);

        var all = logs.SelectMany(l => l.Reactions).Select(r => r.Time).Order().ToArray();
        Assert.Equal(8, all.Length);
        Assert.All(logs, l => Assert.Equal(2, l.Reactions.Count));
        // Had the cascades run one after the other, every controller's first reaction would come
        // before any second one. An overlap therefore shows as the earliest second reaction
        // falling before the latest first one.
        double firstCascadeEnds = logs.Max(l => l.Reactions[0].Time);
        double secondCascadeBegins = logs.Min(l => l.Reactions[1].Time);
        Assert.True(secondCascadeBegins < firstCascadeEnds);
    }

    [Fact]
    public void EveryControllerCanComeFirstInACascade()
    {
        page.T.FrameSeconds = 0.05;
        var controllers = page.Reactors(4, out var logs);
        var button = page.Touchable("button");
        button.AddComponent<SceneClickRandomizeDelayArray>(b => b.Animators = controllers);
        page.T.Step();

        var firsts = new HashSet<int>();
        // If each controller is equally likely to lead, the chance that a given one never does in
        // 40 runs is 0.75 to the power 40, about 1 in 100,000, so a false failure is rare.
        for (int run = 0; run < 40; run++)
        {
            int before = logs.Sum(l => l.Reactions.Count);
            page.Tap(button);
            // This wait lets the cascade finish before the next tap, so the last entry of each log
            // belongs to this run; the count of four new reactions below confirms it.
            page.T.StepSeconds(1.5);
            double first = logs.Min(l => l.Reactions[^1].Time);
            // Comparing doubles exactly works here because the minimum was taken from these same
            // values.
            firsts.Add(Array.FindIndex(logs, l => l.Reactions[^1].Time == first));
            Assert.Equal(before + 4, logs.Sum(l => l.Reactions.Count));
        }

        Assert.Equal(new[] { 0, 1, 2, 3 }, firsts.Order());
    }

    [Fact]
    public void TheOffsetAnimationStartsItsStateHalfwayEveryTimeThePageIsShown()
    {
        var definition = new AnimatorDefinition("Fish");
        definition.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
        definition.AddState("Swim", new AnimationClip("Swim", 2f, loop: true));
        var controller = page.T.Create("fish", page.Page).AddComponent<AnimationController>(c => c.Definition = definition);
        page.Page.AddComponent<SceneOffsetAnimationScript>(b =>
        {
            b.animatorUsed = controller;
            b.animationString = "Swim";
            b.percentage = 0.5f;
        });

        for (int showing = 0; showing < 2; showing++)
        {
            page.Page.SetActive(false);
            page.T.Step();
            page.Page.SetActive(true);
            // The state is read before any step, so the jump to Swim must happen while the page is
            // being enabled.
            var state = controller.GetCurrentStateInfo();
            Assert.Equal("Swim", state.Name);
            Assert.Equal(0.5f, state.NormalizedTime, 1e-5f);
            // Ten frames move the animation away from its halfway point, so the second showing
            // passes only if the behaviour sets the start again.
            page.T.Step(10);
        }
    }
}
