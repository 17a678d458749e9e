// The start-up meter: one line, at the first frame with a page shown, counting the frames before it.
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

public class StartupMeterTests
{
    [Fact]
    public void StartUpIsLoggedOnceAtTheFirstFrameWithAPageShown()
    {
        bool shown = false;
        IFrameSystem meter = new StartupMeter(() => shown);
        var world = new World();
        using var log = Log.Capture();

        for (int i = 0; i < 3; i++) meter.RunFrame(world);
        Assert.DoesNotContain(log.Entries, e => e.Message.StartsWith("start-up:"));

        shown = true;
        for (int i = 0; i < 3; i++) meter.RunFrame(world);

        var line = Assert.Single(log.Entries, e => e.Message.StartsWith("start-up:"));
        Assert.Contains("(frame 4 of the book)", line.Message);
    }
}
