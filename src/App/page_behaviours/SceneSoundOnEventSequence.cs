// Plays the next sound of its list each time an animation event calls it, from the first again after
// the last, re-pitching the whole list at random if asked; it can silence the list when disabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnEventSequence : Behaviour
{
    public AudioSource[] soundSequence = Array.Empty<AudioSource>();

    /// <summary>Stop the sound played before (the last one, before the first) ahead of the next.</summary>
    public bool turnOffPrevious;

    private int arrayIndex;

    public bool randomPitch;
    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    /// <summary>Stop every sound of the list when the behaviour is disabled.</summary>
    public bool turnOffOnDisable;

    protected override void OnEnabled() => arrayIndex = 0;

    protected override void OnDisabled()
    {
        if (turnOffOnDisable) SoundLists.StopAll(soundSequence);
    }

    private void PlaySoundFromSequence()
    {
        if (randomPitch) SoundLists.RandomizePitch(soundSequence, minPitch, maxPitch, World.Random);
        SoundLists.PlayNext(soundSequence, ref arrayIndex, turnOffPrevious);
    }
}
