// A page's own music: while its page is shown it takes control from the menu music, starts its game or
// find-it playlist from silence and cross-fades to it; when the page is hidden the menu music takes over.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On a page scene. Fades run every frame in real time, so they go on while the app is paused. A playlist
/// plays its start song, then continues through the list from there and repeats song 0 once it has
/// reached the end. An empty playlist plays nothing.
/// </summary>
public class AudioManagerScript : Behaviour
{
    /// <summary>Seconds over which a page's music fades the menu music out.</summary>
    public const float MenuFadeOutSeconds = 0.8f;

    public SoundClip[] gameplaySongs = Array.Empty<SoundClip>();
    public SoundClip[] findItSongs = Array.Empty<SoundClip>();
    public AudioSource? mainAudioSource;
    public AudioSource? gameAudioSource;
    public AudioSource? findItAudioSource;
    private int gameplaySongChoice;
    private int findItSongChoice;
    public bool game;
    public bool findIt;
    private bool updateIsGame;
    private bool updateIsFindIt;
    public MainAudioManager? MainControl;

    protected override void OnEnabled()
    {
        updateIsGame = false;
        updateIsFindIt = false;
        if (MainControl != null) MainControl.updateIsMain = false;
        if (game && gameAudioSource != null && gameplaySongs.Length > 0)
        {
            if (gameplaySongs.Length >= 2) SelectGameplaySongChoice();
            gameAudioSource.Clip = gameplaySongs[gameplaySongs.Length < 2 ? 0 : gameplaySongChoice];
            gameAudioSource.Play();
            gameAudioSource.Volume = 0f;
            updateIsGame = true;
        }
        if (findIt && findItAudioSource != null && findItSongs.Length > 0)
        {
            if (findItSongs.Length >= 2) SelectFindItSongChoice();
            var song = findItSongs[findItSongs.Length < 2 ? 0 : findItSongChoice];
            if (!findItAudioSource.IsPlaying)
            {
                findItAudioSource.Clip = song;
                findItAudioSource.Play();
                findItAudioSource.Volume = 0f;
            }
            updateIsFindIt = true;
        }
    }

    protected override void OnFrame()
    {
        if (updateIsGame) Advance(gameAudioSource!, gameplaySongs, ref gameplaySongChoice);
        if (updateIsFindIt) Advance(findItAudioSource!, findItSongs, ref findItSongChoice);
    }

    protected override void OnDisabled() => MainControl?.PassControlToMain();

    /// <summary>A random start song of the game playlist (0 for an empty one).</summary>
    public void SelectGameplaySongChoice() => gameplaySongChoice = World.Random.Range(0, Math.Max(1, gameplaySongs.Length));

    /// <summary>A random start song of the find-it playlist (0 for an empty one).</summary>
    public void SelectFindItSongChoice() => findItSongChoice = World.Random.Range(0, Math.Max(1, findItSongs.Length));

    private void Advance(AudioSource source, SoundClip[] songs, ref int choice)
    {
        if (mainAudioSource != null && mainAudioSource.IsPlaying)
        {
            MusicFade.Step(mainAudioSource, 0f, World.Time.RealDeltaTime / MenuFadeOutSeconds);
            if (mainAudioSource.Volume < MainAudioManager.HandOverVolume) MusicFade.In(source);
        }
        else
        {
            MusicFade.In(source);
        }
        if (source.IsPlaying || source.IsPaused) return;
        if (choice >= songs.Length)
        {
            source.Clip = songs[0];
        }
        else
        {
            source.Clip = songs[choice];
            choice++;
        }
        source.Play();
    }
}
