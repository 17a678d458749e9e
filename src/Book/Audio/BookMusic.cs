// The book's music, written as note text: a menu playlist of three gentle songs, two livelier game songs and two
// playful find-it songs. All are in major keys, one step is an eighth note, and each ends where it can loop.

namespace Tindlewick.Book;

/// <summary>
/// Keeps each song once, as a Song with a name, a tempo, two steps to the beat and its instrument
/// parts, and gathers the same objects into three lists by kind. In each song the tune has the most
/// bars, and the bar count of every other part divides it evenly: MorningMeadow sets twelve bars of
/// tune against four of pad and bass and two of drums. Keep eight steps to a bar and that even
/// division when changing a part. The lists must stay below the songs they name, because static
/// fields are initialised in the order they are written.
/// </summary>
public static class BookMusic
{
    /// <summary>"menu-1": a morning meadow in C, 96 beats a minute, twelve bars.</summary>
    public static readonly Song MorningMeadow = new("menu-1", 96f, 2,
        new SongPart(Instrument.Bell,
            "G4 - C5 - E5 - D5 C5 | A4 - C5 - E5 - - . | F4 - A4 - C5 - D5 C5 | B4 - - . D5 - - . | " +
            "E5 - G5 - E5 - C5 - | A5 - G5 - E5 - C5 - | A4 - C5 - F5 - E5 D5 | D5 - - - B4 - - . | " +
            "C5 E5 G5 - C6 - G5 - | A5 - E5 - C5 - E5 - | F5 - E5 - D5 - C5 - | D5 - B4 - G4 - . .", 0.55f),
        new SongPart(Instrument.Pad,
            "C4+E4+G4 - - - - - - - | A3+C4+E4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - -", 0.22f),
        new SongPart(Instrument.Bass,
            "C3 . . . G2 . . . | A2 . . . E2 . . . | F2 . . . C3 . . . | G2 . . . D3 . G2 .", 0.5f),
        new SongPart(Instrument.Drums, "K . H . S . H . | K . H . S . H H", 0.35f));

    /// <summary>"menu-2": lanterns at dusk in F, 88 beats a minute, a plucked tune over twelve bars.</summary>
    public static readonly Song LanternLullaby = new("menu-2", 88f, 2,
        new SongPart(Instrument.Pluck,
            "A4 - C5 - F5 - E5 - | D5 - - - A4 - - - | Bb4 - D5 - F5 - D5 - | C5 - - - G4 - - - | " +
            "F5 - E5 - C5 - A4 - | D5 - F5 - A5 - - - | G5 - F5 - D5 - Bb4 - | C5 - E5 - G5 - - - | " +
            "A5 - G5 - F5 - C5 - | D5 - E5 - F5 - A4 - | Bb4 - C5 - D5 - E5 - | F5 - - - E5 - . .", 0.6f),
        new SongPart(Instrument.Pad,
            "F3+A3+C4 - - - - - - - | D3+F3+A3 - - - - - - - | Bb2+D3+F3 - - - - - - - | C3+E3+G3 - - - - - - -", 0.22f),
        new SongPart(Instrument.Bass,
            "F2 . . . C3 . . . | D2 . . . A2 . . . | Bb1 . . . F2 . . . | C2 . . . G2 . . .", 0.5f),
        new SongPart(Instrument.Drums, "K . . H . . H . | K . . H S . H .", 0.3f));

    /// <summary>"menu-3": a garden parade in G, 104 beats a minute, twelve bars.</summary>
    public static readonly Song GardenParade = new("menu-3", 104f, 2,
        new SongPart(Instrument.Bell,
            "D5 - G5 - B5 - A5 G5 | E5 - - - B4 - - . | C5 - E5 - G5 - E5 - | F#5 - - - D5 - - . | " +
            "G5 - B5 - D6 - B5 - | G5 - E5 - B4 - E5 - | E5 - G5 - C6 - B5 A5 | A5 - - - F#5 - - . | " +
            "B5 - A5 - G5 - D5 - | E5 - G5 - B5 - G5 - | C6 - B5 - A5 - G5 - | F#5 - E5 - D5 - . .", 0.5f),
        new SongPart(Instrument.Pad,
            "G3+B3+D4 - - - - - - - | E3+G3+B3 - - - - - - - | C4+E4+G4 - - - - - - - | D4+F#4+A4 - - - - - - -", 0.2f),
        new SongPart(Instrument.Bass,
            "G2 . D3 . G2 . D3 . | E2 . B2 . E2 . B2 . | C3 . G2 . C3 . G2 . | D3 . A2 . D3 . F#2 .", 0.45f),
        new SongPart(Instrument.Drums, "K . H . S . H H", 0.35f));

