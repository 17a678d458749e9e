// Which element a touch lands on: canvases by sorting order, last-drawn first inside a canvas, and
// nothing on hidden or switched-off parts; whether a finger is, or began, over the UI.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Builds small screens of buttons, touches them and reads two kinds of evidence. The recorder
/// lists the click names of the buttons that fired, in order, so overlapping buttons with different
/// names show which one took a touch. World.UI answers whether a finger or a point is over an
/// element, and a finger is asked about after a Step has handled its touch. Each test makes its own
/// UIFixture and disposes it at the end, so no canvas or recorded call carries over.
/// </summary>
public class UIHitTestTests
{
    [Fact]
    public void OverlappingCanvasesAreHitHighestSortingOrderFirst()
    {
        // Both clicks aim at the same spot, the place of the button in the high canvas. At orders
        // 0 and 5 that button is on top and records "Second"; once low is raised to 10, the button
        // there covers it and the same click records "First". The order is therefore read again
        // after a change, not fixed when the canvas is added.
        using var ui = new UIFixture();
        var low = ui.AddCanvas("Low", sortingOrder: 0);
        var high = ui.AddCanvas("High", sortingOrder: 5);
        var under = ui.AddButton(high.SceneObject, "Under", 100, 100, click: "Second");
        ui.AddButton(low.SceneObject, "Over", 100, 100, click: "First");

        ui.Test.Click(under);
        low.SortingOrder = 10;
        ui.Test.Click(under);

        Assert.Equal(new[] { "Second", "First" }, ui.Recorder.Calls);
    }

    [Fact]
    public void InsideACanvasTheLastDrawnElementIsHitFirst()
    {
        // The two siblings lie on the same spot, so clicking second really asks which of them is
        // on top. It is second at first, as the later sibling, and then first, once
        // SetAsLastSibling has moved it to the end. The child starts at 600 inside a parent that
        // starts at 100, so it covers 700 to 800 of the canvas: 750 hits the child, drawn over its
        // parent, and 850 hits only the parent.
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var parent = ui.AddButton(canvas.SceneObject, "Parent", 100, 100, 800, 800, click: "First");
        var first = ui.AddButton(canvas.SceneObject, "First sibling", 200, 200, click: "Third");
        var second = ui.AddButton(canvas.SceneObject, "Second sibling", 200, 200, click: "Second");
        ui.AddButton(parent.SceneObject, "Child", 600, 600, 100, 100, click: "Fourth");

        ui.Test.Click(second);
        first.Transform.SetAsLastSibling();
        ui.Test.Click(second);
        ui.Test.Tap(UIFixture.Pixels(750, 750));
        ui.Test.Tap(UIFixture.Pixels(850, 850));

        Assert.Equal(new[] { "Second", "Third", "Fourth", "First" }, ui.Recorder.Calls);
    }

    /// <summary>
    /// Each string must match a label in the switch of the test below. One without a match would
    /// switch nothing off, and the test would fail because the button is still hit.
    /// </summary>
    public static TheoryData<string> HiddenCases => new()
    {
        "canvas disabled", "canvas object inactive", "button object inactive", "parent inactive",
        "image not a raycast target", "image disabled",
    };

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void HiddenOrSwitchedOffElementsAreNotHit(string hidden)
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        // The panel fills the canvas but carries no graphic, so it must not count as UI under the
        // finger. It is there to give the button a parent that can be switched off.
        var panel = ui.AddRect(canvas.SceneObject, "Panel", 0, 0, 1080, 1920);
        var button = ui.AddButton(panel, "Button", 100, 100);
        var image = button.GetComponent<UIImage>()!;
        // Taken while everything is still on, so that the touch goes to where the button was seen,
        // whatever is switched off next.
        var center = button.GetScreenRect().Center;
        switch (hidden)
        {
            case "canvas disabled": canvas.Enabled = false; break;
            case "canvas object inactive": canvas.SceneObject.SetActive(false); break;
            case "button object inactive": button.SceneObject.SetActive(false); break;
            case "parent inactive": panel.SetActive(false); break;
            case "image not a raycast target": image.RaycastTarget = false; break;
            case "image disabled": image.Enabled = false; break;
        }

        ui.Test.TouchDown(center);
        ui.Test.Step();
        // The finger is asked about while it is still down; the lift and the second Step then give
        // a click the chance to fire, which makes the empty recorder below mean something.
        bool over = ui.Test.World.UI.IsPointerOverUI(0);
        ui.Test.TouchUp();
        ui.Test.Step();

