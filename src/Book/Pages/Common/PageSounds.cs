// The sounds of the page scenes: one audio source per sound, on the object that makes it, playing in the
// mixer's effects group a clip of the book's sound library (each clip rendered once per run).

using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PageSounds
{
    private static readonly SoundLibrary Library = new();

    /// <summary>
    /// An audio source on <paramref name="owner"/> holding the book's clip <paramref name="name"/>. A
    /// <paramref name="loop"/> that <paramref name="playWhenShown"/> starts each time its page is shown.
    /// </summary>
    public static AudioSource Add(SceneObject owner, string name, float volume = 1f, bool loop = false, bool playWhenShown = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = Library.Get(name);
        source.Volume = volume;
        source.Loop = loop;
        source.PlayOnEnabled = playWhenShown;
        source.MixerGroup = owner.World.Audio.Mixer.Sound;
        return source;
    }

    /// <summary>The book's clip <paramref name="name"/>, for playlists that pages hand to their music behaviour.</summary>
    public static SoundClip Clip(string name) => Library.Get(name);
}
