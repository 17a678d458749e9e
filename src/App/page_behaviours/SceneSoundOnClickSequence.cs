// Plays the next sound of its list on each press on its object's collider, from the first again
// after the last; the sequence starts over whenever the behaviour is enabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnClickSequence : Behaviour
{
    public AudioSource[] soundSequence = Array.Empty<AudioSource>();

    /// <summary>Stop the sound played before (the last one, before the first) ahead of the next.</summary>
    public bool turnOffPrevious;

    private int arrayIndex;

    protected override void OnEnabled() => arrayIndex = 0;

    protected override void OnPressed() => SoundLists.PlayNext(soundSequence, ref arrayIndex, turnOffPrevious);
}
