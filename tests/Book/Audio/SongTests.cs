// Songs: their length follows the tempo, shorter parts repeat under longer ones, and parts that cannot repeat
// evenly are refused when the song is written.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Audio;

public class SongTests
{
    /// <summary>
    /// Seconds are steps / stepsPerBeat * 60 / tempo: 24 steps at 4 per beat are 6 beats, which
    /// last 4 seconds at tempo 90.
    /// </summary>
    [Theory]
    [InlineData(120f, 2, 16, 4f)]
    [InlineData(60f, 2, 16, 8f)]
    [InlineData(90f, 4, 24, 4f)]
    [InlineData(132f, 2, 256, 58.1818f)]
    public void SongLengthFollowsItsTempo(float tempo, int stepsPerBeat, int steps, float seconds)
    {
        // One note followed by steps - 1 rests, so the text holds exactly the wanted number of
        // steps.
        var song = new Song("probe", tempo, stepsPerBeat, new SongPart(Instrument.Bell, "C5" + string.Concat(Enumerable.Repeat(" .", steps - 1))));

        var clip = Sequencer.Render(song);

        Assert.Equal(seconds, song.Length, 3);
        Assert.Equal((int)MathF.Round(seconds * SoundClip.DefaultSampleRate), clip.SampleCount);
    }

    [Fact]
    public void ShorterPartRepeatsThroughTheSong()
    {
        // The silent bass part sets the length of 16 steps and leaves only the drum to be heard.
        // Its 4 steps must repeat four times, with hits at steps 0, 4, 8 and 12.
        var song = new Song("probe", 120f, 2,
            new SongPart(Instrument.Drums, "K . . ."),
            new SongPart(Instrument.Bass, ". . . . . . . . . . . . . . . ."));
        var samples = Sequencer.Render(song).ReadSamples().AsSpan();
        int stepSamples = (int)(song.StepSeconds * SoundClip.DefaultSampleRate);

        for (int hit = 0; hit < 4; hit++)
        {
            int onset = hit * 4 * stepSamples;
            float during = Signal.Rms(samples.Slice(onset, stepSamples));
            // The half step just before a hit must be at least ten times quieter than the hit.
            // Nothing precedes the first one, so only the 0.01 floor tests it.
            float before = hit == 0 ? 0f : Signal.Rms(samples.Slice(onset - stepSamples / 2, stepSamples / 2));
            Assert.True(during > 10f * before && during > 0.01f, $"Hit {hit}: {during} after the onset, {before} before it.");
        }
    }

    [Fact]
    public void PartThatDoesNotRepeatEvenlyIsRefused()
    {
        // 3 steps do not divide 8. The constructor itself throws, before anything is rendered.
        var error = Assert.Throws<ArgumentException>(() => new Song("uneven", 100f, 2,
            new SongPart(Instrument.Bell, "C5 . . . . . . ."),
            new SongPart(Instrument.Drums, "K . .")));

        Assert.Contains("3 steps", error.Message);
    }
}
