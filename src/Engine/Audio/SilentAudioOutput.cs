// The output a world uses until the host attaches a device: every call does nothing, so headless runs and
// tests keep the full engine-side audio state without any sound.

namespace Tindlewick.Engine;

/// <summary>The output of a world without a sound device: hears nothing.</summary>
internal sealed class SilentAudioOutput : IAudioOutput
{
    public static readonly SilentAudioOutput Instance = new();

    public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void Seek(int voice, double position) { }
    public void SetVolume(int voice, float volume) { }
    public void SetPitch(int voice, float pitch) { }
    public void Update() { }
}
