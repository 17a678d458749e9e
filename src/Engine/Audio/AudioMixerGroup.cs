// One bus of the audio mixer: a level in decibels, applied on top of its parent's, that the sources routed
// to it are multiplied by. Groups are made by their mixer; sources point at them.

namespace Tindlewick.Engine;

/// <summary>
/// A mixer bus. Its level is kept in decibels (see <see cref="AudioMixer.DecibelsToLinear"/>); the level a
/// source routed here is multiplied by is this group's linear level times its parents'. A level change is
/// heard from the next audio pass (once per frame, after the late frame steps).
/// </summary>
public sealed class AudioMixerGroup
{
    private float decibels;
    private float linear = 1f;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent, string? volumeParameter)
    {
        Name = name;
        Parent = parent;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    /// <summary>The group this one feeds into; null for the master.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The exposed parameter name that sets this group's level ("soundVolume"), or null when none is exposed.</summary>
    public string? VolumeParameter { get; }

    /// <summary>
    /// This group's own level, clamped to [<see cref="AudioMixer.SilenceDecibels"/>, <see cref="AudioMixer.MaxDecibels"/>].
    /// NaN is refused with a warning and the level stays as it was.
    /// </summary>
    public float VolumeDecibels
    {
        get => decibels;
        set
        {
            if (float.IsNaN(value))
            {
                Log.Warning($"Mixer group '{Name}' given NaN decibels; it stays at {decibels} dB.");
                return;
            }
            decibels = Math.Clamp(value, AudioMixer.SilenceDecibels, AudioMixer.MaxDecibels);
            linear = AudioMixer.DecibelsToLinear(decibels);
        }
    }

    /// <summary>The factor applied to sources routed here: this group's linear level times every parent's.</summary>
    public float LinearVolume => Parent == null ? linear : linear * Parent.LinearVolume;

    public override string ToString() => Name;
}
