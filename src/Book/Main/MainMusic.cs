// The main scene's music: the menu playlist on its own source and the find-it source that the Eye Spy
// pages share, both in the mixer's music group, and the links from every page's music behaviour to them.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class MainMusic
{
    /// <summary>The clips <see cref="Build"/> asks for: worth rendering ahead, they are long.</summary>
    public static IEnumerable<string> SongNames => BookMusic.MenuPlaylist.Select(song => song.Name);

    /// <summary>The menu music owner under <paramref name="app"/>, playing the book's menu songs.</summary>
    public static MainAudioManager Build(SceneObject app, SoundLibrary sounds)
    {
        var music = new SceneObject("Music", app.Transform);
        var world = app.World;
        var menu = music.AddComponent<AudioSource>(s => s.MixerGroup = world.Audio.Mixer.Music);
        var findIt = new SceneObject("Find It Music", music.Transform).AddComponent<AudioSource>(s => s.MixerGroup = world.Audio.Mixer.Music);
        var songs = new SoundClip[BookMusic.MenuPlaylist.Count];
        for (int i = 0; i < songs.Length; i++) songs[i] = sounds.Get(BookMusic.MenuPlaylist[i].Name);
        return music.AddComponent<MainAudioManager>(m =>
        {
            m.mainSongs = songs;
            m.mainAudioSource = menu;
            m.findItAudioSource = findIt;
        });
    }

    /// <summary>Gives every page music behaviour under <paramref name="targets"/> the menu music and the shared sources.</summary>
    public static void LinkPages(SceneObject targets, MainAudioManager main)
    {
        foreach (var page in targets.GetComponentsInChildren<AudioManagerScript>(includeInactive: true))
        {
            page.MainControl = main;
            page.mainAudioSource = main.mainAudioSource;
            page.findItAudioSource = main.findItAudioSource;
        }
    }
}