    /// <summary>"game-1": the skate street in D, 126 beats a minute, sixteen bars.</summary>
    public static readonly Song SkateStreet = new("game-1", 126f, 2,
        new SongPart(Instrument.Bell,
            "F#5 . A5 . D6 - A5 . | E5 . A5 . C#6 - A5 . | D5 . F#5 . B5 - A5 F#5 | G5 - - . B4 - D5 . | " +
            "A5 . F#5 . D5 . F#5 . | E5 . C#5 . A4 . C#5 E5 | F#5 - D5 - B4 - D5 - | G5 - F#5 - E5 - . . | " +
            "A5 - F#5 - A5 . D6 . | C#6 - A5 - E5 . A5 . | B5 . A5 . F#5 . D5 . | G5 . F#5 . G5 . B5 . | " +
            "A5 . . . F#5 . D5 . | E5 . . . C#5 . E5 . | D5 . F#5 . B5 . A5 . | G5 - - - - - . .", 0.5f),
        new SongPart(Instrument.Pad,
            "D4+F#4+A4 - - - - - - - | C#4+E4+A4 - - - - - - - | B3+D4+F#4 - - - - - - - | B3+D4+G4 - - - - - - -", 0.18f),
        new SongPart(Instrument.Bass,
            "D2 . D3 . A2 . D3 . | A2 . A2 . E3 . A2 . | B2 . B2 . F#2 . B2 . | G2 . G2 . D3 . G2 .", 0.5f),
        new SongPart(Instrument.Drums, "K . H K S . H . | K . H . S . H H", 0.4f));

    /// <summary>"game-2": a race round the pond in A, 132 beats a minute, sixteen bars.</summary>
    public static readonly Song PondRace = new("game-2", 132f, 2,
        new SongPart(Instrument.Pluck,
            "C#5 E5 A5 . E5 . C#5 . | F#5 . A5 . C#6 . A5 . | D5 F#5 A5 . F#5 . D5 . | E5 . G#5 . B5 - - . | " +
            "A5 . G#5 . E5 . C#5 . | F#5 . E5 . C#5 . A4 . | B4 . D5 . F#5 . A5 . | G#5 - - . E5 - . . | " +
            "E5 . A5 . C#6 . B5 A5 | A5 . F#5 . C#5 . F#5 . | F#5 . A5 . D6 . A5 . | B5 . G#5 . E5 - - . | " +
            "C#6 . B5 . A5 . E5 . | F#5 . A5 . C#5 . E5 . | D5 . F#5 . A5 . B5 . | B5 - - . G#5 - . .", 0.55f),
        new SongPart(Instrument.Pad,
            "A3+C#4+E4 - - - - - - - | F#3+A3+C#4 - - - - - - - | D4+F#4+A4 - - - - - - - | E4+G#4+B4 - - - - - - -", 0.18f),
        new SongPart(Instrument.Bass,
            "A2 . E3 . A2 A2 E3 . | F#2 . C#3 . F#2 F#2 C#3 . | D2 . A2 . D2 D2 A2 . | E2 . B2 . E2 E2 G#2 .", 0.5f),
        new SongPart(Instrument.Drums, "K . H . S . H H | K . H K S . H .", 0.4f));

