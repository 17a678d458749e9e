// Gives each of its sounds a new random pitch every time it is enabled, that is every time its page
// is shown, so repeated visits do not sound the same.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundPitchShiftOnEnable : Behaviour
{
    public AudioSource[] soundArray = Array.Empty<AudioSource>();
    public bool randomPitch;
    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    protected override void OnEnabled()
    {
        if (randomPitch) SoundLists.RandomizePitch(soundArray, minPitch, maxPitch, World.Random);
    }
}
