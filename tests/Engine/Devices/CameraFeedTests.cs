/*
 * Checks the simulated camera and screen capture that stand in for real devices. The feed runs on
 * the world's frames, so the tests set the frame length and then step to reach a known moment.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Devices;

public sealed class CameraFeedTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void FeedWidthPassesOneHundredOnlyAfterAShortStartUpThenRepaintsAtItsRate()
    {
        var feed = new CameraFeed(t.World, "Virtual front camera", 240, 240, 24);
        t.FrameSeconds = 1.0 / 60.0;
        feed.Play();
        // Ten frames are about 0.17 s, still within start-up; 0.3 s more must bring the full size.
        t.Step(10);
        Assert.True(feed.Width <= 100);

        t.StepSeconds(0.3);
        Assert.Equal((240, 240), (feed.Width, feed.Height));
        int updates = 0;
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            if (feed.DidUpdateThisFrame) updates++;
        }
        // One second at 24 pictures a second, with room for where the second begins.
        Assert.InRange(updates, 22, 25);

        feed.Stop();
        t.Step();
        Assert.False(feed.IsPlaying || feed.DidUpdateThisFrame);
    }

    [Fact]
    public void EachPictureShowsItsOwnMomentWithNoTraceOfThePicturesBefore()
    {
        var often = new CameraFeed(t.World, "Virtual front camera", 120, 120, 24);
        var seldom = new CameraFeed(t.World, "Virtual front camera", 120, 120, 1);
        // One feed repaints each frame and the other once a second. When the slow one paints, both
        // show the same moment, so leftovers of earlier pictures would make them differ.
        t.FrameSeconds = 1.0 / 24.0;
        often.Play();
        seldom.Play();
        int seldomPictures = 0;
        // The limit of four seconds keeps a feed that never paints from looping forever.
        for (int i = 0; i < 24 * 4 && seldomPictures < 3; i++)
        {
            t.Step();
            if (seldom.DidUpdateThisFrame) seldomPictures++;
        }

        Assert.Equal(3, seldomPictures);
        Assert.True(often.DidUpdateThisFrame);
        Assert.Equal(seldom.Texture.Pixels.ToArray(), often.Texture.Pixels.ToArray());
    }

    [Fact]
    public void HeadlessCaptureReadsTheKnownPatternOfTheScreenRectangle()
    {
        var texture = new Texture(4, 3);
        t.World.ScreenCapture.ReadPixels(100, 50, 4, 3, texture);
        Assert.Equal(ScreenCapture.PatternScreenReader.PixelAt(100, 50), texture.GetPixel(0, 0));
        Assert.Equal(ScreenCapture.PatternScreenReader.PixelAt(103, 52), texture.GetPixel(3, 2));
    }
}
