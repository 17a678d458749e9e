/*
 * Checks how the menu playlist and a page's own playlists hand the sound over to each other. The
 * constructor makes the two shared audio sources and a hidden page. A test starts the menu music
 * first, because the page's player needs that manager, then adds the page's player while the page
 * is still hidden. Showing or hiding the page triggers the handover, and stepping frames lets
 * fades and song changes happen, which are read from the sources' clip, volume and position.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

public sealed class MusicManagerTests : IDisposable
{
    private const float SongSeconds = 0.5f;

    private readonly TestWorld t = new();
    private readonly SoundClip[] menuSongs = Songs("menu", 3);
    private readonly AudioSource menuSource, findItSource;
    private readonly SceneObject page;

    public MusicManagerTests()
    {
        var music = t.Create("music");
        menuSource = music.AddComponent<AudioSource>();
        findItSource = t.Create<AudioSource>("find-it music", parent: music);
        page = t.Create("page");
        // Hidden before its components are added, so the page's player takes over only when a test
        // shows the page.
        page.SetActive(false);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Silent clips at 1000 samples a second: 0.5 s gives 500 samples.
    /// </summary>
    private static SoundClip[] Songs(string name, int count, float seconds = SongSeconds) =>
        Enumerable.Range(0, count).Select(i => new SoundClip($"{name} {i}", new float[(int)(seconds * 1000)], 1000)).ToArray();

    private MainAudioManager StartMenuMusic(SoundClip[]? songs = null) => t.Create<MainAudioManager>("menu music", m =>
    {
        m.mainSongs = songs ?? menuSongs;
        m.mainAudioSource = menuSource;
        m.findItAudioSource = findItSource;
    });

    private AudioManagerScript AddPageMusic(MainAudioManager main, SoundClip[] game, SoundClip[] findIt)
    {
        var gameSource = page.AddComponent<AudioSource>();
        return page.AddComponent<AudioManagerScript>(a =>
        {
            a.MainControl = main;
            a.mainAudioSource = menuSource;
            a.gameAudioSource = gameSource;
            a.findItAudioSource = findItSource;
            a.gameplaySongs = game;
            a.findItSongs = findIt;
            // With two empty lists game is still true, so the page asks for game music it does not
            // have. With find-it songs alone, game is false and findIt true.
            a.game = game.Length > 0 || findIt.Length == 0;
            a.findIt = findIt.Length > 0;
        });
    }

    /// <summary>The first <paramref name="count"/> songs <paramref name="source"/> plays, the one it holds now first: a new one begins whenever it starts again or its position goes back.</summary>
    private List<SoundClip> SongsPlayed(AudioSource source, int count)
    {
        // The source must already hold a clip, since the song playing now counts as the first.
        var played = new List<SoundClip> { source.Clip! };
        float position = source.Time;
        bool wasPlaying = source.IsPlaying;
        // The frame limit ends the loop if the music stalls; the list then comes back short and
        // the comparison fails instead of hanging.
        for (int frame = 0; frame < 1000 && played.Count < count; frame++)
        {
            t.Step();
            // The clip alone would not show a song that is repeated, so a restart or a position
            // that went back marks a new one.
            if (source.IsPlaying && (!wasPlaying || source.Time < position)) played.Add(source.Clip!);
            position = source.Time;
            wasPlaying = source.IsPlaying;
        }
        return played;
    }

    [Fact]
    public void TheMenuPlaylistStartsAtARandomSongAndContinuesInOrderWrappingRound()
    {
        StartMenuMusic();
        int start = Array.IndexOf(menuSongs, menuSource.Clip);
        // IndexOf gives -1 for a clip outside the list, which this range rejects too.
        Assert.InRange(start, 0, 2);
        Assert.True(menuSource.IsPlaying);

        var played = SongsPlayed(menuSource, 5);

        // Starting at song 2, for example, the five are 2, 0, 1, 2, 0.
        var expected = Enumerable.Range(0, 5).Select(i => menuSongs[(start + i) % 3]).ToList();
        Assert.Equal(expected, played);
    }

    [Fact]
    public void TheMenuMusicFadesInFromSilenceInRealTimeAlsoDuringAPause()
    {
        StartMenuMusic();
        Assert.Equal(0f, menuSource.Volume);
        // Game time stands still and the listener is paused, so only a fade on real time, on a
        // source that ignores the listener's pause, can raise the volume.
        t.World.Time.TimeScale = 0f;
        t.World.Audio.IsListenerPaused = true;

        t.Step(10);

        Assert.True(menuSource.IsPlaying);
        Assert.InRange(menuSource.Volume, 0.2f, 0.4f);
        Assert.True(menuSource.IgnoreListenerPause && findItSource.IgnoreListenerPause);
    }

    [Fact]
    public void WhileSavingBatteryNoNewMenuSongStartsAndAfterWakingTheListGoesOn()
    {
        StartMenuMusic();
        var first = menuSource.Clip;
        BatterySaver.isBatterySaved = true;
        // Longer than the 0.5 s song, so it runs out while saving; the source stops but keeps its
        // clip, from which the next song is counted after waking.
        t.StepSeconds(SongSeconds + 0.2);
        Assert.False(menuSource.IsPlaying);
        Assert.Same(first, menuSource.Clip);

        BatterySaver.isBatterySaved = false;
        t.Step();

        Assert.True(menuSource.IsPlaying);
        Assert.Same(menuSongs[(Array.IndexOf(menuSongs, first) + 1) % 3], menuSource.Clip);
    }

    [Fact]
    public void APageWithOneGameSongPlaysItFromSilenceFadesItInAndRepeatsIt()
    {
        // A ten-second song keeps a change of menu song out of the fade being measured.
        var main = StartMenuMusic(Songs("long menu", 1, seconds: 10f));
        t.Step(30);
        var song = Songs("game", 1);
        AddPageMusic(main, song, []);
        page.SetActive(true);
        var gameSource = page.GetComponent<AudioSource>()!;

        // No frame has run since the page was shown, so the handover has to happen inside
        // SetActive.
        Assert.False(main.updateIsMain);
        Assert.Equal((0f, true), (gameSource.Volume, gameSource.IsPlaying));
        t.Step(40);
        Assert.True(menuSource.Volume < 0.3f);
        Assert.True(gameSource.Volume > 0.2f);
        // A whole song length more, so the only song must have started again to be still playing.
        t.StepSeconds(SongSeconds);
        Assert.True(gameSource.IsPlaying);
        Assert.Same(song[0], gameSource.Clip);
    }

    [Fact]
    public void ThreeGameSongsStartedAtOnePlayOneOneTwoThenSongZeroForEver()
    {
        var main = StartMenuMusic();
        var songs = Songs("game", 3);
        AddPageMusic(main, songs, []);
        // Finds a seed whose first draw from 0 to 2 is 1. It is applied after the menu has started
        // and right before the page is shown, so the page's choice of first song is that draw.
        int seed = Enumerable.Range(0, 1000).First(s => new RandomSource(s).Range(0, 3) == 1);
        t.World.Random.Seed(seed);
        page.SetActive(true);
        var gameSource = page.GetComponent<AudioSource>()!;

        var played = SongsPlayed(gameSource, 6);

        // Unlike the menu list, which would go 1, 2, 0, 1, 2, 0, a game list plays its first song
        // twice, runs on to the end and then stays on song 0.
        Assert.Equal(new[] { songs[1], songs[1], songs[2], songs[0], songs[0], songs[0] }, played);
    }

    [Fact]
    public void AHiddenPageHandsBackTheMenuMusicFromSilenceAndTheFindItMusicFadesOutAndStops()
    {
        var main = StartMenuMusic();
        AddPageMusic(main, [], Songs("find it", 1, seconds: 10f));
        page.SetActive(true);
        t.Step(40);
        Assert.True(findItSource.Volume > 0.5f);

        page.SetActive(false);

        Assert.True(main.updateIsMain);
        Assert.Equal(0f, menuSource.Volume);
        t.Step(2);
        // The menu music is handed back at once but stays silent for these frames; it is heard
        // only after the longer wait below.
        Assert.Equal(0f, menuSource.Volume);
        t.StepSeconds(1.5);
        Assert.False(findItSource.IsPlaying);
        Assert.True(menuSource.Volume > 0.1f);
    }

    [Fact]
    public void EmptyPlaylistsPlayNothing()
    {
        // Neither player may index into its list here, neither on start nor when the page is shown
        // or hidden.
        var main = StartMenuMusic([]);
        AddPageMusic(main, [], []);
        page.SetActive(true);
        t.Step(5);
        page.SetActive(false);
        t.Step(5);

        Assert.False(menuSource.IsPlaying || findItSource.IsPlaying || page.GetComponent<AudioSource>()!.IsPlaying);
    }
}
