// Sounds that animation events start and stop together, optionally fading in on play and out on stop,
// and re-pitched at random on each play if asked. Fades follow game time, so they hold while it stands.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnEvent : Behaviour
{
    public AudioSource[] soundArray = Array.Empty<AudioSource>();

    /// <summary><c>PlaySound</c> starts the sounds silent and raises them to the first sound's volume.</summary>
    public bool fadeOnPlay;

    /// <summary><c>StopSound</c> lowers the sounds to silence before stopping them.</summary>
    public bool fadeOnStop;

    /// <summary>Seconds of game time a fade lasts.</summary>
    public float fadeLength;

    public bool randomPitch;
    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    private void PlaySound()
    {
        if (randomPitch) SoundLists.RandomizePitch(soundArray, minPitch, maxPitch, World.Random);
        SoundLists.PlayAll(soundArray);
        if (fadeOnPlay && soundArray.Length > 0 && soundArray[0] != null)
            FadeSound(0f, soundArray[0].Volume, fadeLength, stopAtEnd: false);
    }

    /// <summary>
    /// Stops the sounds, after fading them from the first sound's volume to silence when asked. A faded
    /// stop gives the sounds that volume back once they are stopped, so the next play is heard.
    /// </summary>
    private void StopSound()
    {
        if (!fadeOnStop)
        {
            SoundLists.StopAll(soundArray);
            return;
        }
        if (soundArray.Length > 0 && soundArray[0] != null)
            FadeSound(soundArray[0].Volume, 0f, fadeLength, stopAtEnd: true);
    }

    /// <summary>Starts a fade of every sound from <paramref name="start"/> to <paramref name="end"/>; fades already running go on alongside.</summary>
    private void FadeSound(float start, float end, float length, bool stopAtEnd) =>
        StartTask(nameof(FadeSound), Fade(start, end, length, stopAtEnd));

    /// <summary>
    /// Sets the start volume, then each frame, the first at once, moves every volume by the change times
    /// the frame's game time over <paramref name="length"/> (a thirtieth of the change per frame for a
    /// one-second fade at 30 frames per second, and no faster at other rates) until the length has passed;
    /// then sets the end volume exactly and, with <paramref name="stopAtEnd"/>, stops the sounds and puts
    /// the start volume back.
    /// </summary>
    private IEnumerator<Wait> Fade(float start, float end, float length, bool stopAtEnd)
    {
        var clock = World.Time;
        double began = clock.GameTimeAsDouble;
        SoundLists.SetVolume(soundArray, start);
        while (length > clock.GameTimeAsDouble - began + WorldTime.Tolerance)
        {
            SoundLists.AddVolume(soundArray, (end - start) * clock.FrameDeltaTime / length);
            yield return Wait.NextFrame;
        }
        SoundLists.SetVolume(soundArray, end);
        if (!stopAtEnd) yield break;
        SoundLists.StopAll(soundArray);
        SoundLists.SetVolume(soundArray, start);
    }
}
