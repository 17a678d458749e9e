// Playback position kept by the engine: real time times pitch, ending and wrapping at the clip's end,
// play / pause / stop, the time scale left out, disabling, playing when enabled, and one-shots.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Audio;

public class AudioSourcePlaybackTests
{
    /// <summary>
    /// Each frame moves the clip by 2 / 30 s, so 30 frames cover its two seconds: after 29 it
    /// stands at 1.9333, and the next one ends and rewinds it. Played from inside a frame, that
    /// frame is not counted, which is why the second row lasts one frame longer. A time scale of 0
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 29)]
    [InlineData(true, 1f, 30)]
    [InlineData(false, 0f, 29)]
    public void ATwoSecondClipAtPitchTwoPlaysForExactlyOneSecondOfRealTime(bool playInsideFrame, float timeScale, int framesStillPlaying)
    {
        using var world = new TestWorld();
        world.Time.TimeScale = timeScale;
        var source = world.Create<AudioSource>("Bell", s => { s.Clip = TestClips.Seconds(2); s.Pitch = 2f; });
        // The added behaviour calls Play during the first Step, while the other branch plays
        // before any frame has run.
        if (playInsideFrame) source.SceneObject.AddComponent<PlaysAtFirstFrame>();
        else source.Play();

        world.Step(framesStillPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f - 2f / 30f, source.Time, 4);

        world.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayRestartsPauseKeepsThePositionAndStopRewinds()
    {
        using var world = new TestWorld();
        var source = world.Create<AudioSource>("Song", s => s.Clip = TestClips.Seconds(4));
        source.Play();
        world.StepSeconds(0.5);

        source.Pause();
        world.StepSeconds(1);
        // A source paused by itself does not count as playing, unlike one held by the global
        // pause.
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.5f, source.Time, 4);

        source.UnPause();
        world.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 4);

        source.Play();
        // Play rewinds at once, before the next frame, even though the source was at 1 s and
        // running.
        Assert.Equal(0f, source.Time);
        world.StepSeconds(0.2);
        Assert.Equal(0.2f, source.Time, 4);

        source.Stop();
        world.StepSeconds(0.5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    /// <summary>
    /// After 2.5 s a looping one-second clip has wrapped twice and stands at 0.5. The plain one
    /// ended at 1 s and was rewound, so it reads 0 and not its length.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0.5f)]
    [InlineData(false, false, 0f)]
    public void ALoopingClipWrapsAtItsEndAndAPlainOneStops(bool loop, bool playingAfter, float timeAfter)
    {
        using var world = new TestWorld();
        var source = world.Create<AudioSource>("Hum", s => { s.Clip = TestClips.Seconds(1); s.Loop = loop; });
        source.Play();

        world.StepSeconds(2.5);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(timeAfter, source.Time, 4);
    }

    [Fact]
    public void SettingTheTimeMovesAPlayingClipAndIsClampedToItsLength()
    {
        using var world = new TestWorld();
        var source = world.Create<AudioSource>("Song", s => s.Clip = TestClips.Seconds(3));
        source.Play();
        source.Time = 2f;
        world.StepSeconds(0.5);
        Assert.Equal(2.5f, source.Time, 4);
        // The test clips have 1000 samples a second, so 2.5 s is sample 2500.
        Assert.Equal(2500, source.TimeSamples);

        // A time past the end is not an error: it is clamped to the clip's 3 s, and the next frame
        // finds the clip finished and stops it.
        source.Time = 10f;
        world.Step();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Whichever way the source goes out of use, its main clip and its one-shots end together, and
    /// both voices are stopped on the output.
    /// </summary>
    [Theory]
    [InlineData(StopBy.DisablingTheSource)]
    [InlineData(StopBy.DeactivatingItsObject)]
    [InlineData(StopBy.DeactivatingAParent)]
    [InlineData(StopBy.DestroyingItsObject)]
    public void DisablingStopsAndRewindsAtOnce(StopBy way)
    {
        using var world = new TestWorld();
        var parent = world.Create("Page");
        var source = world.Create<AudioSource>("Idle", s => s.Clip = TestClips.Seconds(4), parent);
        var output = new RecordingOutput();
        world.World.Audio.Output = output;
        source.Play();
        source.PlayOneShot(TestClips.Seconds(1, "pop"));
        world.StepSeconds(0.5);
        // Drops the two Start calls. The pop lasts 1 s and is half played, so both voices are
        // still running when the source is disabled.
        output.Take();

        switch (way)
        {
            case StopBy.DisablingTheSource: source.Enabled = false; break;
            case StopBy.DeactivatingItsObject: source.SceneObject.SetActive(false); break;
            case StopBy.DeactivatingAParent: parent.SetActive(false); break;
            // Destroying is the one way that gets a frame before the checks; the other three must
            // have stopped the voices by the time the call returns. The checks then read the
            // destroyed source, which must still answer as stopped.
            case StopBy.DestroyingItsObject: SceneObject.Destroy(source.SceneObject); world.Step(); break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(["Stop 0", "Stop 1"], output.Take());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EnablingPlaysFromTheStartOnlyWithPlayOnEnabled(bool playOnEnabled, bool playingAfter)
    {
        using var world = new TestWorld();
        // PlayOnEnabled is set in the setup callback, so it is in place for the first enabling as
        // well as for the one below.
        var source = world.Create<AudioSource>("Idle", s => { s.Clip = TestClips.Seconds(4); s.PlayOnEnabled = playOnEnabled; });
        world.StepSeconds(1);
        Assert.Equal(playOnEnabled, source.IsPlaying);

        // The playing source is a second into its clip here. Time 0 afterwards, with no frame in
        // between, shows that enabling starts it anew and does not continue it.
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void PlayingADisabledSourceIsRefusedWithAWarning()
    {
        using var world = new TestWorld();
        using var log = Log.Capture();
        var source = world.Create<AudioSource>("Idle", s => s.Clip = TestClips.Seconds(1));
        source.Enabled = false;

        source.Play();
        // A frame is run so that a refused Play would also show if it were only put off until
        // later.
        world.Step();

        Assert.False(source.IsPlaying);
        // The warning carries the object's name, so that the source can be found from the log.
        Assert.Contains(log.Warnings, w => w.Contains("Idle"));
    }

    /// <summary>
    /// One-shots follow the source's pitch: at 2, a one-second splash lasts 0.5 s. The first runs
    /// from 0.25 to 0.75 s and the second from 0.5 to 1 s, so the count goes 2, 1, 0. The main clip
    /// moves on at double speed meanwhile and stands at 2 s after one second.
    /// </summary>
    [Fact]
    public void OneShotsOverlapOnOneSourceWithoutTouchingItsMainClip()
    {
        using var world = new TestWorld { FrameSeconds = 0.05 };
        var source = world.Create<AudioSource>("Pond", s => { s.Clip = TestClips.Seconds(4); s.Pitch = 2f; });
        var splash = TestClips.Seconds(1, "splash");
        source.Play();
        world.StepSeconds(0.25);

        source.PlayOneShot(splash);
        world.StepSeconds(0.25);
        source.PlayOneShot(splash, 0.5f);
        Assert.Equal(2, source.OneShotCount);
        Assert.Equal(1f, source.Time, 4);

        world.StepSeconds(0.25);
        Assert.Equal(1, source.OneShotCount);
        world.StepSeconds(0.25);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(2f, source.Time, 4);

        source.PlayOneShot(splash);
        // Stop ends the one-shots too, not only the main clip.
        source.Stop();
        world.Step();
        Assert.Equal(0, source.OneShotCount);
    }

    /// <summary>
    /// Negative pitch becomes 0, too high a pitch becomes MaxPitch, and NaN falls back to 1, since
    /// a NaN kept here would spoil the position for good.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(5f, AudioSource.MaxPitch)]
    [InlineData(float.NaN, 1f)]
    public void PitchNeverRunsBackwardsAndStaysInRange(float requested, float expected)
    {
        using var world = new TestWorld();
        // Twenty seconds leave room for a second at MaxPitch without reaching the end, which would
        // rewind the time.
        var source = world.Create<AudioSource>("Bell", s => s.Clip = TestClips.Seconds(20));
        source.Play();
        world.StepSeconds(1);

        source.Pitch = requested;
        world.StepSeconds(1);

        Assert.Equal(expected, source.Pitch);
        // One second at pitch 1 and one at the corrected pitch give 1 + expected. At pitch 0 the
        // position stands still, yet the source goes on playing.
        Assert.Equal(1f + expected, source.Time, 4);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum StopBy { DisablingTheSource, DeactivatingItsObject, DeactivatingAParent, DestroyingItsObject }

    private sealed class PlaysAtFirstFrame : Behaviour
    {
        /// <summary>
        /// Needs an AudioSource on the same object; without one this throws.
        /// </summary>
        protected override void OnFirstFrame() => GetComponent<AudioSource>()!.Play();
    }
}
