// The frame-rate meter: loading frames are kept apart, counting starts with the first frame a page is
// shown plus the warm-up, and stops after the measuring time.
namespace Tindlewick.Desktop.Tests;

public class FrameRateMeterTests
{
    [Fact]
    public void Frames_before_a_page_is_shown_and_during_the_warm_up_are_not_counted()
    {
        var meter = new FrameRateMeter(seconds: 1.0, warmUpSeconds: 0.5);
        for (int i = 0; i < 20; i++) meter.AddFrame(0.1, pageShown: false);
        for (int i = 0; i < 5; i++) meter.AddFrame(0.1, pageShown: true);
        Assert.Equal(0, meter.FramesPerSecond);

        for (int i = 0; i < 40 && !meter.IsDone; i++) meter.AddFrame(0.025, pageShown: i % 2 == 0);

        Assert.True(meter.IsDone);
        Assert.Equal(40, meter.FramesPerSecond, 0.5);
        Assert.Equal(2.0, meter.LoadingSeconds, 1e-9);
        Assert.Contains("loading 2.00 s in 20 frames", meter.Report(540, 960, "the book"));
    }

    [Fact]
    public void A_run_that_never_shows_a_page_says_so()
    {
        var meter = new FrameRateMeter(1.0);
        for (int i = 0; i < 10; i++) meter.AddFrame(0.2, pageShown: false);
        Assert.False(meter.IsDone);
        Assert.Contains("no page was shown", meter.Report(540, 960, "the book"));
    }
}
