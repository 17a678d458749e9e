// The text a song's part is written in. One token per step, separated by spaces:
//   "C4" a note, "C4+E4+G4" a chord, "." a rest, "-" holds the note before for one more step,
//   "K" "S" "H" the drum kit's thump, brush and hat, "|" a bar line (every bar must have the same number of steps).

namespace Tindlewick.Book;

/// <summary>One note or chord of a pattern: where it starts, how many steps it lasts, what it sounds.</summary>
public readonly record struct PatternNote(int Step, int Steps, float[] Frequencies);

public sealed class NotePattern
{
    readonly PatternNote[] notes;

    NotePattern(PatternNote[] notes, int stepCount)
    {
        this.notes = notes;
        StepCount = stepCount;
    }

    public int StepCount { get; }

    public IReadOnlyList<PatternNote> Notes => notes;

    /// <summary>Reads a pattern; a mistake throws a <see cref="FormatException"/> naming its step and bar.</summary>
    public static NotePattern Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var notes = new List<PatternNote>();
        int step = 0, bar = 1, barStart = 0, firstBarSteps = -1;
        bool holding = false;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token)
            {
                case "|":
                    CheckBar(bar, step - barStart, ref firstBarSteps);
                    bar++;
                    barStart = step;
                    continue;
                case ".":
                    holding = false;
                    break;
                case "-":
                    if (!holding)
                        throw new FormatException($"Step {step + 1} (bar {bar}): '-' holds a note, but no note sounds before it.");
                    notes[^1] = notes[^1] with { Steps = notes[^1].Steps + 1 };
                    break;
                default:
                    notes.Add(new PatternNote(step, 1, ParseSound(token, step, bar)));
                    holding = true;
                    break;
            }
            step++;
        }
        if (step == 0)
            throw new FormatException("A pattern needs at least one step.");
        if (step > barStart)
            CheckBar(bar, step - barStart, ref firstBarSteps);
        return new NotePattern(notes.ToArray(), step);
    }

    static float[] ParseSound(string token, int step, int bar)
    {
        var parts = token.Split('+');
        var frequencies = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            float? drum = parts[i] switch
            {
                "K" => NoiseDrums.Thump,
                "S" => NoiseDrums.Brush,
                "H" => NoiseDrums.Hat,
                _ => null,
            };
            if (drum is float hz || Pitch.TryParse(parts[i], out hz))
                frequencies[i] = hz;
            else
                throw new FormatException(
                    $"Step {step + 1} (bar {bar}): '{parts[i]}' is not a note: write a letter A-G, then # or b if needed, " +
                    "then an octave 0-8 (like \"A4\" or \"F#3\"), or a drum K, S or H.");
        }
        return frequencies;
    }

    static void CheckBar(int bar, int steps, ref int firstBarSteps)
    {
        if (firstBarSteps < 0)
            firstBarSteps = steps;
        else if (steps != firstBarSteps)
            throw new FormatException($"Bar {bar} has {steps} steps, but the first bar has {firstBarSteps}.");
    }
}
