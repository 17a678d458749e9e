// The desktop output on machines without a sound card (as the test machines are): it must open no device,
// play nothing and crash on nothing, while the engine's audio state runs exactly as it does headless.

using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Desktop.Tests.Audio;

/// <summary>
/// Runs the Raylib output without a sound device and checks that the engine's audio carries on
/// regardless. One test attaches the output to a world and takes two sources through playing,
/// pausing, seeking and stopping; the other asks a RaylibClip directly for voices it cannot make.
/// Tone() supplies the samples, and both tests unload in a finally block so that a failed assertion
/// leaves nothing loaded. The collection keeps xUnit from running this class in parallel with
/// others in the same collection.
/// </summary>
[Collection(WindowCollection.Name)]
public class RaylibAudioOutputTests
{
    [Fact]
    public void WithoutASoundDeviceTheOutputRunsSilentAndTheEngineKeepsTime()
    {
        var output = new RaylibAudioOutput();
        try
        {
            Assert.True(output.IsSilent);
            using var world = new TestWorld();
            world.World.Audio.Output = output;
            var music = world.Create<AudioSource>("Music", s => { s.Clip = Tone(10, "song"); s.Loop = true; });
            var effect = world.Create<AudioSource>("Effect", s => s.Clip = Tone(2, "chime"));

            music.Play();
            effect.Play();
            effect.PlayOneShot(Tone(0.5, "pop"));
            world.StepSeconds(0.5);
            effect.Pause();
            music.Time = 9.9f;
            music.Pitch = 0f;
            world.World.Audio.IsListenerPaused = true;
            world.Step();
            world.World.Audio.IsListenerPaused = false;
            music.Pitch = 1f;
            effect.UnPause();
            world.StepSeconds(0.5);

            Assert.True(music.IsPlaying);
            // The music was set to 9.9 and stood still during the paused step. The 0.5 seconds
            // after it lead to 10.4, which loops round the 10 second clip to 0.4.
            Assert.Equal(0.4f, music.Time, 3);
            Assert.True(effect.IsPlaying);
            // Half a second before the pause and half a second after it make 1.0 of the clip's 2
            // seconds, so the effect is still playing.
            Assert.Equal(1f, effect.Time, 3);
            Assert.Equal(0, output.LoadedClipCount);

            music.Stop();
            world.Step();
            Assert.False(music.IsPlaying);
        }
        finally
        {
            output.Unload();
        }
        Assert.True(output.IsSilent);
    }

    [Fact]
    public void AClipWhoseSoundCannotBeMadeHandsOutNoVoicesAndSaysSoOnce()
    {
        var output = new RaylibAudioOutput();
        var clip = new RaylibClip(Tone(1, "chime"));
        try
        {
            Assert.True(output.IsSilent);
            using var log = Log.Capture();

            // The loop runs once more than MaxSounds, so it also covers a request beyond the
            // limit.
            for (int i = 0; i <= RaylibClip.MaxSounds; i++)
                Assert.False(clip.TryTakeSound(out _, out _));
            Assert.False(clip.TryTakeStream(out _));
            Assert.False(clip.TryTakeStream(out _));

            // MaxSounds + 3 refused requests leave just two warnings, so repeated failures must
            // not be logged again.
            Assert.Equal(2, log.Warnings.Count);
            Assert.All(log.Warnings, w => Assert.Contains("chime", w));
        }
        finally
        {
            clip.Unload();
            output.Unload();
        }
    }

    private static SoundClip Tone(double seconds, string name)
    {
        const int rate = 8000;
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.25f * MathF.Sin(i * 2f * MathF.PI * 440f / rate);
        return new SoundClip(name, samples, rate);
    }
}
