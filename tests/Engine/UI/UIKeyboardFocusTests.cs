// The keyboard path through the UI: Tab in reading order, arrows to the nearest control, Enter presses,
// a window over the screen keeps the focus inside it, and the scene never sees the keys the UI used.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Presses keys one step at a time and checks which control World.UI names as KeyboardFocus, or
/// which click the recorder received. The fixture and its canvas are fields because xUnit builds a
/// new instance for each test, so the constructor sets them up and Dispose takes them down. Most
/// layouts come from Grid, whose positions decide where Tab and the arrows should go. KeySpy stands
/// for the scene and counts the keys that are left for it.
/// </summary>
public sealed class UIKeyboardFocusTests : IDisposable
{
    private readonly UIFixture ui = new();
    private readonly Canvas canvas;

    public UIKeyboardFocusTests() => canvas = ui.AddCanvas();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The Step is needed for the key to take effect, so focus can be checked as soon as this
    /// returns.
    /// </summary>
    private void Press(Key key)
    {
        ui.Test.PressKey(key);
        ui.Test.Step();
    }

    /// <summary>Two rows of two buttons, "a b" over "c d", built in the order d, c, b, a.</summary>
    private (UIButton A, UIButton B, UIButton C, UIButton D) Grid()
    {
        // Heights count upwards, so 600 is the upper row. Building in reverse makes the reading
        // order a, b, c, d differ from the sibling order, and a Tab that merely followed the
        // siblings would fail.
        var d = ui.AddButton(canvas.SceneObject, "d", 600, 200, click: "Fourth");
        var c = ui.AddButton(canvas.SceneObject, "c", 100, 200, click: "Third");
        var b = ui.AddButton(canvas.SceneObject, "b", 600, 600, click: "Second");
        var a = ui.AddButton(canvas.SceneObject, "a", 100, 600, click: "First");
        return (a, b, c, d);
    }

    [Fact]
    public void TabGoesThroughTheControlsInReadingOrderAndWrapsRound()
    {
        var (a, b, c, d) = Grid();
        var seen = new List<UISelectable?>();
        // Nothing has focus at the start, so the first Tab lands on a; the fifth goes from d back
        // to a.
        for (int i = 0; i < 5; i++)
        {
            Press(Key.Tab);
            seen.Add(ui.Test.World.UI.KeyboardFocus);
        }
        Assert.Equal(new UISelectable?[] { a, b, c, d, a }, seen);
    }

    [Fact]
    public void ArrowsMoveToTheNearestControlThatWayAndEnterPressesIt()
    {
        var (a, _, _, d) = Grid();
        Press(Key.Tab);
        Press(Key.Right);
        Press(Key.Down);
        Assert.Same(d, ui.Test.World.UI.KeyboardFocus);
        // There is nothing below d, so the focus stays put: arrows do not wrap as Tab does.
        Press(Key.Down);
        Assert.Same(d, ui.Test.World.UI.KeyboardFocus);

        Press(Key.Enter);
        Assert.Equal(new[] { "Fourth" }, ui.Recorder.Calls);
        Press(Key.Left);
        Press(Key.Up);
        Assert.Same(a, ui.Test.World.UI.KeyboardFocus);
    }

    [Fact]
    public void ArrowsAndEnterWithoutAFocusAreLeftToTheSceneAndWithOneTheSceneDoesNotSeeThem()
    {
        Grid();
        var seen = ui.Test.Create<KeySpy>("scene");
        // The key stays held through all the steps that follow. With no focus the scene counts one
        // press and one held frame. From the Tab on the UI has the focus, and the counts stay at
        // (1, 1), so the held state is kept from the scene as well as the new presses.
        ui.Test.Fingers.HoldKey(Key.Right);
        Press(Key.Right);
        Assert.Equal((1, 1), (seen.Downs, seen.Holds));

        Press(Key.Tab);
        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal((1, 1), (seen.Downs, seen.Holds));
        ui.Test.Fingers.ReleaseKey(Key.Right);
    }

    private sealed class KeySpy : Behaviour
    {
        public int Downs, Holds;

        protected override void OnFrame()
        {
            if (World.Input.GetKeyDown(Key.Right) || World.Input.GetKeyDown(Key.Enter)) Downs++;
            if (World.Input.GetKey(Key.Right)) Holds++;
        }
    }

