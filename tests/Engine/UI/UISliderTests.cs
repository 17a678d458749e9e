// Sliders: the value kept in range and rounded, the bindings told of changes (and not told on request),
// and a finger dragging the value along the track.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Checks a slider's value first by setting it in code and then by dragging a finger over a real
/// track. The recorder holds the calls of the value binding, such as "Volume:0.5", so both the
/// final value and the changes reported on the way are compared. The first tests need no canvas, as
/// they only use the value rules; the drag needs one, because a position along the track becomes a
/// value there.
/// </summary>
public class UISliderTests
{
    /// <summary>
    /// Values outside the range stop at the nearer limit, and whole numbers round to the nearest,
    /// so 3.4 gives 3 and 3.6 gives 4. A limit that is not whole can still be reached: between 0.5
    /// and 2.5 a request for 0.6 gives 1, but 0.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 0.25f, 0.25f)]
    [InlineData(0f, 1f, false, -3f, 0f)]
    [InlineData(0f, 1f, false, 7f, 1f)]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(2f, 5f, true, 0f, 2f)]
    [InlineData(0.5f, 2.5f, true, 0.6f, 1f)]
    [InlineData(0.5f, 2.5f, true, 0.5f, 0.5f)]
    public void TheValueStaysInRangeAndWholeWhenAsked(float min, float max, bool whole, float requested, float expected)
    {
        using var ui = new UIFixture();
        var slider = ui.Test.Create<UISlider>("Slider");
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;

        slider.Value = requested;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void ChangesCallTheBindingsWithTheNewValueUnlessSetWithoutNotifying()
    {
        using var ui = new UIFixture();
        var slider = ui.Test.Create<UISlider>("Volume");
        slider.AddValueChanged(ui.Recorder, "Volume");

        slider.Value = 0.5f;
        // Setting the same value again is no change and makes no call. The 3 is reported as 1, the
        // value after limiting, and lowering MaxValue to 0.25 pulls the value down with it and
        // reports that too.
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.75f);
        slider.Value = 3f;
        slider.MaxValue = 0.25f;

        Assert.Equal(0.25f, slider.Value);
        Assert.Equal(new[] { "Volume:0.5", "Volume:1", "Volume:0.25" }, ui.Recorder.Calls);
    }

    [Fact]
    public void AValueThatIsNotANumberIsRefusedWithAWarning()
    {
        using var ui = new UIFixture();
        var slider = ui.Test.Create<UISlider>("Slider", s => s.Value = 0.5f);
        using var log = Log.Capture();

        // NaN compares false with both limits, so limiting alone would let it through; it has to
        // be refused by a check of its own, which keeps the old value.
        slider.Value = float.NaN;

        Assert.Equal(0.5f, slider.Value);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AFingerDragsTheValueAlongTheTrackEvenBeyondItsEnd()
    {
        using var ui = new UIFixture();
        var canvas = ui.AddCanvas();
        var track = ui.AddImage(canvas.SceneObject, "Slider", 140, 400, 800, 80);
        var slider = track.SceneObject.AddComponent<UISlider>(s =>
        {
            s.MaxValue = 10f;
            s.WholeNumbers = true;
        });
        var fill = ui.Test.Create("Fill", track.SceneObject).AddComponent<UIRect>(r => r.Stretch());
        slider.FillRect = fill;
        slider.AddValueChanged(ui.Recorder, "Volume");

        ui.Test.DragSlider(slider, 0.7f);
        Assert.Equal(7f, slider.Value);
        Assert.Equal(0.7f, fill.AnchorMax.X, 5);
        // The track runs from 70 to 470 pixels, so at 0.7 the fill ends at 70 + 280 = 350.
        Assert.Equal(slider.GetTrackRect().X + slider.GetTrackRect().Width * 0.7f, fill.GetScreenRect().Max.X, 3);

        var y = slider.GetTrackRect().Center.Y;
        // Ten pixels into a track of 400 is 0.25 on the scale of 0 to 10, which rounds to 0. The
        // move then goes past the right end and far above the track, but the slider keeps
        // following the finger that pressed it and stops at 10.
        ui.Test.TouchDown(new Vector2(slider.GetTrackRect().X + 10, y));
        ui.Test.Step();
        ui.Test.TouchMove(new Vector2(530, 900));
        ui.Test.Step();
        ui.Test.TouchUp();
        ui.Test.Step();

        Assert.Equal(10f, slider.Value);
        Assert.Equal(new[] { "Volume:7", "Volume:0", "Volume:10" }, ui.Recorder.Calls);
    }
}
