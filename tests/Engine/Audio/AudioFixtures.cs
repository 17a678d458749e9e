// Shared by the audio tests: silent clips of exact lengths, and an output that records what the engine
// tells it, call by call, in a form that reads like the expected sequence.

using System.Globalization;

namespace Tindlewick.Engine.Tests.Audio;

internal static class TestClips
{
    /// <summary>A 1 kHz clip, so that any whole number of milliseconds is an exact sample count.</summary>
    public static SoundClip Seconds(double seconds, string name = "clip") =>
        new(name, new float[(int)Math.Round(seconds * 1000)], sampleRate: 1000);
}

/// <summary>Records every call as one line: "Start 0 bell @0.5 v1 p1 loop", "Pause 0", "SetVolume 0 0.25".</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public readonly List<string> Calls = new();

    public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop) =>
        Calls.Add($"Start {voice} {clip.Name} @{F(position)} v{F(volume)} p{F(pitch)}{(loop ? " loop" : "")}");

    public void Pause(int voice) => Calls.Add($"Pause {voice}");
    public void Resume(int voice) => Calls.Add($"Resume {voice}");
    public void Stop(int voice) => Calls.Add($"Stop {voice}");
    public void Seek(int voice, double position) => Calls.Add($"Seek {voice} @{F(position)}");
    public void SetVolume(int voice, float volume) => Calls.Add($"SetVolume {voice} {F(volume)}");
    public void SetPitch(int voice, float pitch) => Calls.Add($"SetPitch {voice} {F(pitch)}");
    public void Update() { }

    /// <summary>The calls so far, then forgets them.</summary>
    public string[] Take()
    {
        var taken = Calls.ToArray();
        Calls.Clear();
        return taken;
    }

    private static string F(double value) => Math.Round(value, 3).ToString(CultureInfo.InvariantCulture);
}
