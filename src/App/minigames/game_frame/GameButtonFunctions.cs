// The target of a game's small buttons: open or close one of its windows, play a UI sound, set the
// app-wide time scale.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Beside a game's windows, with its own audio source for the UI sounds. A sound index outside
/// <see cref="uISounds"/> plays nothing; a time scale below 0 is taken as 0 and one that is not a number
/// is refused, each with a warning, so a wrong button binding freezes the game at worst and never crashes it.
/// </summary>
public class GameButtonFunctions : Behaviour
{
    public SoundClip[] uISounds = Array.Empty<SoundClip>();
    private AudioSource? uIAudioPlayer;

    protected override void OnCreated() => uIAudioPlayer = GetComponent<AudioSource>();

    /// <summary>Activates <paramref name="menu"/>.</summary>
    public void OpenMenu(SceneObject menu) => menu?.SetActive(true);

    /// <summary>Deactivates <paramref name="menu"/>.</summary>
    public void CloseMenu(SceneObject menu) => menu?.SetActive(false);

    /// <summary>Plays UI sound <paramref name="soundIndex"/> from its beginning.</summary>
    public void PlaySound(int soundIndex)
    {
        if (uIAudioPlayer == null || (uint)soundIndex >= (uint)uISounds.Length) return;
        uIAudioPlayer.Clip = uISounds[soundIndex];
        uIAudioPlayer.Play();
    }

    /// <summary>Sets the app-wide time scale; it applies from the next frame on.</summary>
    public void SetTimeScale(float timeScaleValue)
    {
        if (float.IsNaN(timeScaleValue) || float.IsInfinity(timeScaleValue))
        {
            Log.Warning($"{SceneObject.Name}: a time scale of {timeScaleValue} is not a speed; the time scale stays {World.Time.TimeScale}.");
            return;
        }
        if (timeScaleValue < 0f)
        {
            Log.Warning($"{SceneObject.Name}: a time scale of {timeScaleValue} would run time backwards; it is taken as 0.");
            timeScaleValue = 0f;
        }
        World.Time.TimeScale = timeScaleValue;
    }
}