    [Fact]
    public void AWindowOverTheScreenKeepsTheFocusInsideAndTakesItWhenItOpens()
    {
        var (a, _, _, _) = Grid();
        Press(Key.Tab);
        Assert.Same(a, ui.Test.World.UI.KeyboardFocus);

        var window = ui.AddImage(canvas.SceneObject, "window", 0, 0, 1080, 1920).SceneObject;
        // Closed while its buttons are added, so that it opens complete, in one go. The next Step
        // moves the focus from a to close, the higher of the two buttons, without a key being
        // pressed.
        window.SetActive(false);
        var close = ui.AddButton(window, "close", 800, 1600, 200, 200, click: "Second");
        var ok = ui.AddButton(window, "ok", 300, 300, click: "Third");
        window.SetActive(true);
        ui.Test.Step();
        Assert.Same(close, ui.Test.World.UI.KeyboardFocus);

        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Same(close, ui.Test.World.UI.KeyboardFocus);
        // The buttons of the grid lie nearer below close than ok does, but they are behind the
        // window, so Down has to pass over them.
        Press(Key.Down);
        Assert.Same(ok, ui.Test.World.UI.KeyboardFocus);

        window.SetActive(false);
        ui.Test.Step();
        // Once the window is gone the focus must be on something outside it; which control that is
        // stays open here.
        Assert.NotNull(ui.Test.World.UI.KeyboardFocus);
        Assert.False(ui.Test.World.UI.KeyboardFocus!.SceneObject.Transform.IsChildOf(window.Transform));
    }

    [Fact]
    public void ATouchEndsKeyboardUseAndControlsThatCannotBePressedAreSkipped()
    {
        var (a, b, _, _) = Grid();
        // The first control in reading order is switched off, so Tab starts at b, and setting the
        // focus from code is refused with false.
        a.Interactable = false;
        Press(Key.Tab);
        Assert.Same(b, ui.Test.World.UI.KeyboardFocus);
        Assert.False(ui.Test.World.UI.SetKeyboardFocus(a));

        // These are raw screen pixels in the bottom left corner, clear of the buttons, so even a
        // touch that hits nothing ends the keyboard focus.
        ui.Test.Tap(new Vector2(5f, 5f));
        Assert.Null(ui.Test.World.UI.KeyboardFocus);
    }

    /// <summary>
    /// A KeyboardStep of 0 gives a tenth of the range: 0.5 becomes 0.6 or 0.4 on a slider from 0 to
    /// 1, and 0 becomes 1 on one from 0 to 10. A step above zero is used as it is, so 0.5 less 0.25
    /// gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, Key.Right, 0.6f)]
    [InlineData(false, 0f, Key.Left, 0.4f)]
    [InlineData(true, 0f, Key.Right, 1f)]
    [InlineData(false, 0.25f, Key.Left, 0.25f)]
    public void AFocusedSliderStepsItsValueWithLeftAndRight(bool whole, float step, Key key, float expected)
    {
        var slider = ui.AddImage(canvas.SceneObject, "slider", 100, 100, 800, 100).SceneObject.AddComponent<UISlider>(s =>
        {
            s.MaxValue = whole ? 10f : 1f;
            s.WholeNumbers = whole;
            s.KeyboardStep = step;
        });
        slider.Value = whole ? 0f : 0.5f;
        // Added after the starting value is set, so the recorded call can only come from the key.
        slider.AddValueChanged(ui.Recorder, "Volume");
        Assert.True(ui.Test.World.UI.SetKeyboardFocus(slider));

        Press(key);
        Assert.Equal(expected, slider.Value, 5);
        Assert.Same(slider, ui.Test.World.UI.KeyboardFocus);
        Assert.Contains(ui.Recorder.Calls, c => c.StartsWith("Volume:"));
    }

    [Fact]
    public void EnterOnAFocusedFieldStartsTypingAndEnterAgainOnlyEndsTheEdit()
    {
        var field = ui.AddImage(canvas.SceneObject, "field", 100, 100, 800, 150).SceneObject.AddComponent<UIInputField>();
        field.AddEndEdit(ui.Recorder, "Entered");
        // Keyboard focus alone does not start typing; IsFocused turns true only with the first
        // Enter. The second Enter must end the edit without opening it again in the same step.
        ui.Test.World.UI.SetKeyboardFocus(field);

        Press(Key.Enter);
        Assert.True(field.IsFocused);
        ui.Test.Type("42");
        Press(Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Entered:42" }, ui.Recorder.Calls);
    }
}
