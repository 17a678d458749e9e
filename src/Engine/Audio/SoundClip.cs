using System.Buffers.Binary;

namespace Tindlewick.Engine;

// A named mono sound at a fixed rate, kept as the 16-bit PCM WAV file that audio devices load from memory:
// the one copy there is, at an address that never moves, so the device can stream it in place.

/// <summary>
/// A named mono sample buffer. Samples are meant to lie in [-1, 1]; anything beyond is clamped when the
/// clip is made, and each sample is rounded to the nearest of the WAV file's 16-bit steps.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    const int WavHeaderSize = 44;
    const short PcmFormat = 1;
    const short BitsPerSample = 16;

    readonly byte[] wav;

    /// <summary>Turns <paramref name="samples"/> into the clip's WAV image; the array is not kept.</summary>
    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        wav = ToWav(samples, sampleRate);
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>
    /// The clip as a complete 16-bit PCM mono WAV file (RIFF header and data). The bytes stay at one address
    /// for as long as the clip lives (a device may read them in place while it plays), and must not be changed.
    /// </summary>
    public ReadOnlySpan<byte> Wav => wav;

    /// <summary>A new array of the samples as the WAV file holds them, each in [-1, 1]: for analysis, not per frame.</summary>
    public float[] ReadSamples()
    {
        var samples = new float[SampleCount];
        var data = wav.AsSpan(WavHeaderSize);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / (float)short.MaxValue;
        return samples;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    static byte[] ToWav(float[] samples, int sampleRate)
    {
        int dataSize = samples.Length * sizeof(short);
        var wav = GC.AllocateUninitializedArray<byte>(WavHeaderSize + dataSize, pinned: true);
        var span = wav.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], WavHeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            float clamped = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(WavHeaderSize + i * 2)..], (short)MathF.Round(clamped * short.MaxValue));
        }
        return wav;
    }

    static void WriteTag(Span<byte> wav, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
            wav[offset + i] = (byte)tag[i];
    }
}
