// The in-memory WAV file a clip gives the audio device: the header must describe the samples exactly, and the
// samples must come out as clamped, rounded 16-bit values, and read back as they were stored.

using System.Buffers.Binary;
using System.Text;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Audio;

public class SoundClipWavTests
{
    /// <summary>
    /// Covers an odd number of samples and an empty clip, whose data chunk has size 0 and whose
    /// length is 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(44100, 44100)]
    [InlineData(22050, 7)]
    [InlineData(8000, 0)]
    public void WavHeaderDescribesTheClip(int sampleRate, int sampleCount)
    {
        var clip = new SoundClip("probe", new float[sampleCount], sampleRate);

        var header = WavHeader.Parse(clip.Wav.ToArray());

        Assert.Equal(1, header.Format);
        Assert.Equal(1, header.Channels);
        Assert.Equal(16, header.BitsPerSample);
        Assert.Equal(sampleRate, header.SampleRate);
        // One channel of 16 bits takes 2 bytes per sample.
        Assert.Equal(sampleRate * 2, header.ByteRate);
        Assert.Equal(sampleCount, header.Samples.Length);
        Assert.Equal((float)sampleCount / sampleRate, clip.Length, 6);
    }

    [Fact]
    public void WavSamplesAreClampedAndRoundedTo16Bits()
    {
        // Samples are clamped to -1..1, scaled by 32767 and rounded: 0.5 gives 16383.5 and is
        // stored as 16384, and 1.5 becomes 32767. The last value scales to 0.7, which rounds to 1
        // where cutting off would give 0.
        float[] samples = [0f, 1f, -1f, 0.5f, -0.25f, 1.5f, -3f, 0.7f / 32767f];
        var clip = new SoundClip("levels", samples);

        var header = WavHeader.Parse(clip.Wav.ToArray());

        Assert.Equal([0, 32767, -32767, 16384, -8192, 32767, -32767, 1], header.Samples);
        // Reading back gives the stored 16-bit value over 32767, not the float passed in: 0.5
        // returns as 16384 / 32767, about 0.500015.
        Assert.Equal([0f, 1f, -1f, 16384f / 32767f, -8192f / 32767f, 1f, -1f, 1f / 32767f], clip.ReadSamples());
    }

    /// <summary>
    /// Assert.Throws accepts only the exact exception type, so a blank name must give a plain
    /// ArgumentException, not one derived from it.
    /// </summary>
    [Fact]
    public void ClipRejectsMissingOrMeaninglessInput()
    {
        Assert.Throws<ArgumentNullException>(() => new SoundClip("none", null!));
        Assert.Throws<ArgumentException>(() => new SoundClip(" ", new float[1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundClip("still", new float[1], 0));
    }

    /// <summary>An independent reader of the RIFF layout: chunks are found by their tags, not assumed offsets.</summary>
    sealed record WavHeader(int Format, int Channels, int SampleRate, int ByteRate, int BitsPerSample, short[] Samples)
    {
        public static WavHeader Parse(byte[] wav)
        {
            var span = wav.AsSpan();
            Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
            // The RIFF size leaves out its own tag and size field, 8 bytes together.
            Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
            int offset = 12;
            WavHeader? format = null;
            // Each chunk is a 4-byte tag, a 4-byte size and the body. The loop runs while a whole
            // chunk header still fits, and chunks with other tags are passed over.
            while (offset + 8 <= wav.Length)
            {
                string tag = Encoding.ASCII.GetString(wav, offset, 4);
                int size = BinaryPrimitives.ReadInt32LittleEndian(span[(offset + 4)..]);
                var body = span.Slice(offset + 8, size);
                if (tag == "fmt ")
                    format = new WavHeader(
                        BinaryPrimitives.ReadInt16LittleEndian(body), BinaryPrimitives.ReadInt16LittleEndian(body[2..]),
                        BinaryPrimitives.ReadInt32LittleEndian(body[4..]), BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
                        BinaryPrimitives.ReadInt16LittleEndian(body[14..]), []);
                else if (tag == "data")
                {
                    // The format chunk must come before the data, since the result is a copy of it
                    // with the samples filled in.
                    Assert.NotNull(format);
                    var samples = new short[size / 2];
                    for (int i = 0; i < samples.Length; i++)
                        samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                    // The data chunk must end exactly where the file does, so a wrong size or
                    // trailing bytes fail here.
                    Assert.Equal(wav.Length, offset + 8 + size);
                    return format with { Samples = samples };
                }
                offset += 8 + size;
            }
            throw new Xunit.Sdk.XunitException("The file has no data chunk.");
        }
    }
}
