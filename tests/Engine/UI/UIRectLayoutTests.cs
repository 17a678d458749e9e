// Where rectangles land on the screen: anchors, pivots, offsets, local scale and the canvas's scale
// with the screen height, worked out on the default 540 x 960 screen (factor 0.5).

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Compares screen rectangles in pixels with values worked out by hand from canvas units. A
/// rectangle's size is the span between its anchors plus SizeDelta, and its pivot sits at the same
/// fraction of that span, moved by AnchoredPosition. Local scale then grows it about the pivot, and
/// the scales of the parents and the canvas turn units into pixels. Later tests change one link of
/// that chain at a time: the parent, the screen size, or the scaler.
/// </summary>
public class UIRectLayoutTests
{
    /// <summary>
    /// The canvas is 1080 x 1920 units. For "inset stretch" the size is 1080 - 100 = 980 by 1920 -
    /// 200 = 1720 around the centre (540, 960), so the corner is at (50, 100), which halves to 25,
    /// 50, 490, 860. For "top right" the pivot is at (1060, 1880) and the corner at (860, 1780),
    /// giving 430, 890. The two scaled rows differ only in pivot: the centre one grows both ways,
    /// the corner one only right and up.
    /// </summary>
    [Theory]
    // case; anchor min x, y; anchor max x, y; pivot x, y; position x, y; size x, y; scale; expected x, y, w, h
    [InlineData("centred", .5, .5, .5, .5, .5, .5, 0, 0, 200, 100, 1, 220, 455, 100, 50)]
    [InlineData("full stretch", 0, 0, 1, 1, .5, .5, 0, 0, 0, 0, 1, 0, 0, 540, 960)]
    [InlineData("inset stretch", 0, 0, 1, 1, .5, .5, 0, 0, -100, -200, 1, 25, 50, 490, 860)]
    [InlineData("bottom left", 0, 0, 0, 0, 0, 0, 40, 60, 200, 100, 1, 20, 30, 100, 50)]
    [InlineData("top right", 1, 1, 1, 1, 1, 1, -20, -40, 200, 100, 1, 430, 890, 100, 50)]
    [InlineData("horizontal band", 0, .5, 1, .5, .5, 0, 0, 0, 0, 120, 1, 0, 480, 540, 60)]
    [InlineData("scaled at centre", .5, .5, .5, .5, .5, .5, 0, 0, 200, 100, 2, 170, 430, 200, 100)]
    [InlineData("scaled at corner", .5, .5, .5, .5, 0, 0, 0, 0, 200, 100, 2, 270, 480, 200, 100)]
    public void ARectangleIsPlacedByItsAnchorsPivotPositionSizeAndScale(string name,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float scale, float x, float y, float w, float h)
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var o = ui.Test.Create(name, canvas.SceneObject);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        var rect = o.AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(minX, minY);
            r.AnchorMax = new Vector2(maxX, maxY);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.AnchoredPosition = new Vector2(posX, posY);
            r.SizeDelta = new Vector2(sizeX, sizeY);
        });

        Assert.Equal(new ScreenRect(x, y, w, h), rect.GetScreenRect());
    }

    /// <summary>
    /// A unit under this parent is 0.5 x 1.5 = 0.75 pixels, so the 120 x 80 element measures 90 x
    /// 60. In the second row its pivot is the top right corner, so for the point (300, 200) it must
    /// start at (210, 140). The points may lie outside the parent, which does not confine the
    /// element.
    /// </summary>
    [Theory]
    [InlineData(.5, .5, .5, .5, 100, 700)]
    [InlineData(0, 0, 1, 1, 300, 200)]
    [InlineData(1, 1, 0, 0, 12.5, 940)]
    public void AnElementPutAtAScreenPointHasItsPivotThereUnderAScaledParent(float anchor, float anchorMax, float pivotX, float pivotY, float x, float y)
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var parent = ui.AddRect(canvas.SceneObject, "Parent", 100, 100, 400, 400);
        parent.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var rect = ui.Test.Create("Score", parent).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(anchor);
            r.AnchorMax = new Vector2(anchorMax);
            r.Pivot = new Vector2(pivotX, pivotY);
            r.SizeDelta = new Vector2(120, 80);
        });

        rect.SetScreenPosition(new Vector2(x, y));

        var placed = rect.GetScreenRect();
        // Works back from the placed rectangle to its pivot, and compares to three decimals
        // because the trip through the scales can leave float rounding.
        Assert.Equal(x, placed.X + placed.Width * pivotX, 3);
        Assert.Equal(y, placed.Y + placed.Height * pivotY, 3);
    }

    [Fact]
    public void AChildIsLaidOutInItsParentsRectangleAndScale()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var parent = ui.AddRect(canvas.SceneObject, "Parent", 100, 100, 400, 400);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = ui.Test.Create("Child", parent);
        // Only the position is set, so this also pins the defaults: 100 x 100 units, anchored and
        // pivoted at the centre. The parent covers 50 to 450 pixels, its centre is 250, and moving
        // 50 to the right puts the left edge at 250 + 50 - 50 = 250.
        var rect = child.AddComponent<UIRect>(r => r.AnchoredPosition = new Vector2(50, 0));
        var filler = ui.Test.Create("No rectangle", child);
        var stretched = ui.Test.Create("Stretched", parent).AddComponent<UIRect>(r => r.Stretch(left: 10, bottom: 20, right: 30, top: 40));

        // The parent is 400 px wide (200 units x 0.5 x 2), so each of its units is one pixel.
        Assert.Equal(new ScreenRect(50, 50, 400, 400), parent.GetComponent<UIRect>()!.GetScreenRect());
        Assert.Equal(new ScreenRect(250, 200, 100, 100), rect.GetScreenRect());
        // The object has no UIRect of its own, so its image takes the rectangle of the parent
        // above it.
        Assert.Equal(rect.GetScreenRect(), filler.AddComponent<UIImage>().GetScreenRect());
        // The insets are taken off each side: 50 + 10 and 50 + 20 for the corner, 400 - 10 - 30
        // and 400 - 20 - 40 for the size.
        Assert.Equal(new ScreenRect(60, 70, 360, 340), stretched.GetScreenRect());
    }

    /// <summary>
    /// The factor is the screen height divided by 1920, and the width has no say in it. On the wide
    /// screen 1080 / 1920 = 0.5625, so the canvas is still 1920 units high but 1920 / 0.5625 =
    /// 3413.33 wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920)]
    public void AScaledCanvasMakesItsUnitsReferencePixelsOfTheScreenHeight(int width, int height, float factor, float unitsWide, float unitsHigh)
    {
        using var ui = new UIFixture();
        ui.Test.ScreenSize = (width, height);
        var canvas = ui.AddCanvas();

        Assert.Equal(factor, canvas.ScaleFactor, 5);
        Assert.Equal(unitsWide, canvas.Size.X, 2);
        Assert.Equal(unitsHigh, canvas.Size.Y, 2);
        Assert.Equal(new ScreenRect(0, 0, width, height), canvas.GetScreenRect());
        Assert.Equal(width, ui.Test.World.UI.ScreenWidth);
        Assert.Equal(height, ui.Test.World.UI.ScreenHeight);
    }

    [Fact]
    public void ACanvasWithoutAScalerCountsInScreenPixels()
    {
        using var ui = new UIFixture();
        // Made without the fixture's AddCanvas, whose canvases do scale. One unit is one pixel
        // here, so a default 100 x 100 box around the centre (270, 480) starts at (220, 430).
        var canvas = ui.Test.Create<Canvas>("Plain canvas");
        var rect = ui.Test.Create("Box", canvas.SceneObject).AddComponent<UIRect>();

        Assert.Equal(1f, canvas.ScaleFactor);
        Assert.Equal(new ScreenRect(220, 430, 100, 100), rect.GetScreenRect());
    }

    [Fact]
    public void AScreenSizeBelowOnePixelIsIgnoredWithAWarning()
    {
        using var ui = new UIFixture();
        using var log = Log.Capture();

        ui.Test.ScreenSize = (800, 0);

        // The pair is refused as a whole: the valid width of 800 is not taken over either.
        Assert.Equal((540, 960), ui.Test.ScreenSize);
        Assert.Contains(log.Warnings, w => w.Contains("800 x 0"));
    }
}
