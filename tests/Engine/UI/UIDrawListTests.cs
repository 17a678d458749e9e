// A canvas's draw list: its visible graphics in drawing order with their rectangles and tinted colours,
// and the UI's frame step and draw list running without allocating once warm.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so classes that share this name don't
/// overlap.
/// </summary>
[Collection(AllocationMeasures.Name)]
public class UIDrawListTests
{
    [Fact]
    public void TheDrawListHoldsVisibleGraphicsParentsFirstAndSiblingsInOrder()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var panel = ui.AddImage(canvas.SceneObject, "Panel", 0, 0, 1080, 1920);
        var button = ui.AddButton(panel.SceneObject, "Button", 100, 100);
        var label = ui.Test.Create<UIText>("Label", t => t.Text = "Play", button.SceneObject);
        // This and the next two images are left out for different reasons: an inactive object, a
        // fully clear colour and a disabled component.
        ui.AddImage(panel.SceneObject, "Hidden", 0, 0, 10, 10).SceneObject.SetActive(false);
        ui.AddImage(panel.SceneObject, "Clear", 0, 0, 10, 10).Color = Color.Clear;
        ui.AddImage(panel.SceneObject, "Switched off", 0, 0, 10, 10).Enabled = false;
        var icon = ui.AddImage(panel.SceneObject, "Icon", 500, 500, 200, 200);
        var other = ui.AddImage(ui.AddCanvas("Other").SceneObject, "Elsewhere", 0, 0, 10, 10);
        var items = new List<UIDrawItem>();

        canvas.GetDrawList(items);

        // The button's image and its label come before the icon, so a child's whole subtree is
        // listed before its next sibling.
        Assert.Equal(new UIGraphic[] { panel, button.GetComponent<UIImage>()!, label, icon }, Graphics(items));
        // The button's 400 x 200 at (100, 100) in canvas units is halved for the 540-wide screen.
        // The label, given no rectangle of its own, fills its parent.
        Assert.Equal(new ScreenRect(50, 50, 200, 100), items[1].Rect);
        Assert.Equal(new ScreenRect(50, 50, 200, 100), items[2].Rect);
        Assert.Equal(new Vector2(0.5f), items[3].Scale);
        Assert.DoesNotContain(other, Graphics(items));
    }

    [Fact]
    public void AButtonTintsItsGraphicByItsState()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var button = ui.AddButton(canvas.SceneObject, "Button", 100, 100);
        var image = button.GetComponent<UIImage>()!;
        image.Color = new Color(1f, 0.5f, 0f);
        var items = new List<UIDrawItem>();

        canvas.GetDrawList(items);
        var normal = items[0].Color;
        ui.Test.TouchDown(button.GetScreenRect().Center);
        ui.Test.Step();
        canvas.GetDrawList(items);
        var pressed = items[0].Color;
        // The finger is still down here, so the disabled tint has to win over the pressed one. No
        // step is needed for it to show in the next draw list.
        button.Interactable = false;
        canvas.GetDrawList(items);
        var disabled = items[0].Color;
        // Disabling the button component drops its tint altogether, although the image stays and
        // Interactable is still false.
        button.Enabled = false;
        canvas.GetDrawList(items);
        var released = items[0].Color;

        Assert.Equal(image.Color, normal);
        Assert.Equal(image.Color * button.PressedColor, pressed);
        Assert.Equal(image.Color * button.DisabledColor, disabled);
        Assert.Equal(image.Color, released);
    }

    [Fact]
    public void CanvasesComeInDrawingOrderBottomFirst()
    {
        using var ui = new UIFixture();
        var top = ui.AddCanvas("Top", sortingOrder: 3);
        var bottom = ui.AddCanvas("Bottom", sortingOrder: -1);
        var middle = ui.AddCanvas("Middle", sortingOrder: 3);
        ui.AddCanvas("Off").Enabled = false;
        var canvases = new List<Canvas>();

        ui.Test.World.UI.GetCanvasesInDrawOrder(canvases);

        // Sorting order decides first, so -1 comes before the two at 3. Those two keep the order
        // they were created in, and the disabled canvas is missing.
        Assert.Equal(new[] { bottom, top, middle }, canvases);
    }

    [Fact]
    public void DraggingASliderAndFillingDrawListsAllocateNothingOnceWarm()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var track = ui.AddImage(canvas.SceneObject, "Slider", 140, 400, 800, 80);
        var slider = track.SceneObject.AddComponent<UISlider>();
        // CountFloat only raises a counter. An operation that adds a string to Calls would
        // allocate by itself and spoil the measurement.
        slider.AddValueChanged(ui.Recorder, "CountFloat");
        ui.AddButton(canvas.SceneObject, "Button", 100, 1000);
        var items = new List<UIDrawItem>();
        var y = slider.GetTrackRect().Center.Y;
        ui.Test.TouchDown(new Vector2(100, y));
        // A second finger is held on empty screen, so the measured frames handle two touches.
        ui.Test.TouchDown(new Vector2(500, 900), finger: 1);

        void Frames()
        {
            for (int i = 0; i < 20; i++)
            {
                ui.Test.TouchMove(new Vector2(100 + i * 10, y));
                ui.Test.Step();
                canvas.GetDrawList(items);
                ui.Test.World.UI.IsPointerOverUI(0);
            }
        }
        // The first pass warms things up and the second is measured. Both drag from x = 100 to
        // 290, inside the track's 70 to 470 pixels.
        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The two passes make 40 moves, and the bound allows for two that leave the value as it
        // was, such as the first move, which goes to where the finger already is.
        Assert.True(ui.Recorder.FloatCalls >= 38);
        Assert.Equal(0, allocated);
    }

    private static List<UIGraphic> Graphics(List<UIDrawItem> items)
    {
        var graphics = new List<UIGraphic>();
        foreach (var item in items) graphics.Add(item.Graphic);
        return graphics;
    }
}
