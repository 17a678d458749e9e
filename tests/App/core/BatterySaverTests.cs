/*
 * Checks the battery saver: after more than 60 s of game time without a touch or a tracked page,
 * the camera goes off, a banner opens, the frame rate drops and the music pauses, until a touch
 * undoes it. The constructor sets up the music and the awake frame rate, and the tests step to
 * chosen game times. AssertSaving then compares the flag, camera, banner and frame rate together,
 * so a partial switch fails.
 */
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.core;

public sealed class BatterySaverTests : IDisposable
{
    private static readonly Vector2 Anywhere = new(100, 100);
    private readonly PageRig rig = new();
    private readonly AudioSource menuMusic;
    private readonly AudioSource findItMusic;

    public BatterySaverTests()
    {
        // A silent clip of 600 s of samples, long enough that the music does not run out before a
        // test looks at it.
        var song = new SoundClip("song", new float[SoundClip.DefaultSampleRate * 600]);
        menuMusic = rig.T.Create<AudioSource>("menu music", s => s.Clip = song);
        findItMusic = rig.T.Create<AudioSource>("find-it music", s => s.Clip = song);
        menuMusic.Play();
        rig.Saver.musicSources = new[] { menuMusic, findItMusic };
        // Set by hand so that the awake check holds even before the saver has changed the rate for
        // the first time.
        rig.T.World.Time.TargetFrameRate = BatterySaver.AwakeFrameRate;
    }

    public void Dispose() => rig.Dispose();

    private bool CameraOn => rig.Camera.SceneObject.ActiveSelf;

    private void AssertSaving(bool saving)
    {
        Assert.Equal(saving, BatterySaver.isBatterySaved);
        Assert.Equal(!saving, CameraOn);
        Assert.Equal(saving, rig.BatteryBanner.ActiveSelf);
        Assert.Equal(saving ? BatterySaver.SavingFrameRate : BatterySaver.AwakeFrameRate, rig.T.World.Time.TargetFrameRate);
    }

    [Fact]
    public void AtExactlySixtyIdleSecondsNothingHappensAndTheNextFrameStartsSaving()
    {
        rig.StepToGameTime(60);
        // Confirms that a frame really landed on 60 s; otherwise the check that nothing happened
        // would not test the limit itself.
        Assert.Equal(60f, rig.T.World.Time.GameTime);
        AssertSaving(false);

        rig.T.Step();
        AssertSaving(true);
        Assert.True(menuMusic.IsPaused);
    }

    [Fact]
    public void WithThirtiethSecondFramesTheSaverNeverStartsOnTheFrameThatLandsOnTheDeadline()
    {
        rig.T.FrameSeconds = 1.0 / 30.0;
        // 60 s at 30 frames a second is 1800 frames, so saving must start on frame 1801. The
        // varying steps before each tap move the deadline to different clock values.
        const int framesInWait = 60 * 30;
        var early = new List<int>();
        for (int reset = 0; reset < 60; reset++)
        {
            rig.T.Step(1 + reset % 11);
            // The tap's second frame, the finger lifting, is its last touch: the count starts there.
            rig.T.Tap(Anywhere);
            int frames = 0;
            while (!BatterySaver.isBatterySaved && frames < framesInWait + 5)
            {
                rig.T.Step();
                frames++;
            }
            if (frames != framesInWait + 1) early.Add(frames);
            // This tap wakes the app, so the next round starts from the awake state.
            rig.T.Tap(Anywhere);
        }
        Assert.Empty(early);
    }

    [Fact]
    public void AHeldTouchKeepsResettingTheIdleCount()
    {
        rig.StepToGameTime(30);
        rig.T.TouchDown(Anywhere);
        rig.StepToGameTime(120);
        AssertSaving(false);

        rig.T.TouchUp();
        rig.T.Step();
        // The lifting frame still counts as a touch, so the time is read after it.
        double lastTouch = rig.T.World.Time.GameTimeAsDouble;
        rig.StepToGameTime(lastTouch + 60);
        AssertSaving(false);
        rig.T.Step();
        AssertSaving(true);
    }

    [Fact]
    public void ATouchWhileSavingRestoresCameraMusicAndFrameRateAndRestartsTheCount()
    {
        rig.StepToGameTime(70);
        AssertSaving(true);
        float heard = menuMusic.Time;

        rig.T.TouchDown(Anywhere);
        rig.T.Step();
        double wokeAt = rig.T.World.Time.GameTimeAsDouble;
        AssertSaving(false);
        Assert.True(menuMusic.IsPlaying);
        // Music must go on from where it paused, give or take the frame just played; starting over
        // from 0 would fall below this range.
        Assert.InRange(menuMusic.Time, heard, heard + 0.2f);
        // The setup never started this source, yet it plays after waking.
        Assert.True(findItMusic.IsPlaying);

        rig.T.TouchUp();
        rig.T.Step();
        rig.StepToGameTime(wokeAt + 60);
        AssertSaving(false);
        // The finger lifted a frame after waking and restarted the count, so the limit falls
        // slightly after 60 s; 61 s leaves room for that.
        rig.StepToGameTime(wokeAt + 61);
        AssertSaving(true);
    }

    [Fact]
    public void TheIdleCountStandsStillWhileTheTimeScaleIsZero()
    {
        rig.StepToGameTime(50);
        rig.T.World.Time.TimeScale = 0f;
        // Steps in real time, since game time is stuck at 50 s. The 100 s would be more than
        // enough to start saving if they counted.
        rig.T.StepSeconds(100);
        AssertSaving(false);

        rig.T.World.Time.TimeScale = 1f;
        rig.StepToGameTime(60);
        AssertSaving(false);
        rig.T.Step();
        AssertSaving(true);
    }

    [Fact]
    public void NoIdleTimeCountsWhileAPageIsTracked()
    {
        var page = rig.AddTarget("A");
        rig.Find(page);
        rig.StepToGameTime(200);
        AssertSaving(false);
    }
}
