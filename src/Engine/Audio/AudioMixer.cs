// The world's audio mixer: a master bus with a "Sound" group for effects and a "Music" group for songs,
// whose levels are exposed by name in decibels so that settings and sliders can set them.

namespace Tindlewick.Engine;

/// <summary>
/// Master, Sound and Music groups, Sound and Music feeding the master. The exposed parameters
/// <see cref="SoundVolumeParameter"/> and <see cref="MusicVolumeParameter"/> set the levels of the Sound and
/// Music groups in decibels: 0 dB is full level, -80 dB and below is silence, +20 dB is the most. A source
/// without a group plays straight into the master. Each world has one (<see cref="AudioSystem.Mixer"/>).
/// </summary>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The highest level a group takes; higher values are clamped to it.</summary>
    public const float MaxDecibels = 20f;

    public const string SoundVolumeParameter = "soundVolume";
    public const string MusicVolumeParameter = "musicVolume";

    private readonly AudioMixerGroup[] groups;

    public AudioMixer()
    {
        Master = new AudioMixerGroup("Master", null, null);
        Sound = new AudioMixerGroup("Sound", Master, SoundVolumeParameter);
        Music = new AudioMixerGroup("Music", Master, MusicVolumeParameter);
        groups = [Master, Sound, Music];
    }

    public AudioMixerGroup Master { get; }

    /// <summary>Sound effects; its level is the exposed parameter "soundVolume".</summary>
    public AudioMixerGroup Sound { get; }

    /// <summary>Songs; its level is the exposed parameter "musicVolume".</summary>
    public AudioMixerGroup Music { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>The group called <paramref name="name"/> ("Master", "Sound", "Music"), or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        for (int i = 0; i < groups.Length; i++)
            if (groups[i].Name == name) return groups[i];
        return null;
    }

    /// <summary>
    /// Sets an exposed parameter, in decibels (clamped as <see cref="AudioMixerGroup.VolumeDecibels"/>).
    /// Returns false, with a warning, for a name the mixer does not expose or a NaN value.
    /// </summary>
    public bool SetFloat(string name, float decibels)
    {
        var group = FindParameter(name);
        if (group == null)
        {
            Log.Warning($"The audio mixer has no exposed parameter '{name}'.");
            return false;
        }
        if (float.IsNaN(decibels))
        {
            Log.Warning($"Mixer parameter '{name}' given NaN; it stays at {group.VolumeDecibels} dB.");
            return false;
        }
        group.VolumeDecibels = decibels;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) for a name the mixer does not expose.</summary>
    public bool GetFloat(string name, out float decibels)
    {
        var group = FindParameter(name);
        decibels = group?.VolumeDecibels ?? 0f;
        return group != null;
    }

    /// <summary>
    /// The amplitude factor of a level: 10^(dB/20), so 0 dB is 1 and -6.02 dB about 0.5; at or below
    /// <see cref="SilenceDecibels"/> exactly 0; above <see cref="MaxDecibels"/> as at it.
    /// </summary>
    public static float DecibelsToLinear(float decibels)
    {
        if (!(decibels > SilenceDecibels)) return 0f;
        return MathF.Pow(10f, Math.Min(decibels, MaxDecibels) / 20f);
    }

    private AudioMixerGroup? FindParameter(string name)
    {
        for (int i = 0; i < groups.Length; i++)
            if (groups[i].VolumeParameter == name) return groups[i];
        return null;
    }
}