        Assert.False(over);
        Assert.False(ui.Test.World.UI.IsPointerOverUI(center));
        Assert.Empty(ui.Recorder.Calls);
    }

    [Fact]
    public void ATextLabelOnAButtonLetsTheTouchThroughToTheButton()
    {
        // The label is a child and so is drawn after the button's image, yet FindGraphicAt has to
        // return the image. If the text took the touch, it would hide the button from its own
        // click.
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);
        ui.Test.Create("Label", button.SceneObject).AddComponent<UIText>(t => t.Text = "Play");

        ui.Test.Click(button);

        Assert.Equal(new[] { "First" }, ui.Recorder.Calls);
        Assert.Same(button.GetComponent<UIImage>(), ui.Test.World.UI.FindGraphicAt(button.GetScreenRect().Center));
    }

    [Fact]
    public void AFingerIsOverTheUIOnlyWhileItsTouchIsOnAnElement()
    {
        // Finger 0 is on the button, finger 1 on an empty place, and finger 2 never touches, which
        // must answer false and not fail. The overload that takes a point needs no finger at all.
        // Moving finger 0 away without lifting it turns its answer to false after the next Step.
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);
        var onButton = button.GetScreenRect().Center;
        var empty = UIFixture.Pixels(540, 1500);

        ui.Test.TouchDown(onButton, finger: 0);
        ui.Test.TouchDown(empty, finger: 1);
        ui.Test.Step();

        Assert.True(ui.Test.World.UI.IsPointerOverUI(0));
        Assert.False(ui.Test.World.UI.IsPointerOverUI(1));
        Assert.False(ui.Test.World.UI.IsPointerOverUI(2));
        Assert.True(ui.Test.World.UI.IsPointerOverUI(onButton));
        Assert.False(ui.Test.World.UI.IsPointerOverUI(empty));

        ui.Test.TouchMove(empty, finger: 0);
        ui.Test.Step();
        Assert.False(ui.Test.World.UI.IsPointerOverUI(0));
    }

    [Fact]
    public void APressThatBeganOverTheUIIsRememberedUntilTheFingerIsLifted()
    {
        // The four answers for finger 0 come after the press, after a slide off the button, in the
        // step that lifts the finger, and one step later. The third is still true, so code acting
        // on the release can tell where the press began. Finger 1 does the reverse: it begins on
        // an empty place and slides onto the button, so it is over the UI although its press did
        // not begin there.
        using var ui = new UIFixture();
        var button = ui.AddButton(ui.AddCanvas().SceneObject, "Button", 100, 100);
        var seen = new List<bool>();

        ui.Test.TouchDown(button.GetScreenRect().Center);
        ui.Test.TouchDown(UIFixture.Pixels(540, 1500), finger: 1);
        ui.Test.Step();
        seen.Add(ui.Test.World.UI.DidPressBeginOverUI(0));
        ui.Test.TouchMove(UIFixture.Pixels(540, 1500));
        ui.Test.TouchMove(button.GetScreenRect().Center, finger: 1);
        ui.Test.Step();
        seen.Add(ui.Test.World.UI.DidPressBeginOverUI(0));
        ui.Test.TouchUp();
        ui.Test.Step();
        seen.Add(ui.Test.World.UI.DidPressBeginOverUI(0));
        ui.Test.Step();
        seen.Add(ui.Test.World.UI.DidPressBeginOverUI(0));

        Assert.Equal(new[] { true, true, true, false }, seen);
        Assert.False(ui.Test.World.UI.DidPressBeginOverUI(1));
        Assert.True(ui.Test.World.UI.IsPointerOverUI(1));
    }

    [Fact]
    public void AMirroredElementKeepsItsAreaAndIsHitThere()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var button = ui.AddButton(canvas.SceneObject, "Mirrored", 100, 100, 400, 200, click: "First");
        var rect = button.GetComponent<UIRect>()!;
        // With the pivot in the centre at (300, 200), the 400 x 200 button covers 100 to 500
        // across, and a mirror about that centre maps the area onto itself. Only the sign of the
        // width changes, so a hit test comparing against the raw X and Width would miss it. The
        // tap at 150 is inside; the one at 550 is past the right edge and must add no call.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(300, 200);
        var plain = button.GetScreenRect();
        button.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        var mirrored = button.GetScreenRect();
        Assert.True(mirrored.Width < 0f);
        Assert.Equal(plain, mirrored.Normalized);
        ui.Test.Tap(UIFixture.Pixels(150, 150));
        ui.Test.Tap(UIFixture.Pixels(550, 150));
        Assert.Equal(new[] { "First" }, ui.Recorder.Calls);
        // The text form shows the rectangle as stored, with its negative width, and not the
        // normalized one.
        Assert.Equal("ScreenRect { X = 500, Y = 100, Width = -400, Height = 200.5 }", new ScreenRect(500f, 100f, -400f, 200.5f).ToString());
    }
}
