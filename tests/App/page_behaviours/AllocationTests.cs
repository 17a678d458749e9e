// A page whose behaviours are all busy (a fade, a cascade, a reveal, a held finger over touch
// listeners) must run steady frames without allocating.

using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class AllocationTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    [Fact]
    public void ABusyPageRunsSteadyFramesWithoutAllocating()
    {
        // The same three controllers serve the touch animation and the cascade, so their logs
        // together count what both of them fire.
        var controllers = page.Reactors(3, out var logs);
        var button = page.Touchable("button");
        button.AddComponent<SceneAnimationOnTouch>(b => b.objectAnimator = controllers);
        button.AddComponent<SceneSoundOnTouch>(b => b.soundArray = page.Sounds("boing"));
        button.AddComponent<SceneEnableObjectOnTouch>();
        // The 300 second times keep the cascade and the fade unfinished through all 150 frames
        // stepped after the press.
        button.AddComponent<SceneClickRandomizeDelayArray>(b => (b.Animators, b.time) = (controllers, 300f));
        var fader = page.T.Create("fader", page.Page).AddComponent<SceneSoundOnEvent>(b =>
            (b.soundArray, b.fadeOnPlay, b.fadeLength) = (page.Sounds("wind", "rain"), true, 300f));
        var sky = new[] { page.T.Create("star", page.Page), page.T.Create("moon", page.Page) };
        page.T.Create("reveal", page.Page).AddComponent<SceneEnableObjectArrayWithDelay>(b => (b.Objects, b.timeBetweenTriggers) = (sky, 200f));
        page.T.Step();

        page.T.TouchDown(page.ScreenPoint(button));
        PageFixture.Event(fader, "PlaySound");
        // These frames let the behaviours start and do their first-use work before the count
        // begins.
        page.T.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        page.T.Step(120);
        // The counter covers the current thread alone, so only what the steps allocate on it is
        // measured.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last three checks prove the page was still busy: a fade barely begun, one cascade
        // reaction, and one of two objects revealed.
        Assert.InRange(fader.soundArray[0].Volume, 0.001f, 0.1f);
        Assert.Equal(1, logs.Sum(l => l.Reactions.Count));
        Assert.Single(sky, o => o.ActiveSelf);
    }
}
