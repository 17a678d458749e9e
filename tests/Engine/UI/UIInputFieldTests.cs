// Input fields: focus by tap, typing filtered by content type and limit, backspace, the caret while
// focused, and the end of an edit by Enter or by a press elsewhere.

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Drives one small integer field through taps, typed text and keys, then compares three things:
/// the field's Text, what its label shows, and the calls its bindings made. AddAgeField builds the
/// field, and the recorder notes a call as name and value, such as "Changed:12". Typing reaches the
/// field only after a tap has focused it, so the tests tap first and type afterwards. The order of
/// the recorded calls is checked too, as the end of an edit must follow the last change.
/// </summary>
public class UIInputFieldTests
{
    /// <summary>
    /// Makes an image holding the field, with a label and a hint as its children. The bindings are
    /// added last, after the limit and texts are set, so the recorder starts empty.
    /// </summary>
    private static (UIInputField Field, UIText Label, UIText Hint) AddAgeField(UIFixture ui, Canvas canvas)
    {
        var background = ui.AddImage(canvas.SceneObject, "Age", 100, 800, 600, 160);
        var label = ui.Test.Create<UIText>("Text", parent: background.SceneObject);
        var hint = ui.Test.Create<UIText>("Placeholder", t => t.Text = "Age", background.SceneObject);
        var field = background.SceneObject.AddComponent<UIInputField>(f =>
        {
            f.ContentType = UIInputContentType.IntegerNumber;
            f.CharacterLimit = 3;
            f.TextComponent = label;
            f.Placeholder = hint;
        });
        field.AddValueChanged(ui.Recorder, "Changed");
        field.AddEndEdit(ui.Recorder, "Entered");
        return (field, label, hint);
    }

    [Fact]
    public void AnIntegerFieldTakesDigitsOnlyUpToItsLimit()
    {
        using var ui = new UIFixture();
        var (field, label, hint) = AddAgeField(ui, ui.AddCanvas());

        // Typed before any tap, so no field is focused and the text is lost.
        ui.Test.Type("12");
        Assert.Equal("", field.Text);

        ui.Test.Tap(field.GetScreenRect().Center);
        // Letters, the space and a minus that is not in first place are dropped, leaving "12" and
        // a single change call for the whole piece of text. Of "345" only the 3 still fits the
        // limit of three. The caret appears in the label but never in Text.
        ui.Test.Type("1a-2 ");
        ui.Test.Type("345");

        Assert.True(field.IsFocused);
        Assert.Equal("123", field.Text);
        Assert.Equal("123|", label.Text);
        Assert.False(hint.Enabled);
        Assert.Equal(new[] { "Changed:12", "Changed:123" }, ui.Recorder.Calls);
    }

    /// <summary>
    /// A minus counts only in first place, so "--7" keeps one. The line break is dropped without
    /// ending the edit, since the 4 after it is kept. Digits outside 0 to 9 are refused, though
    /// char.IsDigit would accept them. The row of twenty nines fits no 64-bit integer, so the text
    /// must be kept as characters and not parsed.
    /// </summary>
    [Theory]
    [InlineData("-5", "-5")]
    [InlineData("5-", "5")]
    [InlineData("--7", "-7")]
    [InlineData("12ab 3\n4", "1234")]
    [InlineData("١٢", "")]
    [InlineData("99999999999999999999", "99999999999999999999")]
    public void AnIntegerFieldKeepsDigitsAndALeadingMinusOfWhatIsTypedOrPasted(string typed, string kept)
    {
        using var ui = new UIFixture();
        var (field, _, _) = AddAgeField(ui, ui.AddCanvas());
        // Zero means no limit; with the helper's limit of 3 the longer rows would be cut.
        field.CharacterLimit = 0;
        ui.Test.Tap(field.GetScreenRect().Center);

        ui.Test.Type(typed);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void TheCaretFollowsTheTextOnlyWhileTheFieldIsFocused()
    {
        using var ui = new UIFixture();
        var (field, label, _) = AddAgeField(ui, ui.AddCanvas());
        // Text set in code shows without a caret, as the field has no focus yet. After the tap the
        // caret stands alone when Backspace empties the field, and Enter takes it away.
        field.Text = "4";
        Assert.Equal("4", label.Text);

        ui.Test.Tap(field.GetScreenRect().Center);
        Assert.Equal("4|", label.Text);
        ui.Test.PressKey(Key.Backspace);
        ui.Test.Step();
        Assert.Equal("|", label.Text);

        ui.Test.PressKey(Key.Enter);
        ui.Test.Step();
        Assert.Equal(("", ""), (field.Text, label.Text));
    }

    [Fact]
    public void BackspaceRemovesTheLastCharacterAndEnterEndsTheEdit()
    {
        using var ui = new UIFixture();
        var (field, _, hint) = AddAgeField(ui, ui.AddCanvas());
        ui.Test.Tap(field.GetScreenRect().Center);
        ui.Test.Type("7");

        ui.Test.PressKey(Key.Backspace);
        ui.Test.Step();
        // The hint comes back as soon as the text is empty, even though the field is still
        // focused.
        Assert.True(hint.Enabled);
        ui.Test.Type("8");
        ui.Test.PressKey(Key.Enter);
        ui.Test.Step();
        // Enter has already taken the focus, so this 9 goes nowhere and "Entered:8" stays the last
        // call.
        ui.Test.Type("9");

        Assert.False(field.IsFocused);
        Assert.Equal("8", field.Text);
        Assert.Equal(new[] { "Changed:7", "Changed:", "Changed:8", "Entered:8" }, ui.Recorder.Calls);
    }

    [Fact]
    public void APressElsewhereEndsTheEditAndAPressOnTheFieldKeepsIt()
    {
        using var ui = new UIFixture();
        var (field, _, _) = AddAgeField(ui, ui.AddCanvas());
        ui.Test.Tap(field.GetScreenRect().Center);
        // The second tap must not end the edit and start a new one: that would put a second
        // "Entered:" in the list. The press at height 1700 is well above the field, which ends at
        // 960, and it reports the end of the edit even though nothing was typed.
        ui.Test.Tap(field.GetScreenRect().Center);
        Assert.True(field.IsFocused);
        Assert.Same(field, ui.Test.World.UI.FocusedInputField);

        ui.Test.Tap(UIFixture.Pixels(540, 1700));

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Entered:" }, ui.Recorder.Calls);
    }

    [Fact]
    public void TextSetInCodeKeepsWhatTheFieldAcceptsAndWarnsAboutTheRest()
    {
        using var ui = new UIFixture();
        var (field, label, _) = AddAgeField(ui, ui.AddCanvas());
        using var log = Log.Capture();

        // Each assignment loses something and gives one warning: the x is dropped to leave "42",
        // and "98765" is cut to the limit of three. Only the first calls the binding, with the
        // text as kept and not as given.
        field.Text = "4x2";
        field.SetTextWithoutNotify("98765");

        Assert.Equal("987", field.Text);
        Assert.Equal("987", label.Text);
        Assert.Equal(new[] { "Changed:42" }, ui.Recorder.Calls);
        Assert.Equal(2, log.Warnings.Count);
    }

    [Fact]
    public void AFieldThatIsNotInteractableTakesNoFocus()
    {
        using var ui = new UIFixture();
        var (field, _, _) = AddAgeField(ui, ui.AddCanvas());
        field.Interactable = false;

        // Tries both ways in, a tap and a call from code, since each could pass over the
        // Interactable check.
        ui.Test.Tap(field.GetScreenRect().Center);
        field.Focus();

        Assert.False(field.IsFocused);
    }
}
