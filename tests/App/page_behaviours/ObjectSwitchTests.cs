/*
 * Checks the behaviours that show and hide objects on a press, a touch, an event or their own
 * enabling. Press and touch switches share one table of rules, with SwitchSettings mapped onto the
 * fields of each; Place builds the objects and button, and State reads the result as a word. The
 * event switch handles two groups, A and B, and the single object switch handles one object.
 * Starting states are applied when a behaviour is enabled, so hiding and showing the page applies
 * them again.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class ObjectSwitchTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>The fields the press and touch switches share, as one scene would set them.</summary>
    public sealed record SwitchSettings(bool StartDisabled, bool Toggle, bool OnlyDisable, bool Restart = false);

    public sealed record SwitchCase(string Name, Func<SceneObject, SceneObject[], SwitchSettings, Behaviour> Add)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The press switch is given no restart field, so Restart has no effect in its cases.
    /// </summary>
    private static readonly SwitchCase Press = new("press", (o, objects, s) => o.AddComponent<SceneEnableObjectOnClick>(b =>
        (b.Objects, b.startObjectDisabled, b.toggleOnOff, b.onlyDisableOnClick) = (objects, s.StartDisabled, s.Toggle, s.OnlyDisable)));

    /// <summary>
    /// Restart maps to disableEnableFrameOnTouch, which turns an object already shown off and on
    /// again.
    /// </summary>
    private static readonly SwitchCase Touch = new("touch", (o, objects, s) => o.AddComponent<SceneEnableObjectOnTouch>(b =>
        (b.Objects, b.startObjectDisabled, b.toggleOnOff, b.onlyDisableOnClick, b.disableEnableFrameOnTouch) =
            (objects, s.StartDisabled, s.Toggle, s.OnlyDisable, s.Restart)));

    public static TheoryData<SwitchCase> Switches => new() { Press, Touch };

    /// <summary>
    /// Each expected text holds four words: the state after the start, then the state after each of
    /// three taps.
    /// </summary>
    public static TheoryData<SwitchCase, SwitchSettings, string> SwitchRules
    {
        get
        {
            var data = new TheoryData<SwitchCase, SwitchSettings, string>();
            foreach (var c in new[] { Press, Touch })
            {
                data.Add(c, new SwitchSettings(StartDisabled: true, Toggle: true, OnlyDisable: false), "hidden shown hidden shown");
                // With both flags set the objects still alternate, so the toggle is tried before
                // the rule that only hides.
                data.Add(c, new SwitchSettings(StartDisabled: true, Toggle: true, OnlyDisable: true), "hidden shown hidden shown");
                data.Add(c, new SwitchSettings(StartDisabled: false, Toggle: false, OnlyDisable: true), "shown hidden hidden hidden");
                data.Add(c, new SwitchSettings(StartDisabled: true, Toggle: false, OnlyDisable: false), "hidden shown shown shown");
                // With neither flag set a tap shows the objects, so ones already shown stay shown.
                data.Add(c, new SwitchSettings(StartDisabled: false, Toggle: false, OnlyDisable: false), "shown shown shown shown");
            }
            return data;
        }
    }

    /// <summary>
    /// Two objects are used so that a switch acting on just one of them is caught by State.
    /// </summary>
    private (SceneObject Button, SceneObject[] Objects) Place(SwitchCase c, SwitchSettings settings)
    {
        var objects = new[] { page.T.Create("lamp", page.Page), page.T.Create("moth", page.Page) };
        var button = page.Touchable("button", x: 2f);
        c.Add(button, objects, settings);
        page.T.Step();
        return (button, objects);
    }

    private static string State(SceneObject[] objects)
    {
        Assert.True(objects[0].ActiveSelf == objects[1].ActiveSelf, "The objects of one switch move together.");
        return objects[0].ActiveSelf ? "shown" : "hidden";
    }

    [Theory]
    [MemberData(nameof(SwitchRules))]
    public void EachTriggerSwitchesTheObjectsByTheFirstRuleThatApplies(SwitchCase c, SwitchSettings settings, string expected)
    {
        var (button, objects) = Place(c, settings);

        var states = new List<string> { State(objects) };
        for (int i = 0; i < 3; i++)
        {
            page.Tap(button);
            states.Add(State(objects));
        }

        Assert.Equal(expected, string.Join(" ", states));
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void AToggleRemembersItsStateWhileThePageHidesTheObjects(SwitchCase c)
    {
        var (button, objects) = Place(c, new SwitchSettings(StartDisabled: true, Toggle: true, OnlyDisable: false));
        page.Tap(button);

        page.Page.SetActive(false);
        page.Page.SetActive(true);
        // Showing the page hides the objects again, as at the start, but the toggle still
        // remembers "shown". The next tap therefore turns it to hidden, with no visible change,
        // and the one after shows them.
        var states = new List<string> { State(objects) };
        for (int i = 0; i < 2; i++)
        {
            page.Tap(button);
            states.Add(State(objects));
        }

        Assert.Equal("hidden hidden shown", string.Join(" ", states));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void ATouchThatShowsCanRestartObjectsAlreadyShown(bool restart, int restartsPerTouch)
    {
        var shown = page.T.Create("splash", page.Page);
        var probe = shown.AddComponent<EnableCounter>();
        var button = page.Touchable("button", x: 2f);
        Touch.Add(button, new[] { shown }, new SwitchSettings(StartDisabled: false, Toggle: false, OnlyDisable: false, Restart: restart));
        page.T.Step();
        // Enabling during set-up has already been counted, so the count restarts here to hold only
        // what the taps cause.
        probe.Changes = 0;

        page.Tap(button);
        page.Tap(button);

        // A restart is one disabling and one enabling, so two taps give 4 changes; without it they
        // give 0.
        Assert.Equal(2 * restartsPerTouch, probe.Changes);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void SwapShowsBThenAThenBAndStartsWithBAgainAfterEnabling()
    {
        var a = page.T.Create("a", page.Page);
        var b = page.T.Create("b", page.Page);
        var swapper = page.T.Create("swapper", page.Page).AddComponent<SceneEnableObjectOnEvent>(s =>
            (s.ObjectsA, s.ObjectsB, s.startObjectsADisabled, s.startObjectsBDisabled) = (new[] { a }, new[] { b }, false, true));

        var shown = new List<string>();
        // Records which groups are visible after a swap: "AB" would mean both and an empty text
        // neither, so a half-done swap fails too.
        void Swap()
        {
            PageFixture.Event(swapper, "Swap");
            shown.Add((a.ActiveSelf ? "A" : "") + (b.ActiveSelf ? "B" : ""));
        }
        Swap();
        Swap();
        Swap();
        // After three swaps B is showing, so a fourth would give A; enabling afresh restarts the
        // cycle and gives B again.
        swapper.Enabled = false;
        swapper.Enabled = true;
        Swap();

        Assert.Equal(new[] { "B", "A", "B", "B" }, shown);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, true, true)]
    public void EnablingTheEventSwitchPutsEachGroupInItsStartingState(bool aDisabled, bool bDisabled, bool aShown, bool bShown)
    {
        var a = page.T.Create("a", page.Page);
        var b = page.T.Create("b", page.Page);
        // A begins shown and B hidden, so between them the four rows need enabling to show a
        // hidden group and hide a shown one.
        b.SetActive(false);

        page.T.Create("swapper", page.Page).AddComponent<SceneEnableObjectOnEvent>(s =>
            (s.ObjectsA, s.ObjectsB, s.startObjectsADisabled, s.startObjectsBDisabled) = (new[] { a }, new[] { b }, aDisabled, bDisabled));

        // No frame is stepped, so the states must be set as the component is added.
        Assert.Equal((aShown, bShown), (a.ActiveSelf, b.ActiveSelf));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnableObjectShowsGroupAOrTogglesItAndLeavesB(bool toggle)
    {
        var a = page.T.Create("a", page.Page);
        var b = page.T.Create("b", page.Page);
        // The start flags keep their defaults, under which A begins hidden. Toggling then gives
        // shown, hidden, shown.
        var swapper = page.T.Create("swapper", page.Page).AddComponent<SceneEnableObjectOnEvent>(s =>
            (s.ObjectsA, s.ObjectsB, s.toggleOnOff) = (new[] { a }, new[] { b }, toggle));

        var states = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            PageFixture.Event(swapper, "EnableObject");
            states.Add(a.ActiveSelf);
            Assert.False(b.ActiveSelf);
        }

        Assert.Equal(toggle ? new[] { true, false, true } : new[] { true, true, true }, states);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, false)]
    public void TheSingleObjectSwitchSetsItsObjectWhenEnabledAndWhenDisabled(bool inactiveOnEnable, bool inactiveOnDisable, bool shownWhileEnabled, bool shownAfterDisabling)
    {
        // The object is made outside the page, so hiding the page reaches it only through the
        // script being disabled.
        var thing = page.T.Create("thing");
        // Hidden beforehand, the object can be visible later only because enabling the script
        // showed it.
        thing.SetActive(false);
        page.T.Create("script", page.Page).AddComponent<SceneObjectEnableDisableScript>(s =>
            (s.Object, s.InactiveOnEnable, s.InactiveOnDisable) = (thing, inactiveOnEnable, inactiveOnDisable));
        bool whileEnabled = thing.ActiveSelf;

        page.Page.SetActive(false);

        // With InactiveOnDisable off, disabling leaves the object as it is: a shown one stays
        // shown and a hidden one stays hidden.
        Assert.Equal((shownWhileEnabled, shownAfterDisabling), (whileEnabled, thing.ActiveSelf));
    }

    [Fact]
    public void TheSingleObjectSwitchFollowsItsEvents()
    {
        var thing = page.T.Create("thing");
        var script = page.T.Create("script", page.Page).AddComponent<SceneObjectEnableDisableScript>();
        // The object is assigned after the component was added and enabled, so only the two events
        // can act on it.
        script.Object = thing;

        PageFixture.Event(script, "EnableObject");
        bool afterEnable = thing.ActiveSelf;
        PageFixture.Event(script, "DisableObject");

        Assert.True(afterEnable);
        Assert.False(thing.ActiveSelf);
    }

    /// <summary>
    /// Counts enabling and disabling alike, so a quick off and on within one tap is seen although
    /// the final state is unchanged.
    /// </summary>
    private sealed class EnableCounter : Behaviour
    {
        public int Changes;
        protected override void OnEnabled() => Changes++;
        protected override void OnDisabled() => Changes++;
    }
}
