// The audio pass runs every frame over every enabled source: once the voices exist it must not allocate,
// also while levels, pitches, pauses and one-shots change and looping clips wrap.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Audio;

/// <summary>
/// Allocation is read per thread, so the frames must run on the test's own thread. xUnit does not
/// run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasures.Name)]
public class AudioAllocationTests
{
    [Fact]
    public void ASteadyFrameWithFiftyPlayingSourcesAllocatesNothing()
    {
        using var world = new TestWorld();
        var audio = world.World.Audio;
        var output = new CountingOutput();
        audio.Output = output;
        var loop = TestClips.Seconds(0.5, "loop");
        var pop = TestClips.Seconds(0.1, "pop");
        var sources = new AudioSource[50];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = world.Create<AudioSource>("Source" + i, s =>
            {
                s.Clip = loop;
                s.Loop = true;
                s.MixerGroup = i % 2 == 0 ? audio.Mixer.Sound : audio.Mixer.Music;
            });
            sources[i].Play();
        }
        // The warm-up takes the same path as the measured run, so voices and lists reach their
        // working size and methods are compiled before counting starts.
        RunFrames(world, audio, sources, pop, 120);
        int callsBefore = output.Calls;

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(world, audio, sources, pop, 300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: zero bytes would prove little if the pass had sent the
        // output nothing.
        Assert.True(output.Calls > callsBefore);
        // Holds only because each paused source is released before the run ends: the last pause
        // falls on frame 240 and its release on 243.
        Assert.All(sources, s => Assert.True(s.IsPlaying));
    }

    private static void RunFrames(TestWorld world, AudioSystem audio, AudioSource[] sources, SoundClip pop, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            for (int i = 0; i < sources.Length; i++)
            {
                var s = sources[i];
                s.Volume = 0.5f + 0.5f * ((frame + i) % 7) / 7f;
                s.Pitch = 0.9f + 0.05f * ((frame + i) % 5);
                // Of 50 sources, five fire in any one frame, so one-shots keep starting and ending
                // throughout the run.
                if ((frame + i) % 10 == 0) s.PlayOneShot(pop, 0.8f);
            }
            // Frames 0, 40, 80 and 120 give 0, -10, -20 and 0 dB, so the group level really
            // changes.
            if (frame % 40 == 0) audio.Mixer.SetFloat("soundVolume", -(frame % 30));
            audio.IsListenerPaused = frame % 50 < 5;
            if (frame % 60 == 0) sources[frame % sources.Length].Pause();
            // Subtracting 3 finds the source paused three frames earlier: frame 63 gives 60 % 50 =
            // 10, as frame 60 did.
            if (frame % 60 == 3) sources[(frame - 3) % sources.Length].UnPause();
            world.Step();
        }
    }

    /// <summary>
    /// Counts instead of recording, because building strings would itself allocate on the measured
    /// thread. Update is left out of the count, so a rise means that a voice was told something.
    /// </summary>
    private sealed class CountingOutput : IAudioOutput
    {
        public int Calls;

        public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop) => Calls++;
        public void Pause(int voice) => Calls++;
        public void Resume(int voice) => Calls++;
        public void Stop(int voice) => Calls++;
        public void Seek(int voice, double position) => Calls++;
        public void SetVolume(int voice, float volume) => Calls++;
        public void SetPitch(int voice, float pitch) => Calls++;
        public void Update() { }
    }
}
