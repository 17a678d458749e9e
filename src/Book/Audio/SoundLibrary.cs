// The book's clips by name. Each library instance renders a clip the first time it is asked for and keeps it,
// so a page and the menu asking for the same sound share one buffer; long ones (songs) can be rendered ahead
// on the machine's cores while the caller goes on. Not thread-safe: call it from one thread (the renders
// ahead touch nothing but their own clip).

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>One clip the book offers: its name, whether it is meant to loop, and how to render it.</summary>
public sealed record SoundEntry(string Name, bool Loops, Func<SoundClip> Render);

public sealed class SoundLibrary
{
    static readonly SoundEntry[] Catalog = BuildCatalog();
    static readonly Dictionary<string, SoundEntry> ByName = Catalog.ToDictionary(entry => entry.Name);

    readonly Dictionary<string, SoundClip> rendered = new();
    readonly Dictionary<string, Lazy<SoundClip>> ahead = new();

    /// <summary>Every clip the book offers, effects first, then music.</summary>
    public static IReadOnlyList<SoundEntry> Entries => Catalog;

    /// <summary>The clip called <paramref name="name"/>, rendered on first request. An unknown name throws.</summary>
    public SoundClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (rendered.TryGetValue(name, out var clip))
            return clip;
        if (ahead.Remove(name, out var started))
            clip = started.Value;
        else
            clip = Entry(name).Render();
        rendered.Add(name, clip);
        return clip;
    }

    /// <summary>
    /// Starts rendering the named clips on the thread pool and returns at once; <see cref="Get"/> then waits
    /// for a clip still rendering, or renders it itself if no worker has begun it. Clips already rendered or
    /// started are left as they are; an unknown name throws here. A render that fails throws from Get.
    /// </summary>
    public void RenderAhead(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        foreach (var name in names)
        {
            var entry = Entry(name);
            if (rendered.ContainsKey(name) || ahead.ContainsKey(name))
                continue;
            var clip = new Lazy<SoundClip>(entry.Render, LazyThreadSafetyMode.ExecutionAndPublication);
            ahead.Add(name, clip);
            ThreadPool.UnsafeQueueUserWorkItem(static c => RenderQuietly(c), clip, preferLocal: false);
        }
    }

    /// <summary>Renders every clip not rendered yet, so that nothing is rendered later in the middle of play.</summary>
    public void RenderAll()
    {
        foreach (var entry in Catalog)
            Get(entry.Name);
    }

    static SoundEntry Entry(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ByName.TryGetValue(name, out var entry) ? entry : throw new KeyNotFoundException($"The book has no sound called '{name}'.");
    }

    // A failed render keeps its exception in the Lazy, and Get throws it on the caller's thread; thrown on a
    // worker it would end the process.
    static void RenderQuietly(Lazy<SoundClip> clip)
    {
        try
        {
            _ = clip.Value;
        }
        catch (Exception)
        {
        }
    }

    static SoundEntry[] BuildCatalog()
    {
        var entries = new List<SoundEntry>
        {
            new("ui-click", false, BookSounds.UiClick),
            new("ui-open", false, BookSounds.UiOpen),
            new("ui-close", false, BookSounds.UiClose),
            new("sparkle", false, BookSounds.Sparkle),
            new("whoosh", false, BookSounds.Whoosh),
            new("splash-small", false, BookSounds.SplashSmall),
            new("splash-big", false, BookSounds.SplashBig),
            new("bubble-pop", false, BookSounds.BubblePop),
            new("boing", false, BookSounds.Boing),
            new("wand-zap", false, BookSounds.WandZap),
            new("page-found", false, BookSounds.PageFound),
            new("trophy-fanfare", false, BookSounds.TrophyFanfare),
            new("star-drop", false, BookSounds.StarDrop),
            new("meow", false, BookSounds.Meow),
            new("squeak", false, BookSounds.Squeak),
            new("potion-bubbling", true, BookSounds.PotionBubbling),
            new("skateboard-roll", true, BookSounds.SkateboardRoll),
            new("night-crickets", true, BookSounds.NightCrickets),
            new("purr", true, BookSounds.Purr),
            new("trick-swoosh", false, BookSounds.TrickSwoosh),
            new("fish-bloop", false, BookSounds.FishBloop),
            new("paint-splat", false, BookSounds.PaintSplat),
            new("dish-clatter", false, BookSounds.DishClatter),
            new("camera-shutter", false, BookSounds.CameraShutter),
            new("countdown-tick", false, BookSounds.CountdownTick),
        };
        AddNumbered(entries, "pop", BookSounds.PopPitches, BookSounds.Pop);
        AddNumbered(entries, "footstep", BookSounds.FootstepVariants, BookSounds.Footstep);
        AddNumbered(entries, "paw-step", BookSounds.PawStepVariants, BookSounds.PawStep);
        AddNumbered(entries, "pluck", BookSounds.PluckNotes, BookSounds.StringPluck);
        foreach (var songs in (IReadOnlyList<Song>[])[BookMusic.MenuPlaylist, BookMusic.GameSongs, BookMusic.FindItSongs])
            foreach (var song in songs)
                entries.Add(new SoundEntry(song.Name, true, () => Sequencer.Render(song)));
        return entries.ToArray();
    }

    /// <summary>Numbered clips are named from 1 ("pop-1") while their factories count from 0.</summary>
    static void AddNumbered(List<SoundEntry> entries, string stem, int count, Func<int, SoundClip> render)
    {
        for (int i = 0; i < count; i++)
        {
            int index = i;
            entries.Add(new SoundEntry($"{stem}-{index + 1}", false, () => render(index)));
        }
    }
}