    /// <summary>"find-it-1": peekaboo in C, 112 beats a minute, eight bouncing bars.</summary>
    public static readonly Song Peekaboo = new("find-it-1", 112f, 2,
        new SongPart(Instrument.Pluck,
            "E5 . G5 . E5 . C5 . | F5 . A5 . F5 . C5 . | D5 . G5 . B5 . G5 . | C6 . . . G5 . . . | " +
            "A5 . E5 . C5 . E5 . | F5 . C5 . A4 . C5 . | B4 . D5 . G5 . F5 . | E5 . D5 . C5 . . .", 0.6f),
        new SongPart(Instrument.Bell,
            ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . C6 . . . E6 . | " +
            ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . G5 . C6 . . .", 0.25f),
        new SongPart(Instrument.Pad,
            "C4+E4+G4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - - | C4+E4+G4 - - - - - - - | " +
            "A3+C4+E4 - - - - - - - | F3+A3+C4 - - - - - - - | G3+B3+D4 - - - - - - - | C4+E4+G4 - - - - - - -", 0.16f),
        new SongPart(Instrument.Bass,
            "C3 . G2 . C3 . G2 . | F2 . C3 . F2 . C3 . | G2 . D3 . G2 . D3 . | C3 . G2 . C3 . E2 . | " +
            "A2 . E2 . A2 . E2 . | F2 . C3 . F2 . C3 . | G2 . D3 . G2 . B2 . | C3 . G2 . C3 . . .", 0.5f),
        new SongPart(Instrument.Drums, "K . H . S . H .", 0.35f));

    /// <summary>"find-it-2": hide and seek in G, 116 beats a minute, eight tiptoeing bars.</summary>
    public static readonly Song HideAndSeek = new("find-it-2", 116f, 2,
        new SongPart(Instrument.Bell,
            "B4 . D5 . G5 . D5 . | E5 . G5 . C6 . G5 . | F#5 . A5 . D6 . A5 . | G5 - - . D5 . B4 . | " +
            "E5 . B4 . E5 . G5 . | G5 . E5 . C5 . E5 . | D5 . F#5 . A5 . F#5 . | G5 . D5 . G4 . . .", 0.5f),
        new SongPart(Instrument.Pad,
            "G3+B3+D4 - - - - - - - | C4+E4+G4 - - - - - - - | D4+F#4+A4 - - - - - - - | G3+B3+D4 - - - - - - - | " +
            "E3+G3+B3 - - - - - - - | C4+E4+G4 - - - - - - - | D4+F#4+A4 - - - - - - - | G3+B3+D4 - - - - - - -", 0.16f),
        new SongPart(Instrument.Bass,
            "G2 . . . D3 . . . | C3 . . . G2 . . . | D3 . . . A2 . . . | G2 . . . D3 . B2 . | " +
            "E2 . . . B2 . . . | C3 . . . G2 . . . | D3 . . . A2 . . . | G2 . D3 . G2 . . .", 0.5f),
        new SongPart(Instrument.Drums, "K . . H S . . H", 0.35f));

    /// <summary>The menu's playlist, in playing order.</summary>
    public static readonly IReadOnlyList<Song> MenuPlaylist = [MorningMeadow, LanternLullaby, GardenParade];

    /// <summary>
    /// The two livelier songs, held as references to the fields above and not as copies. Both tunes
    /// have sixteen bars of eight steps, which makes 128 steps or 64 beats: about 30.5 seconds for
    /// SkateStreet at 126 beats a minute and about 29.1 for PondRace at 132. Their pad and bass
    /// have four bars and their drums two, so those patterns go into the tune four and eight times
    /// with nothing left over. This initialiser runs after both songs are built; placed above them
    /// it would collect nulls, and nothing would be thrown at this point.
    /// </summary>
    public static readonly IReadOnlyList<Song> GameSongs = [SkateStreet, PondRace];

    /// <summary>
    /// Shorter than the other songs: eight bars make 64 steps or 32 beats, about 17.1 seconds for
    /// Peekaboo at 112 beats a minute and 16.6 for HideAndSeek at 116. Pad and bass are written out
    /// here for all eight bars and only the drums are a one-bar pattern, so a change of harmony in
    /// one bar of the tune needs the same bar changed in both. Peekaboo's bell has notes in bars
    /// four and eight only; its bars of dots hold those notes in place, and leaving one out would
    /// bring the later notes in a bar early.
    /// </summary>
    public static readonly IReadOnlyList<Song> FindItSongs = [Peekaboo, HideAndSeek];
}
