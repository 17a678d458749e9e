// Buttons: what counts as a click, the order of its bindings, and bindings that name nothing.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

public class UIButtonTests
{
    [Fact]
    public void AClickCallsTheBindingsInTheOrderTheyWereAddedWithTheirArguments()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        // AddButton binds its click operation itself, so "Second" is the first binding in the list
        // and the three added below follow it. The names are out of order on purpose, so sorting
        // by name would fail the test.
        var button = ui.AddButton(canvas.SceneObject, "Play", 100, 100, click: "Second");
        button.AddClick(ui.Recorder, "Note", "page 3");
        button.AddClick(ui.Recorder, "First");
        button.AddClick(ui.Recorder, "Count", 7);

        ui.Test.Click(button);

        Assert.Equal(new[] { "Second", "Note:page 3", "First", "Count:7" }, ui.Recorder.Calls);
    }

    [Theory]
    // Positions in canvas units: the button spans 100-500 x 100-300, the other button 600-1000 x 100-300.
    [InlineData(300, 200, 300, 200, true)]    // left the button and came back before lifting
    [InlineData(300, 200, 300, 1500, false)]  // lifted over empty screen
    [InlineData(300, 200, 800, 200, false)]   // lifted over another button
    [InlineData(300, 1500, 300, 200, false)]  // began elsewhere, lifted over the button
    public void OnlyAPressThatBeginsAndEndsOnTheButtonClicksIt(float startX, float startY, float endX, float endY, bool clicks)
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        ui.AddButton(canvas.SceneObject, "Button", 100, 100, click: "First");
        ui.AddButton(canvas.SceneObject, "Other", 600, 100, click: "Second");

        // Pixels halves canvas units, so a start of (300, 200) touches the screen at (150, 100).
        ui.Test.TouchDown(UIFixture.Pixels(startX, startY));
        ui.Test.Step();
        // Every case passes through this point, which is above both buttons, so the finger leaves
        // the button even when it ends there. The step after each move lets the UI see that
        // position before the next one.
        ui.Test.TouchMove(UIFixture.Pixels(540, 1800));
        ui.Test.Step();
        ui.Test.TouchMove(UIFixture.Pixels(endX, endY));
        ui.Test.Step();
        ui.Test.TouchUp();
        ui.Test.Step();

        Assert.Equal(clicks ? new[] { "First" } : Array.Empty<string>(), ui.Recorder.Calls);
    }

    [Fact]
    public void ACancelledPressDoesNotClick()
    {
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);

        ui.Test.TouchDown(button.GetScreenRect().Center);
        ui.Test.Step();
        // The finger is still over the button when it is cancelled, so position can't be the
        // reason for the missing click.
        ui.Test.Fingers.Cancel(0);
        ui.Test.Step(2);

        Assert.Empty(ui.Recorder.Calls);
    }

    [Fact]
    public void AButtonThatIsNotInteractableIgnoresTapsAndCodeClicksButStillBlocksTouches()
    {
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);
        // AddButton has already bound "First", so the empty call list below comes from this flag
        // and not from a lack of bindings.
        button.Interactable = false;

        ui.Test.Click(button);
        button.Click();
        // This touch is never lifted, so finger 0 is still down on the button when IsPointerOverUI
        // is asked about it.
        ui.Test.TouchDown(button.GetScreenRect().Center);
        ui.Test.Step();

        Assert.Empty(ui.Recorder.Calls);
        Assert.True(ui.Test.World.UI.IsPointerOverUI(0));
    }

    [Fact]
    public void BecomingNotInteractableWhilePressedCancelsTheClick()
    {
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);

        ui.Test.TouchDown(button.GetScreenRect().Center);
        ui.Test.Step();
        // The finger neither moves nor is cancelled, so this change between press and release is
        // the only thing that can stop the click.
        button.Interactable = false;
        ui.Test.TouchUp();
        ui.Test.Step();

        Assert.Empty(ui.Recorder.Calls);
    }

    [Fact]
    public void ABindingToAMissingOperationFailsWhenItIsAddedNamingTheTypeAndTheOperation()
    {
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);

        var e = Assert.Throws<MissingOperationException>(() => button.AddClick(ui.Recorder, "OpenTheDoor"));

        Assert.Contains(nameof(CallRecorder), e.Message);
        Assert.Contains("OpenTheDoor", e.Message);
        // The one binding left is the "First" that AddButton made, which shows that the failed
        // call added nothing.
        Assert.Single(button.ClickBindings);
    }

    [Fact]
    public void ACopiedButtonCallsTheCopyOfATargetInsideTheTemplate()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var template = ui.AddRect(canvas.SceneObject, "Window", 0, 0, 1080, 1920);
        // This recorder sits inside the tree that gets copied, while ui.Recorder is outside it.
        // The button is bound to both, so one click shows how each kind of target is treated.
        var ownRecorder = template.AddComponent<CallRecorder>();
        var button = ui.AddButton(template, "Close", 100, 100);
        button.AddClick(ownRecorder, "Second");
        // With the template off, only the copy's button can take the tap at that place.
        template.SetActive(false);

        var copy = SceneObject.Instantiate(template, canvas.Transform);
        copy.SetActive(true);
        ui.Test.Click(copy.Transform.Find("Close")!.SceneObject.GetComponent<UIButton>()!);

        // The binding to the outside recorder still calls that same object, while the one to
        // ownRecorder now calls its counterpart in the copy.
        Assert.Equal(new[] { "First" }, ui.Recorder.Calls);
        Assert.Empty(ownRecorder.Calls);
        Assert.Equal(new[] { "Second" }, copy.GetComponent<CallRecorder>()!.Calls);
    }
}
