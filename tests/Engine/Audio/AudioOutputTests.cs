// What an output is told, in order: the engine's play, pause, unpause and stop, the global pause, voices
// that start only once they may be heard, seeks, one-shots on voices of their own, and a change of output.
// Plays made between frames count the next frame as played, so voices start one frame in (1/30 s x pitch).

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Audio;

public class AudioOutputTests
{
    /// <summary>
    /// Half a second of steady playing adds no calls, since the output hears of changes and not of
    /// each frame's position.
    /// </summary>
    [Fact]
    public void TheOutputFollowsPlayPauseUnpauseAndStopInOrder()
    {
        using var world = new TestWorld();
        var (source, output) = Bell(world, TestClips.Seconds(4, "bell"));

        source.Play();
        world.StepSeconds(0.5);
        source.Pause();
        world.Step();
        source.UnPause();
        world.Step();
        source.Stop();
        world.Step();
        source.Play();
        // A second Play before the next frame must not produce a second Start, nor a Stop for a
        // voice the output has not yet been given.
        source.Play();
        world.Step();

        Assert.Equal(["Start 0 bell @0.05 v0.5 p1.5 loop", "Pause 0", "Resume 0", "Stop 0", "Start 0 bell @0.05 v0.5 p1.5 loop"], output.Take());
    }

    /// <summary>
    /// The level goes to 0 while held and must be back at 0.5 before Resume, or the voice would
    /// come back silent for a moment. Three held frames still give only one Pause and one
    /// SetVolume.
    /// </summary>
    [Fact]
    public void TheGlobalPausePausesAndResumesWithTheLevelRestoredBeforeResuming()
    {
        using var world = new TestWorld();
        var (source, output) = Bell(world, TestClips.Seconds(4, "bell"));
        source.Play();
        world.Step();
        output.Take();

        world.World.Audio.IsListenerPaused = true;
        world.Step(3);
        world.World.Audio.IsListenerPaused = false;
        world.Step();

        Assert.Equal(["Pause 0", "SetVolume 0 0", "SetVolume 0 0.5", "Resume 0"], output.Take());
    }

    [Fact]
    public void AVoicePlayedWhileHeldStartsOnlyWhenReleasedAndOneStoppedFirstNeverStarts()
    {
        using var world = new TestWorld();
        var (source, output) = Bell(world, TestClips.Seconds(4, "bell"));
        world.World.Audio.IsListenerPaused = true;

        source.Play();
        world.Step(3);
        source.Stop();
        world.Step();
        // The output never heard of this voice, so it must not be sent a Stop for it either.
        Assert.Empty(output.Take());

        source.Play();
        world.Step(3);
        world.World.Audio.IsListenerPaused = false;
        world.Step();
        // Held frames do not move the position: the Start is at 0.05, one frame of 1/30 s x 1.5,
        // and not at 0.2 as four counted frames would give.
        Assert.Equal(["Start 0 bell @0.05 v0.5 p1.5 loop"], output.Take());
    }

    [Fact]
    public void ChangesOfTimeAndPitchReachAStartedVoiceAndALoopSwitchRestartsItInPlace()
    {
        using var world = new TestWorld();
        var (source, output) = Bell(world, TestClips.Seconds(4, "bell"));
        source.Play();
        world.Step();
        output.Take();

        source.Time = 3f;
        // Pitch 0 freezes the position, so the next frame reports exactly 3 and the restart below
        // is at 3 as well.
        source.Pitch = 0f;
        world.Step();
        Assert.Equal(["Seek 0 @3", "SetPitch 0 0"], output.Take());

        // An output learns of looping only through the argument of Start, so switching it on a
        // running voice takes a Stop and a new Start at the same position.
        source.Loop = false;
        world.Step();
        Assert.Equal(["Stop 0", "Start 0 bell @3 v0.5 p0"], output.Take());
    }

    /// <summary>
    /// A one-shot is heard at its own scale times the source's volume: 0.5 x 0.5 = 0.25 for the
    /// first pop, and 0.5 for the second with the default scale. The second is asked for while the
    /// first still sounds, so it gets voice 2. Each pop lasts two frames of 0.25 s.
    /// </summary>
    [Fact]
    public void OneShotsPlayOnVoicesOfTheirOwnAndAreStoppedWhenTheyEnd()
    {
        using var world = new TestWorld { FrameSeconds = 0.25 };
        var (source, output) = Bell(world, TestClips.Seconds(4, "bell"));
        source.Pitch = 1f;
        source.Play();
        source.PlayOneShot(TestClips.Seconds(0.5, "pop"), 0.5f);
        world.Step();
        source.PlayOneShot(TestClips.Seconds(0.5, "pop"));
        world.Step(3);

        Assert.Equal(["Start 0 bell @0.25 v0.5 p1 loop", "Start 1 pop @0.25 v0.25 p1", "Start 2 pop @0.25 v0.5 p1", "Stop 1", "Stop 2"], output.Take());
    }

    /// <summary>
    /// The old output must be told to stop, or the bell would sound on both. Thirty frames of 0.05
    /// bring the clip to 1.5, and the frame that hands it over adds one more, hence 1.55. The new
    /// output needs no Play from the caller.
    /// </summary>
    [Fact]
    public void ANewOutputTakesOverTheRunningVoicesAtTheirPositions()
    {
        using var world = new TestWorld();
        var (source, first) = Bell(world, TestClips.Seconds(4, "bell"));
        source.Play();
        world.StepSeconds(1);
        first.Take();

        var second = new RecordingOutput();
        world.World.Audio.Output = second;
        world.Step();

        Assert.Equal(["Stop 0"], first.Take());
        Assert.Equal(["Start 0 bell @1.55 v0.5 p1.5 loop"], second.Take());
    }

    /// <summary>A looping source at volume 0.5 and pitch 1.5, and a recording output attached to its world.</summary>
    private static (AudioSource Source, RecordingOutput Output) Bell(TestWorld world, SoundClip clip)
    {
        var output = new RecordingOutput();
        world.World.Audio.Output = output;
        // Volume and pitch both differ from 1, so a Start that dropped or swapped them would show
        // in the recorded line.
        var source = world.Create<AudioSource>("Bell", s => { s.Clip = clip; s.Volume = 0.5f; s.Pitch = 1.5f; s.Loop = true; });
        return (source, output);
    }
}
