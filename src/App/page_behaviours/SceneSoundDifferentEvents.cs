// One sound per animation event: PlaySound0, PlaySound1 and PlaySound2 play the first, second and third
// sound of the list, optionally stopping the whole list first.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundDifferentEvents : Behaviour
{
    public AudioSource[] sounds = Array.Empty<AudioSource>();

    /// <summary>Stop every sound of the list before playing one.</summary>
    public bool turnOffPrevious;

    private void PlaySound0() => PlayEventSound(0);

    private void PlaySound1() => PlayEventSound(1);

    private void PlaySound2() => PlayEventSound(2);

    /// <summary>Plays sound <paramref name="n"/>; an n beyond the list plays nothing (the stop still happens).</summary>
    private void PlayEventSound(int n)
    {
        if (turnOffPrevious) SoundLists.StopAll(sounds);
        if (n >= 0 && n < sounds.Length) sounds[n]?.Play();
    }
}
