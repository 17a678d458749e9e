// The mixer's decibel scale, its exposed parameters, and how a source's heard level combines its own
// volume, its group, the listener, muting and the global pause.

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Amplitude is 10^(dB / 20), so -20 gives 0.1. At -80 the formula alone would give 0.0001,
    /// which still shows at four decimals, so that row proves a real cut to zero. Values above 20
    /// dB are held at 20, an amplitude of 10, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.02f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-79.9f, 0.0001f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(35f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void DecibelsMapToAmplitudeWithSilenceAtMinusEighty(float decibels, float linear)
    {
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(decibels), 4);
    }

    /// <summary>
    /// A value out of range is clamped to -80..20 and still accepted: SetFloat returns true, and
    /// both GetFloat and the group give the clamped number.
    /// </summary>
    [Theory]
    [InlineData("soundVolume", -12f, -12f)]
    [InlineData("musicVolume", -100f, -80f)]
    [InlineData("musicVolume", 40f, 20f)]
    public void ExposedParametersSetTheirGroupsWithinRange(string name, float set, float read)
    {
        var mixer = new AudioMixer();

        Assert.True(mixer.SetFloat(name, set));

        Assert.True(mixer.GetFloat(name, out float value));
        Assert.Equal(read, value);
        var group = name == "soundVolume" ? mixer.Sound : mixer.Music;
        Assert.Equal(read, group.VolumeDecibels);
    }

    /// <summary>
    /// Names are matched by exact case, so "SoundVolume" is not "soundVolume".
    /// </summary>
    [Theory]
    [InlineData("masterVolume")]
    [InlineData("SoundVolume")]
    [InlineData("")]
    public void UnknownParameterNamesAreRefused(string name)
    {
        var mixer = new AudioMixer();
        using var log = Log.Capture();

        Assert.False(mixer.SetFloat(name, -10f));
        Assert.False(mixer.GetFloat(name, out _));

        // The refused set and the refused get leave one warning between them, not two.
        Assert.Single(log.Warnings);
        Assert.Equal(0f, mixer.Master.VolumeDecibels);
        Assert.Equal(0f, mixer.Sound.VolumeDecibels);
        Assert.Equal(0f, mixer.Music.VolumeDecibels);
    }

    [Fact]
    public void ASourcesHeardLevelIsItsVolumeTimesItsGroupAndTheListener()
    {
        using var world = new TestWorld();
        var audio = world.World.Audio;
        var output = new RecordingOutput();
        audio.Output = output;
        var effect = world.Create<AudioSource>("Splash", s => { s.Clip = TestClips.Seconds(9); s.Volume = 0.5f; s.MixerGroup = audio.Mixer.Sound; });
        var song = world.Create<AudioSource>("Song", s => { s.Clip = TestClips.Seconds(9); s.MixerGroup = audio.Mixer.Music; });
        effect.Play();
        song.Play();
        world.Step();
        // Drops the two Start calls, so that only the level changes below are compared.
        output.Take();

        audio.Mixer.SetFloat("soundVolume", -6.0206f);
        world.World.Audio.ListenerVolume = 0.5f;
        world.Step();

        // -6.0206 dB is a factor of 0.5, so the effect is heard at 0.5 x 0.5 x 0.5 = 0.125. The
        // song's group is still at 0 dB, which leaves 1 x 1 x 0.5.
        Assert.Equal(0.125f, effect.EffectiveVolume, 4);
        Assert.Equal(0.5f, song.EffectiveVolume, 4);
        // Two factors changed for the effect, but its voice gets one SetVolume with the combined
        // level.
        Assert.Equal(["SetVolume 0 0.125", "SetVolume 1 0.5"], output.Take());

        effect.Mute = true;
        audio.Mixer.SetFloat("musicVolume", -80f);
        world.Step();
        Assert.Equal(0f, effect.EffectiveVolume);
        Assert.Equal(0f, song.EffectiveVolume);
        // Silence does not end playback: a muted source still counts as playing.
        Assert.True(effect.IsPlaying);
    }
}
