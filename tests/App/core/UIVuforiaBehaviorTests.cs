/*
 * Tests how image targets show, pause and close their pages as tracking changes. The first class
 * feeds statuses to two targets through PageRig and checks the ordered event list together with
 * time scale, audio pause and the two banners. The second class builds the rig with scripted set
 * to false and moves the camera, so that the engine's tracker produces the statuses. The pause,
 * battery and settings state is partly static, and the rig is disposed after each test.
 */
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.core;

public sealed class UIVuforiaBehaviorTests : IDisposable
{
    private readonly PageRig rig = new();
    private readonly ImageTarget a;
    private readonly ImageTarget b;

    public UIVuforiaBehaviorTests()
    {
        a = rig.AddTarget("A");
        b = rig.AddTarget("B");
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void CreatingTheBehaviourRegistersWithItsTargetAndLeavesThePageHidden()
    {
        var behaviour = a.GetComponent<UIVuforiaBehavior>()!;
        Assert.Same(a, behaviour.mTrackableBehaviour);
        Assert.False(PageRig.PageOf(a).ActiveSelf);
        // Registration alone must not raise a shown or hidden event.
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void AFoundPageIsShownAndThePointCameraBannerHidden()
    {
        rig.Find(a);
        Assert.True(PageRig.PageOf(a).ActiveSelf);
        Assert.False(rig.PointCameraBanner.ActiveSelf);
        Assert.Equal(new[] { "A shown" }, rig.Events);
    }

    [Fact]
    public void FindingBWhileAIsShownClosesABeforeShowingB()
    {
        rig.Find(a);
        rig.Find(b);
        // Order matters here: A has to be hidden before B is shown, so two pages are not open
        // together.
        Assert.Equal(new[] { "A shown", "A hidden", "B shown" }, rig.Events);

        // A is already closed, so its loss adds no event. Losing B freezes its page, and the "B
        // hidden" entry comes from finding A, again ahead of "A shown".
        rig.Lose(a);
        rig.Lose(b);
        rig.Find(a);
        Assert.Equal(new[] { "A shown", "A hidden", "B shown", "B hidden", "A shown" }, rig.Events);
    }

    [Fact]
    public void ADetectedPageIsShownAndItsTrackedReportDoesNotShowItAgain()
    {
        // DETECTED is enough to open the page, so the later TRACKED report finds it already shown
        // and must not add a second event.
        rig.Report(a, TrackingStatus.DETECTED);
        rig.T.Step();
        rig.Report(a, TrackingStatus.TRACKED);
        rig.T.Step();
        Assert.Equal(new[] { "A shown" }, rig.Events);
    }

    [Fact]
    public void ALossWithPausingOnFreezesTheAppAndKeepsThePageUntilItIsFoundAgain()
    {
        rig.Find(a);
        rig.Lose(a);
        Assert.True(PageRig.PageOf(a).ActiveSelf);
        // A loss with pausing on sets four things together: time scale 0, the handler's paused
        // flag, the audio pause and the scan-loss banner. The check after the page is found again
        // expects all four undone.
        Assert.Equal((0f, true, true, true), (rig.TimeScale, ApplicationPauseHandler.isPaused, rig.AudioPaused, rig.ScanLossBanner.ActiveSelf));

        rig.T.Step(4);
        rig.Find(a);
        Assert.Equal((1f, false, false, false), (rig.TimeScale, ApplicationPauseHandler.isPaused, rig.AudioPaused, rig.ScanLossBanner.ActiveSelf));
        // The page stayed open throughout the freeze, so its return adds no second "A shown".
        Assert.Equal(new[] { "A shown" }, rig.Events);
        Assert.False(rig.PointCameraBanner.ActiveSelf);
    }

    [Fact]
    public void ALossWithPausingOffClosesThePageAtOnceAndStartsTheIdleCount()
    {
        rig.Settings.pausePageAlways = false;
        rig.Find(a);
        // Moving game time to 10 first separates the loss from the start of the run. An idle count
        // measured from time zero would already be over at the check 60 seconds after the loss.
        rig.StepToGameTime(10);
        rig.Lose(a);
        double lostAt = rig.T.World.Time.GameTimeAsDouble;

        Assert.Equal(new[] { "A shown", "A hidden" }, rig.Events);
        Assert.True(rig.PointCameraBanner.ActiveSelf);
        Assert.Equal((1f, false, false), (rig.TimeScale, rig.AudioPaused, rig.ScanLossBanner.ActiveSelf));

        rig.StepToGameTime(lostAt + 60);
        // The limit is exclusive: at 60 seconds after the loss the battery saver is still off, and
        // the next frame turns it on.
        Assert.False(BatterySaver.isBatterySaved);
        rig.T.Step();
        Assert.True(BatterySaver.isBatterySaved);
    }

    [Fact]
    public void ALossWhileTheCameraIsOffClosesThePageAtOnceEvenWithPausingOn()
    {
        rig.Find(a);
        // With the camera object inactive the loss skips the freeze, although the rig's settings
        // have pausing on. The page closes and the point-camera banner returns.
        rig.Camera.SceneObject.SetActive(false);
        rig.Lose(a);
        Assert.Equal(new[] { "A shown", "A hidden" }, rig.Events);
        Assert.Equal((1f, false, true), (rig.TimeScale, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));
    }

    /// <summary>
    /// Each row opens the page with its first status and then degrades it. NO_POSE has no effect
    /// after DETECTED, EXTENDED_TRACKED or LIMITED, because the status just before it was not
    /// TRACKED.
    /// </summary>
    [Theory]
    [InlineData(TrackingStatus.TRACKED, TrackingStatus.EXTENDED_TRACKED)]
    [InlineData(TrackingStatus.TRACKED, TrackingStatus.LIMITED)]
    [InlineData(TrackingStatus.DETECTED, TrackingStatus.NO_POSE)]
    [InlineData(TrackingStatus.TRACKED, TrackingStatus.EXTENDED_TRACKED, TrackingStatus.NO_POSE)]
    [InlineData(TrackingStatus.TRACKED, TrackingStatus.LIMITED, TrackingStatus.NO_POSE)]
    public void OnlyALossFromTrackedClosesOrPausesThePage(params TrackingStatus[] statuses)
    {
        foreach (var status in statuses)
        {
            rig.Report(a, status);
            rig.T.Step();
        }
        Assert.Equal(new[] { "A shown" }, rig.Events);
        Assert.Equal((1f, false, false), (rig.TimeScale, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));
    }

    [Fact]
    public void TheShownPageTrackedAgainEndsAnyFreezeAndTheAudioPause()
    {
        rig.Report(a, TrackingStatus.TRACKED);
        rig.Report(a, TrackingStatus.EXTENDED_TRACKED);
        rig.T.Step();
        // The freeze is set by hand, without a loss, to show that a return to TRACKED clears time
        // scale and audio pause whatever caused them.
        rig.T.World.Time.TimeScale = 0f;
        rig.T.World.Audio.IsListenerPaused = true;

        rig.Find(a);
        Assert.Equal((1f, false), (rig.TimeScale, rig.AudioPaused));
        Assert.Equal(new[] { "A shown" }, rig.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingAPageThatIsNoLongerShownChangesNothing(bool pausePageAlways)
    {
        rig.Settings.pausePageAlways = pausePageAlways;
        rig.Find(a);
        rig.Find(b);
        rig.Lose(a);
        // Thirty frames leave time for a delayed freeze or close to appear.
        rig.T.Step(30);

        Assert.Equal(new[] { "A shown", "A hidden", "B shown" }, rig.Events);
        Assert.Equal((1f, false, false), (rig.TimeScale, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));

        // Losing the page that is shown must still work: it freezes time with pausing on, or
        // brings back the point-camera banner with it off.
        rig.Lose(b);
        Assert.Equal(pausePageAlways ? 0f : 1f, rig.TimeScale);
        Assert.Equal(!pausePageAlways, rig.PointCameraBanner.ActiveSelf);
    }

    [Fact]
    public void ATargetWithoutAPageSceneIsReportedAndIgnored()
    {
        var bare = rig.T.Create("bare");
        var target = bare.AddComponent<ImageTarget>();
        // The page scene is left unset on purpose, while the handler and banner are supplied, so
        // the missing page is the one thing to report.
        bare.AddComponent<UIVuforiaBehavior>(v =>
        {
            v.pauseHandler = rig.Pause;
            v.pointCameraBanner = rig.PointCameraBanner;
        });
        using var log = Log.Capture();
        rig.Find(target);
        Assert.Contains(log.Warnings, w => w.Contains("'bare' has no page scene"));
        // An ignored target must not hide the banner, or the reader would see neither page nor
        // hint.
        Assert.True(rig.PointCameraBanner.ActiveSelf);
    }
}

/// <summary>Page tracking driven by what the camera sees, through the engine's own tracker.</summary>
public sealed class UIVuforiaBehaviorCameraTests : IDisposable
{
    /// <summary>
    /// A pitch of 90 degrees turns the camera to face down at the page from above.
    /// </summary>
    private static readonly Quaternion LookingDown = EulerAngles.ToQuaternion(90, 0, 0);
    private readonly PageRig rig = new(scripted: false);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PointingAtAPageShowsItAndLiftingTheCameraPausesThenClosesIt()
    {
        var page = rig.AddTarget("A");
        rig.Camera.Transform.Rotation = LookingDown;
        // Ten units to the side the page is out of view at the same height, so this frame must
        // give no event.
        rig.Camera.Transform.Position = new Vector3(10f, 3.5f, 0f);
        rig.T.Step();
        Assert.Empty(rig.Events);

        rig.Camera.Transform.Position = new Vector3(0f, 3.5f, 0f);
        // The tracker needs FramesToFind frames to accept a target, and one more is stepped before
        // the page is expected.
        rig.T.Step(Tracker.FramesToFind + 1);
        Assert.Equal(new[] { "A shown" }, rig.Events);

        rig.Camera.Transform.Position = new Vector3(0f, 30f, 0f);
        rig.T.Step();
        // Real time is recorded because the loss sets the time scale to 0, which stops game time.
        double lostAt = rig.T.World.Time.RealTimeAsDouble;
        Assert.Equal((0f, true), (rig.TimeScale, PageRig.PageOf(page).ActiveSelf));

        // At 2.5 real seconds after the loss the page is still open. The following frame closes
        // it, restores the time scale and shows the point-camera banner.
        rig.StepToRealTime(lostAt + 2.5);
        Assert.True(PageRig.PageOf(page).ActiveSelf);
        rig.T.Step();
        Assert.Equal(new[] { "A shown", "A hidden" }, rig.Events);
        Assert.Equal((1f, true), (rig.TimeScale, rig.PointCameraBanner.ActiveSelf));
    }
}
