// Note names and the note text songs are written in: names map to equal-tempered frequencies, and a mistake in
// the text is reported with where it is.

namespace Tindlewick.Book.Tests.Audio;

public class PitchAndPatternTests
{
    /// <summary>
    /// The octave number belongs to the letter, before the sharp or flat is applied: Cb4 is the B
    /// below C4 (246.942 Hz) and E#4 sounds as F4.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A3", 220f)]
    [InlineData("A0", 27.5f)]
    [InlineData("C4", 261.626f)]
    [InlineData("C8", 4186.01f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    [InlineData("Cb4", 246.942f)]
    [InlineData("E#4", 349.228f)]
    public void NoteNameMapsToItsFrequency(string note, float hz)
    {
        // The tolerance is relative, 0.0044 Hz at A4, because the gaps between notes grow with
        // pitch.
        Assert.Equal(hz, Pitch.Parse(note), hz * 1e-5f);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("a4")]
    [InlineData("A9")]
    [InlineData("A")]
    [InlineData("A#")]
    [InlineData("Ax4")]
    [InlineData("A#b4")]
    [InlineData("")]
    public void BadNoteNameIsRejectedSayingWhatANoteLooksLike(string note)
    {
        var error = Assert.Throws<FormatException>(() => Pitch.Parse(note));

        Assert.Contains($"'{note}'", error.Message);
        Assert.Contains("A-G", error.Message);
    }

    [Fact]
    public void PatternReadsNotesChordsHoldsRestsAndDrums()
    {
        // Each token is one step and the bar line takes none, so 4 + 4 gives 8. A dash lengthens
        // the note before it, making C4 three steps long, and a dot is silence. Drum letters
        // become marker values in Frequencies.
        var pattern = NotePattern.Parse("C4 - - . | E4+G4 . K H");

        Assert.Equal(8, pattern.StepCount);
        Assert.Collection(pattern.Notes,
            note => AssertNote(note, 0, 3, 261.626f),
            note => AssertNote(note, 4, 1, 329.628f, 391.995f),
            note => AssertNote(note, 6, 1, NoiseDrums.Thump),
            note => AssertNote(note, 7, 1, NoiseDrums.Hat));
    }

    /// <summary>
    /// Messages count steps and bars from 1, across the whole text, though PatternNote.Step counts
    /// from 0: H4 is at index 3 and reported as step 4. A dash after a rest is refused because
    /// there is no note to hold.
    /// </summary>
    [Theory]
    [InlineData("C4 D4 | E4 H4", "Step 4 (bar 2): 'H4'")]
    [InlineData("C4 . | . - ", "Step 4 (bar 2): '-'")]
    [InlineData("C4 . . . | D4 . . | E4 . . .", "Bar 2 has 3 steps, but the first bar has 4")]
    [InlineData("C4 . | D4 . | E4", "Bar 3 has 1 steps, but the first bar has 2")]
    [InlineData("C4+Q2", "'Q2' is not a note")]
    [InlineData("  | ", "at least one step")]
    public void PatternMistakeIsReportedWithWhereItIs(string text, string expected)
    {
        var error = Assert.Throws<FormatException>(() => NotePattern.Parse(text));

        Assert.Contains(expected, error.Message);
    }

    static void AssertNote(PatternNote note, int step, int steps, params float[] frequencies)
    {
        Assert.Equal(step, note.Step);
        Assert.Equal(steps, note.Steps);
        // Comparing the lengths first keeps the loop within both arrays.
        Assert.Equal(frequencies.Length, note.Frequencies.Length);
        for (int i = 0; i < frequencies.Length; i++)
            Assert.Equal(frequencies[i], note.Frequencies[i], 0.001f);
    }
}
