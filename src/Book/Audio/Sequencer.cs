// Renders a song into a clip. Notes still ringing at the end are faded out over the last moments, so the song
// starts and ends in silence and loops without a click.

using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class Sequencer
{
    /// <summary>Seconds of fade at a song's end.</summary>
    public const float EndFade = 0.08f;

    /// <summary>Each note is held for this share of its steps, leaving a breath before the next.</summary>
    const float Legato = 0.92f;

    public static SoundClip Render(Song song, int sampleRate = SoundClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(song);
        var clip = new ClipBuilder(song.Length, loops: false, sampleRate);
        float step = song.StepSeconds;
        foreach (var part in song.Parts)
        {
            int repeats = song.StepCount / part.Pattern.StepCount;
            for (int repeat = 0; repeat < repeats; repeat++)
            {
                int offset = repeat * part.Pattern.StepCount;
                foreach (var note in part.Pattern.Notes)
                    foreach (float hz in note.Frequencies)
                        part.Instrument.Play(clip, (offset + note.Step) * step, hz, note.Steps * step * Legato, part.Gain);
            }
        }
        return clip.Finish(song.Name, endFade: EndFade);
    }
}
