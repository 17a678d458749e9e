// A short piece of music as text: a tempo and several parts, each an instrument playing a note pattern. A part
// shorter than the song repeats, so a one-bar drum groove can run under a twelve-bar tune.

namespace Tindlewick.Book;

public sealed record SongPart(Instrument Instrument, NotePattern Pattern, float Gain = 1f)
{
    public SongPart(Instrument instrument, string notes, float gain = 1f) : this(instrument, NotePattern.Parse(notes), gain)
    {
    }
}

public sealed class Song
{
    readonly SongPart[] parts;

    /// <param name="tempo">Beats per minute.</param>
    /// <param name="stepsPerBeat">Pattern steps in one beat: 2 writes in eighths, 4 in sixteenths.</param>
    public Song(string name, float tempo, int stepsPerBeat, params SongPart[] parts)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (tempo is < 20f or > 300f)
            throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "A tempo is 20 to 300 beats per minute.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stepsPerBeat);
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
            throw new ArgumentException($"The song '{name}' has no parts.", nameof(parts));
        int steps = 0;
        foreach (var part in parts)
            steps = Math.Max(steps, part.Pattern.StepCount);
        foreach (var part in parts)
            if (steps % part.Pattern.StepCount != 0)
                throw new ArgumentException(
                    $"In the song '{name}' a part of {part.Pattern.StepCount} steps does not repeat evenly into {steps} steps.", nameof(parts));
        Name = name;
        Tempo = tempo;
        StepsPerBeat = stepsPerBeat;
        StepCount = steps;
        this.parts = parts;
    }

    public string Name { get; }
    public float Tempo { get; }
    public int StepsPerBeat { get; }

    /// <summary>The length of the longest part; the others repeat to fill it.</summary>
    public int StepCount { get; }

    public IReadOnlyList<SongPart> Parts => parts;

    public float StepSeconds => 60f / (Tempo * StepsPerBeat);

    /// <summary>Seconds, exactly a whole number of steps: a loop of it keeps the beat.</summary>
    public float Length => StepCount * StepSeconds;
}
