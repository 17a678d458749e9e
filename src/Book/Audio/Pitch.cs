// Note names to frequencies in equal temperament with A4 = 440 Hz: "C4" is middle C, "F#3" and "Bb2" are
// sharps and flats, octaves run 0 to 8.

namespace Tindlewick.Book;

public static class Pitch
{
    const int A4Midi = 69;
    const float A4Hz = 440f;

    /// <summary>Semitones above C of the letters A to G.</summary>
    static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7];

    public static float FromMidi(int midi) => A4Hz * MathF.Pow(2f, (midi - A4Midi) / 12f);

    /// <summary>The frequency of a note name; a malformed name throws a <see cref="FormatException"/> that says why.</summary>
    public static float Parse(string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        return TryParse(note, out float hz)
            ? hz
            : throw new FormatException($"'{note}' is not a note: write a letter A-G, then # or b if needed, then an octave 0-8, like \"A4\" or \"F#3\".");
    }

    public static bool TryParse(ReadOnlySpan<char> note, out float hz)
    {
        hz = 0f;
        if (note.Length is < 2 or > 3 || note[0] is < 'A' or > 'G')
            return false;
        int semitone = LetterSemitones[note[0] - 'A'];
        if (note.Length == 3)
        {
            if (note[1] == '#')
                semitone++;
            else if (note[1] == 'b')
                semitone--;
            else
                return false;
        }
        char octave = note[^1];
        if (octave is < '0' or > '8')
            return false;
        hz = FromMidi(12 * (octave - '0' + 1) + semitone);
        return true;
    }
}
