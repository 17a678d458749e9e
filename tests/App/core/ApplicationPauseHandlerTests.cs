/*
 * Checks what follows when the camera loses a page: game time stops, the scan loss banner opens,
 * and the page closes once a wait in real time has run out, unless a page is found first. Every
 * test starts with page A found and the clock stepped to 1 s. The tests then lose, find or report
 * targets through the rig, step to chosen moments and compare the banners, the pause flag, the log
 * of shown and hidden pages and the number of waiting tasks.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.core;

public sealed class ApplicationPauseHandlerTests : IDisposable
{
    private readonly PageRig rig = new();
    private readonly ImageTarget a;
    private readonly ImageTarget b;

    public ApplicationPauseHandlerTests()
    {
        a = rig.AddTarget("A");
        b = rig.AddTarget("B");
        rig.Find(a);
        rig.StepToRealTime(1.0);
    }

    public void Dispose() => rig.Dispose();

    private SceneObject PageA => PageRig.PageOf(a);

    /// <summary>
    /// Compares the whole waiting state at once: time stopped, pause flag set, scan loss banner
    /// open and point-camera banner closed. Whether the page is still open is left to the caller.
    /// </summary>
    private void AssertWaiting() =>
        Assert.Equal((0f, true, true, false), (rig.TimeScale, ApplicationPauseHandler.isPaused, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));

    private void AssertResumed() =>
        Assert.Equal((1f, false, false, false), (rig.TimeScale, ApplicationPauseHandler.isPaused, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));

    [Fact]
    public void TheWaitRunsOutOnTheFirstFrameAfterTheDeadlineNotOnTheOneThatEqualsIt()
    {
        rig.Lose(a);
        // The loss at 1.125 s and the 2.5 s wait are exact in binary, so their sum of 3.625 s can
        // be met exactly and the deadline frame tested without rounding.
        Assert.Equal(1.125f, rig.RealTime);

        rig.StepToRealTime(1.125 + 2.5);
        AssertWaiting();
        Assert.True(PageA.ActiveSelf);

        rig.T.Step();
        Assert.Equal(new[] { "A shown", "A hidden" }, rig.Events);
        Assert.Equal((1f, false, false, true), (rig.TimeScale, ApplicationPauseHandler.isPaused, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));
        // Sound stays paused after the page closes, although game time runs again.
        Assert.True(rig.AudioPaused);
        Assert.Equal(0, rig.T.World.Tasks.WaitingCount);
    }

    [Fact]
    public void WithThirtiethSecondFramesEveryLossWaitsOutTheFrameThatLandsOnTheDeadline()
    {
        rig.T.FrameSeconds = 1.0 / 30.0;
        // 2.5 s at 30 frames a second is 75 frames. The 75th lands on the deadline and must still
        // wait, so the page closes on the 76th.
        const int framesInWait = 75;
        var early = new List<int>();
        for (int loss = 0; loss < 400; loss++)
        {
            rig.Find(a);
            // Shifting each loss by 1 to 7 frames spreads the deadlines over many clock values. A
            // thirtieth has no exact binary form, so rounding could otherwise tip some of them a
            // frame early.
            rig.T.Step(1 + loss % 7);
            rig.Lose(a);
            int frames = 0;
            // The cap ends the loop at 80 frames if the page never closes; that count differs from
            // 76 too, so it is recorded as a failure.
            while (PageA.ActiveSelf && frames < framesInWait + 5)
            {
                rig.T.Step();
                frames++;
            }
            if (frames != framesInWait + 1) early.Add(rig.T.World.Time.FrameCount);
        }
        Assert.Empty(early);
    }

    [Fact]
    public void GameTimeStandsStillDuringTheWait()
    {
        rig.Lose(a);
        double before = rig.T.World.Time.GameTimeAsDouble;
        // These frames have to fit inside the wait, because game time runs again once it ends.
        rig.T.Step(10);
        Assert.Equal(before, rig.T.World.Time.GameTimeAsDouble);
    }

    [Fact]
    public void AClosedWaitStartsTheIdleCountFromTheClose()
    {
        rig.Lose(a);
        rig.StepToRealTime(1.125 + 2.5 + PageRig.Frame);
        // The idle count runs in game time, so the close is read on that clock: exactly 60 s later
        // is not yet enough, and one more frame is.
        double closedAt = rig.T.World.Time.GameTimeAsDouble;

        rig.StepToGameTime(closedAt + 60);
        Assert.False(BatterySaver.isBatterySaved);
        rig.T.Step();
        Assert.True(BatterySaver.isBatterySaved);
    }

    [Fact]
    public void FindingTheLostPageResumesItAsItWasAndTheWaitEndsQuietly()
    {
        rig.Lose(a);
        rig.T.Step(8);
        rig.Find(a);
        AssertResumed();
        Assert.Equal(0, rig.T.World.Tasks.WaitingCount);

        // 6 s is well past the old deadline of 3.625 s, so a wait that had survived the find would
        // have closed the page by now.
        rig.StepToRealTime(6);
        Assert.Equal(new[] { "A shown" }, rig.Events);
        AssertResumed();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APageFoundInTheFrameOfTheLossOnlyClosesTheBanner(bool otherPage)
    {
        // Both reports are made before the step, so one frame handles the loss and then the find.
        rig.Report(a, TrackingStatus.NO_POSE);
        rig.Report(otherPage ? b : a, TrackingStatus.TRACKED);
        rig.T.Step();
        AssertResumed();
        // The wait has only just begun and is still listed; it notices the find at its next check,
        // one frame later.
        Assert.True(rig.T.World.Tasks.WaitingCount > 0);

        rig.T.Step();
        Assert.Equal(0, rig.T.World.Tasks.WaitingCount);
        rig.StepToRealTime(6);
        AssertResumed();
        Assert.Equal(otherPage ? new[] { "A shown", "A hidden", "B shown" } : new[] { "A shown" }, rig.Events);
    }

    [Fact]
    public void AnotherPageFoundDuringTheWaitReplacesTheLostOneAndNothingElseCloses()
    {
        rig.Lose(a);
        rig.T.Step(5);
        rig.Find(b);
        Assert.Equal(new[] { "A shown", "A hidden", "B shown" }, rig.Events);
        AssertResumed();

        rig.StepToRealTime(6);
        Assert.Equal(new[] { "A shown", "A hidden", "B shown" }, rig.Events);
        AssertResumed();
    }

    [Fact]
    public void GivingUpClosesThePageOneFrameLaterThoughTheDeadlineIsFarOff()
    {
        // With 30 s to wait, a page that closes within a frame of the click can only have closed
        // because of the click.
        rig.Settings.pauseTime = 30f;
        var giveUp = rig.T.Create<UIButton>("give up");
        giveUp.AddClick(rig.Pause, nameof(ApplicationPauseHandler.UnpauseFromScanGain), true);
        rig.Lose(a);
        rig.T.Step(2);

        giveUp.Click();
        Assert.Equal((1f, false, true), (rig.TimeScale, rig.ScanLossBanner.ActiveSelf, PageA.ActiveSelf));

        rig.T.Step();
        Assert.Equal(new[] { "A shown", "A hidden" }, rig.Events);
        Assert.True(rig.PointCameraBanner.ActiveSelf);
    }

    [Fact]
    public void ASecondLossBeforeTheFirstWaitsNextCheckMovesBothToTheNewDeadline()
    {
        rig.Lose(a);
        // B is found and lost again within one frame. Finding it replaces A, so only B's page is
        // left to close, at a deadline counted from this second loss.
        rig.Report(b, TrackingStatus.TRACKED);
        rig.Report(b, TrackingStatus.NO_POSE);
        rig.T.Step();
        double secondLoss = rig.T.World.Time.RealTimeAsDouble;

        rig.StepToRealTime(secondLoss + 2.5);
        AssertWaiting();
        Assert.True(PageRig.PageOf(b).ActiveSelf);

        rig.T.Step();
        Assert.Equal(new[] { "A shown", "A hidden", "B shown", "B hidden" }, rig.Events);
        Assert.Equal((1f, false, true), (rig.TimeScale, rig.ScanLossBanner.ActiveSelf, rig.PointCameraBanner.ActiveSelf));
        Assert.Equal(0, rig.T.World.Tasks.WaitingCount);
    }

    [Fact]
    public void ThePauseTimeIsReadAnewAtEveryCheck()
    {
        rig.Lose(a);
        rig.T.Step(4);
        rig.Settings.pauseTime = 5f;

        // The old deadline of 3.625 s passes on the way here. Still waiting at 6.125 s shows that
        // the limit is not fixed when the page is lost.
        rig.StepToRealTime(1.125 + 5);
        AssertWaiting();
        rig.T.Step();
        Assert.False(PageA.ActiveSelf);
    }
}
