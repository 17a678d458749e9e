// Every clip the book offers, rendered once for the class: each has its intended length, sounds, stays inside
// full scale at the book's level, starts and ends without a click (a loop meets its own start), and renders the
// same on every run.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Audio;

/// <summary>
/// xUnit creates this fixture once for the test class and hands it to each test, so the costly
/// rendering happens a single time. Tests that look at how a library keeps its clips make their own
/// SoundLibrary.
/// </summary>
public sealed class RenderedLibrary
{
    public RenderedLibrary()
    {
        // The Library property's initialiser runs before the constructor body, so the library
        // exists here.
        Library.RenderAll();
    }

    public SoundLibrary Library { get; } = new();
}

public class BookSoundsTests(RenderedLibrary rendered) : IClassFixture<RenderedLibrary>
{
    /// <summary>Largest start or end sample of a one-shot: a step of -40 dBFS from silence cannot be heard as a click.</summary>
    const float Quiet = 0.01f;

    /// <summary>
    /// Name, shortest and longest length in seconds, both ends included. A new library entry needs
    /// a row here, or EveryClipOfTheLibraryHasAnIntendedLength fails.
    /// </summary>
    public static TheoryData<string, float, float> IntendedLengths()
    {
        var lengths = new TheoryData<string, float, float>
        {
            { "ui-click", 0.03f, 0.15f }, { "ui-open", 0.2f, 0.6f }, { "ui-close", 0.2f, 0.6f },
            { "sparkle", 0.5f, 1.2f }, { "whoosh", 0.3f, 0.8f }, { "splash-small", 0.3f, 0.8f },
            { "splash-big", 0.8f, 1.6f }, { "bubble-pop", 0.05f, 0.2f }, { "boing", 0.4f, 1f },
            { "wand-zap", 0.4f, 1f }, { "page-found", 0.8f, 2f }, { "trophy-fanfare", 1.5f, 3.5f },
            { "star-drop", 0.4f, 1.2f }, { "meow", 0.4f, 1f }, { "squeak", 0.15f, 0.5f },
            { "potion-bubbling", 2f, 4f }, { "skateboard-roll", 1f, 4f }, { "trick-swoosh", 0.3f, 0.8f },
            { "night-crickets", 3f, 5f }, { "purr", 2f, 3f },
            { "fish-bloop", 0.15f, 0.5f }, { "paint-splat", 0.2f, 0.6f }, { "camera-shutter", 0.15f, 0.5f },
            { "countdown-tick", 0.05f, 0.2f }, { "dish-clatter", 0.15f, 0.4f },
            { "menu-1", 20f, 40f }, { "menu-2", 20f, 40f }, { "menu-3", 20f, 40f },
            { "game-1", 20f, 40f }, { "game-2", 20f, 40f },
            { "find-it-1", 15f, 25f }, { "find-it-2", 15f, 25f },
        };
        // Clip names count from 1, while the index BookSounds.Pop takes counts from 0: pop-1 is
        // the first pitch.
        for (int i = 1; i <= BookSounds.PopPitches; i++)
            lengths.Add($"pop-{i}", 0.08f, 0.25f);
        for (int i = 1; i <= BookSounds.FootstepVariants; i++)
            lengths.Add($"footstep-{i}", 0.08f, 0.3f);
        for (int i = 1; i <= BookSounds.PawStepVariants; i++)
            lengths.Add($"paw-step-{i}", 0.05f, 0.2f);
        for (int i = 1; i <= BookSounds.PluckNotes; i++)
            lengths.Add($"pluck-{i}", 0.8f, 2.5f);
        return lengths;
    }

