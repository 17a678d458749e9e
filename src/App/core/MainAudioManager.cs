// The menu music: one playlist in the main scene, played song after song, that gives way to a page's own
// music while that page is shown and fades back in when it is hidden.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Plays <see cref="mainSongs"/> on <see cref="mainAudioSource"/>, starting at a random song, while it has
/// control (<see cref="updateIsMain"/>): it fades the find-it music out and the menu music in, and starts
/// the next song when one ends, except while the battery saver is on. Both sources ignore the global
/// audio pause, so the music goes on during a scan-loss pause. An empty playlist plays nothing.
/// </summary>
public class MainAudioManager : Behaviour
{
    /// <summary>The find-it music stops once faded to this volume.</summary>
    public const float StopVolume = 0.2f;

    /// <summary>The menu music fades in once the find-it music is below this volume.</summary>
    public const float HandOverVolume = 0.3f;

    public SoundClip[] mainSongs = Array.Empty<SoundClip>();
    public AudioSource? mainAudioSource;
    public AudioSource? findItAudioSource;
    public bool isOnMain;
    public bool updateIsMain;
    private int mainSongChoice;

    protected override void OnCreated()
    {
        SelectMainSongChoice();
        PassControlToMain();
        if (mainAudioSource != null) mainAudioSource.IgnoreListenerPause = true;
        if (findItAudioSource != null) findItAudioSource.IgnoreListenerPause = true;
    }

    protected override void OnFrame()
    {
        if (!updateIsMain || mainAudioSource == null) return;
        if (findItAudioSource != null && findItAudioSource.IsPlaying)
        {
            MusicFade.Step(findItAudioSource, 0f, World.Time.RealDeltaTime);
            if (findItAudioSource.Volume <= StopVolume) findItAudioSource.Stop();
            if (findItAudioSource.Volume < HandOverVolume) MusicFade.In(mainAudioSource);
        }
        else
        {
            MusicFade.In(mainAudioSource);
        }
        if (mainAudioSource.IsPlaying || mainAudioSource.IsPaused || BatterySaver.isBatterySaved || mainSongs.Length == 0) return;
        mainSongChoice = (mainSongChoice + 1) % mainSongs.Length;
        mainAudioSource.Clip = mainSongs[mainSongChoice];
        mainAudioSource.Play();
    }

    /// <summary>Restarts the menu music from silence and gives it control (a page hands control back).</summary>
    public void PassControlToMain()
    {
        if (mainAudioSource != null && mainSongs.Length > 0)
        {
            mainAudioSource.Play();
            mainAudioSource.Volume = 0f;
        }
        updateIsMain = true;
    }

    /// <summary>Picks a random start song and gives it to the menu source.</summary>
    public void SelectMainSongChoice()
    {
        if (mainSongs.Length == 0) return;
        mainSongChoice = World.Random.Range(0, mainSongs.Length);
        if (mainAudioSource != null) mainAudioSource.Clip = mainSongs[mainSongChoice];
    }
}
