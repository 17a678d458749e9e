using System.Buffers.Binary;

namespace Tindlewick.Engine;

// A named mono sound: 32-bit float samples at a fixed rate. Sources and the mixer play clips; the desktop hands
// them to the audio device as in-memory WAV files.

/// <summary>
/// A named mono sample buffer. Samples are meant to lie in [-1, 1]; the WAV export clamps anything beyond.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    const int WavHeaderSize = 44;
    const short PcmFormat = 1;
    const short BitsPerSample = 16;

    readonly float[] samples;

    /// <summary>
    /// Wraps <paramref name="samples"/> without copying: the clip keeps the array, so the caller must not
    /// change it afterwards.
    /// </summary>
    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public int SampleCount => samples.Length;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>
    /// The clip as a complete 16-bit PCM mono WAV file (RIFF header and data), as audio devices load them
    /// from memory. Samples are clamped to [-1, 1] and rounded to the nearest step.
    /// </summary>
    public byte[] ToWav()
    {
        int dataSize = samples.Length * sizeof(short);
        var wav = new byte[WavHeaderSize + dataSize];
        var span = wav.AsSpan();
        WriteTag(span, 0, "RIFF");
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], WavHeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * sizeof(short));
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

    public override string ToString() => $"{Name} ({Length:0.###} s)";

    static void WriteTag(Span<byte> wav, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
            wav[offset + i] = (byte)tag[i];
    }
}