    /// <summary>
    /// Read from the library itself, so a new entry is checked for level and clicks without being
    /// added here.
    /// </summary>
    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var entry in SoundLibrary.Entries)
            names.Add(entry.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(IntendedLengths))]
    public void ClipHasItsIntendedLength(string name, float shortest, float longest)
    {
        var clip = rendered.Library.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, shortest, longest);
    }

    /// <summary>
    /// Works in both directions: each entry must be listed, and the equal counts then leave no room
    /// for a listed name that the library, with its unique names, lacks.
    /// </summary>
    [Fact]
    public void EveryClipOfTheLibraryHasAnIntendedLength()
    {
        var listed = new HashSet<string>();
        foreach (var row in IntendedLengths())
            listed.Add((string)row[0]);

        foreach (var entry in SoundLibrary.Entries)
            Assert.Contains(entry.Name, listed);
        Assert.Equal(listed.Count, SoundLibrary.Entries.Count);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void ClipIsAudibleAndPeaksNoHigherThanTheBooksLevel(string name)
    {
        var samples = rendered.Library.Get(name).ReadSamples();

        float peak = Signal.Peak(samples);
        // The peak may lie between a quarter of the book's level and that level, with a hair of
        // room above for rounding. The RMS check that follows catches a clip with one loud spike
        // and little else.
        Assert.InRange(peak, ClipBuilder.BookPeak * 0.25f, ClipBuilder.BookPeak * 1.0001f);
        Assert.True(Signal.Rms(samples) > 0.005f, $"{name} is nearly silent.");
        foreach (float sample in samples)
            Assert.True(float.IsFinite(sample) && sample is >= -1f and <= 1f, $"{name} holds the sample {sample}.");
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void ClipStartsAndEndsWithoutAClick(string name)
    {
        var samples = rendered.Library.Get(name).ReadSamples();
        // A loop may end at any level as long as the jump back to its first sample is no more than
        // twice its usual step. With a first sample of 0.005 and a last of 0.03 the seam is 0.025,
        // which needs an RMS step of at least 0.0125. A one-shot must end near silence instead.
        bool loops = Entry(name).Loops;

        Assert.InRange(samples[0], -Quiet, Quiet);
        if (loops)
        {
            float seam = Math.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= 2f * Signal.RmsStep(samples), $"{name} jumps by {seam} where it loops.");
        }
        else
            Assert.InRange(samples[^1], -Quiet, Quiet);
    }

    [Theory]
    [InlineData("splash-big")]
    [InlineData("potion-bubbling")]
    [InlineData("pluck-3")]
    [InlineData("find-it-1")]
    public void ClipRendersTheSameEveryTime(string name)
    {
        // Rendered through the entry, not the library, which would hand back the clip it has kept.
        // This compares two separate renders sample by sample, so unseeded randomness in a sound
        // would show.
        var again = Entry(name).Render();

        Assert.True(rendered.Library.Get(name).ReadSamples().SequenceEqual(again.ReadSamples()), $"{name} changed between renders.");
    }

    [Fact]
    public void SongsRenderToTheirWrittenLengthInWholeBars()
    {
        // The cast gives the collection expression its type; foreach cannot work one out by
        // itself.
        foreach (var songs in (IReadOnlyList<Song>[])[BookMusic.MenuPlaylist, BookMusic.GameSongs, BookMusic.FindItSongs])
            foreach (var song in songs)
            {
                // A bar is four beats, so at 2 steps per beat the step count must be a multiple of
                // 8.
                Assert.Equal(0, song.StepCount % (4 * song.StepsPerBeat));
                Assert.Equal(song.Length, rendered.Library.Get(song.Name).Length, 3);
            }
    }

    [Fact]
    public void LibraryKeepsWhatItRenderedButNotAcrossInstances()
    {
        var library = new SoundLibrary();

        var first = library.Get("pop-1");

        Assert.Same(first, library.Get("pop-1"));
        // The same name from another instance is a different object, so clips are kept per
        // library, not in static state.
        Assert.NotSame(first, rendered.Library.Get("pop-1"));
    }

    [Fact]
    public void AClipRenderedAheadIsTheOneGetReturnsAndSoundsTheSame()
    {
        var library = new SoundLibrary();

        // The repeated name is deliberate: asking twice for a clip must do no harm. An unknown
        // name, below, is refused by RenderAhead itself and not only by a later Get.
        library.RenderAhead(["menu-2", "pop-3", "menu-2"]);
        var song = library.Get("menu-2");

        Assert.Same(song, library.Get("menu-2"));
        Assert.Equal(rendered.Library.Get("menu-2").ReadSamples(), song.ReadSamples());
        Assert.Equal(rendered.Library.Get("pop-3").ReadSamples(), library.Get("pop-3").ReadSamples());
        Assert.Throws<KeyNotFoundException>(() => library.RenderAhead(["kazoo"]));
    }

    [Fact]
    public void UnknownNameIsRefusedByName()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => new SoundLibrary().Get("kazoo"));

        Assert.Contains("'kazoo'", error.Message);
    }

    /// <summary>
    /// The two nearest invalid indices: valid ones run from 0 to PopPitches - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(BookSounds.PopPitches)]
    public void NumberedSoundOutOfRangeIsRefused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BookSounds.Pop(index));
    }

    static SoundEntry Entry(string name)
    {
        foreach (var entry in SoundLibrary.Entries)
            if (entry.Name == name)
                return entry;
        // A misspelt name in the test data fails the test with that name instead of returning
        // null.
        throw new Xunit.Sdk.XunitException($"No entry '{name}'.");
    }
}
