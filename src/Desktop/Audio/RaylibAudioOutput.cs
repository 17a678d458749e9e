// The desktop's sound: the engine's voices played on the default sound device through raylib. The engine
// keeps every position and playing state; this output only follows, and runs silent without a device.

using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>
/// Opens the sound device when made; attach it with <c>world.Audio.Output = output</c> and call
/// <see cref="Unload"/> before the program ends. One per process: raylib has one device.
///
/// How voices are played: a short clip (under <see cref="StreamedLength"/> seconds) that does not loop and
/// starts within <see cref="StartTolerance"/> of its beginning plays as a Sound, which starts at once but
/// cannot seek, so it starts from the very beginning (the engine counts a voice played between frames as
/// one frame in). Looping voices, long clips and voices that start or seek part-way play as streams of the
/// clip's WAV image, seeked to the engine's position and refilled in <see cref="Update"/>. Volume and pitch
/// follow the engine's effective values. If the device cannot be opened every call does nothing
/// (<see cref="IsSilent"/>), and the engine's audio state goes on unchanged.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput
{
    /// <summary>Clips at least this long, in seconds, are always streamed.</summary>
    public const float StreamedLength = 8f;

    /// <summary>A short voice starting this close to its beginning, in seconds, plays as a Sound from the beginning.</summary>
    public const double StartTolerance = 0.15;

    /// <summary>Frames per stream buffer half: about 0.19 s at 44.1 kHz, so streams survive 12 fps frames.</summary>
    private const int StreamBufferFrames = 8192;

    private readonly Dictionary<SoundClip, RaylibClip> _clips = new(ReferenceEqualityComparer.Instance);
    private RaylibVoice[] _voices = new RaylibVoice[64];
    private int _voiceLimit;
    private bool _deviceOpen;

    public RaylibAudioOutput()
    {
        // Without a device, ALSA's lines and raylib's own warning would only repeat the one logged below.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        _deviceOpen = Raylib.IsAudioDeviceReady();
        if (!_deviceOpen)
        {
            Log.Warning("No sound device could be opened; the app runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
    }

    /// <summary>True without a sound device, and after <see cref="Unload"/>: nothing is played or loaded.</summary>
    public bool IsSilent => !_deviceOpen;

    /// <summary>Clips loaded into the device so far.</summary>
    public int LoadedClipCount => _clips.Count;

    /// <summary>Stops every voice, frees every clip's device copies and closes the device. Later calls do nothing.</summary>
    public void Unload()
    {
        if (!_deviceOpen) return;
        for (int i = 0; i < _voiceLimit; i++) _voices[i].Stop();
        foreach (var clip in _clips.Values) clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
        _deviceOpen = false;
    }

    /// <summary>
    /// Holds every started voice where it is, while the engine's frames stand still (the window is
    /// minimised); <see cref="ResumeAll"/> lets each go on as the engine last set it.
    /// </summary>
    public void SuspendAll() => SetSuspended(true);

    public void ResumeAll() => SetSuspended(false);

    // ---- the engine's calls ----------------------------------------------------------------------------

    public void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop)
    {
        if (!_deviceOpen || voice < 0) return;
        bool asSound = !loop && clip.Length < StreamedLength && position <= StartTolerance;
        VoiceAt(voice).Start(DeviceClip(clip), position, volume, pitch, loop, asSound);
    }

    public void Pause(int voice)
    {
        if (IsKnown(voice)) _voices[voice].Pause();
    }

    public void Resume(int voice)
    {
        if (IsKnown(voice)) _voices[voice].Resume();
    }

    public void Stop(int voice)
    {
        if (IsKnown(voice)) _voices[voice].Stop();
    }

    public void Seek(int voice, double position)
    {
        if (IsKnown(voice)) _voices[voice].Seek(position);
    }

    public void SetVolume(int voice, float volume)
    {
        if (IsKnown(voice)) _voices[voice].SetVolume(volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (IsKnown(voice)) _voices[voice].SetPitch(pitch);
    }

    public void Update()
    {
        if (!_deviceOpen) return;
        for (int i = 0; i < _voiceLimit; i++) _voices[i].Update();
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private void SetSuspended(bool suspended)
    {
        if (!_deviceOpen) return;
        for (int i = 0; i < _voiceLimit; i++) _voices[i].SetSuspended(suspended);
    }

    private bool IsKnown(int voice) => _deviceOpen && voice >= 0 && voice < _voiceLimit;

    private ref RaylibVoice VoiceAt(int voice)
    {
        if (voice >= _voices.Length) Array.Resize(ref _voices, Math.Max(voice + 1, _voices.Length * 2));
        if (voice >= _voiceLimit) _voiceLimit = voice + 1;
        return ref _voices[voice];
    }

    private RaylibClip DeviceClip(SoundClip clip)
    {
        if (!_clips.TryGetValue(clip, out var deviceClip))
        {
            deviceClip = new RaylibClip(clip);
            _clips.Add(clip, deviceClip);
        }
        return deviceClip;
    }
}
