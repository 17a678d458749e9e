// Click and idle sounds that animation events play one after another, each list in turn from its first
// sound whenever the behaviour is enabled; StopIdle silences the idle sounds that are playing.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundEffectManager : Behaviour
{
    public AudioSource[] clickSounds = Array.Empty<AudioSource>();
    public AudioSource[] idleSounds = Array.Empty<AudioSource>();

    private int clickArrayIndex;
    private int idleArrayIndex;

    protected override void OnEnabled()
    {
        clickArrayIndex = 0;
        idleArrayIndex = 0;
    }

    private void PlaySound() => SoundLists.PlayNext(clickSounds, ref clickArrayIndex, turnOffPrevious: false);

    private void PlayIdle() => SoundLists.PlayNext(idleSounds, ref idleArrayIndex, turnOffPrevious: false);

    private void StopIdle() => SoundLists.StopPlaying(idleSounds);
}
