// One engine voice as the sound device plays it: a Sound of its clip (starts at once, cannot seek) or a
// stream of it (seeks, loops seamlessly, needs refilling every frame), held while paused or at pitch 0.

using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>
/// Device state of one voice, kept by value in the output's table. raylib ignores a pitch of 0, so a
/// voice at pitch 0 is paused on the device until its pitch rises again; the engine holds its position
/// meanwhile, so both stay in step. A voice for which no Sound or stream could be had stays silent.
/// </summary>
internal struct RaylibVoice
{
    private enum Kind { Silent, Sound, Stream }

    private RaylibClip? _clip;
    private Kind _kind;
    private Sound _sound;
    private int _soundSlot;
    private Music _stream;
    private float _volume;
    private float _pitch;
    private bool _loop;
    private bool _paused;
    private bool _suspended;
    private bool _deviceHeld;

    /// <summary>
    /// Plays <paramref name="clip"/> from <paramref name="position"/>: as a Sound from its beginning when
    /// <paramref name="asSound"/> and one is free, otherwise as a stream seeked to the position.
    /// </summary>
    public void Start(RaylibClip clip, double position, float volume, float pitch, bool loop, bool asSound)
    {
        Stop();
        _clip = clip;
        _volume = volume;
        _pitch = pitch;
        _loop = loop;
        _paused = false;
        _deviceHeld = false;
        if (asSound && clip.TryTakeSound(out _sound, out _soundSlot))
        {
            _kind = Kind.Sound;
            Raylib.SetSoundVolume(_sound, volume);
            if (pitch > 0) Raylib.SetSoundPitch(_sound, pitch);
            Raylib.PlaySound(_sound);
        }
        else if (clip.TryTakeStream(out _stream))
        {
            _kind = Kind.Stream;
            PlayStream(position);
        }
        ApplyHold();
    }

    public void Pause()
    {
        _paused = true;
        ApplyHold();
    }

    public void Resume()
    {
        _paused = false;
        ApplyHold();
    }

    /// <summary>Holds the voice on the device, whatever the engine says, until <paramref name="suspended"/> is false again.</summary>
    public void SetSuspended(bool suspended)
    {
        _suspended = suspended;
        ApplyHold();
    }

    public void Stop()
    {
        if (_kind == Kind.Sound) _clip!.ReturnSound(_soundSlot);
        else if (_kind == Kind.Stream) _clip!.ReturnStream(_stream);
        _kind = Kind.Silent;
        _clip = null;
        _deviceHeld = false;
    }

    /// <summary>A stream restarts at the position; a Sound cannot seek, so it hands over to a stream of its clip.</summary>
    public void Seek(double position)
    {
        if (_kind == Kind.Silent) return;
        if (_kind == Kind.Sound)
        {
            _clip!.ReturnSound(_soundSlot);
            _kind = Kind.Silent;
            if (!_clip.TryTakeStream(out _stream)) return;
            _kind = Kind.Stream;
        }
        PlayStream(position);
        _deviceHeld = false;
        ApplyHold();
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        if (_kind == Kind.Sound) Raylib.SetSoundVolume(_sound, volume);
        else if (_kind == Kind.Stream) Raylib.SetMusicVolume(_stream, volume);
    }

    public void SetPitch(float pitch)
    {
        _pitch = pitch;
        if (pitch > 0)
        {
            if (_kind == Kind.Sound) Raylib.SetSoundPitch(_sound, pitch);
            else if (_kind == Kind.Stream) Raylib.SetMusicPitch(_stream, pitch);
        }
        ApplyHold();
    }

    /// <summary>Refills a playing stream's buffers; Sounds need nothing.</summary>
    public void Update()
    {
        if (_kind == Kind.Stream && !_deviceHeld) Raylib.UpdateMusicStream(_stream);
    }

    private void PlayStream(double position)
    {
        Raylib.StopMusicStream(_stream);
        _stream.Looping = _loop;
        Raylib.SetMusicVolume(_stream, _volume);
        if (_pitch > 0) Raylib.SetMusicPitch(_stream, _pitch);
        if (position > 0) Raylib.SeekMusicStream(_stream, (float)position);
        Raylib.PlayMusicStream(_stream);
        Raylib.UpdateMusicStream(_stream);
    }

    /// <summary>Pauses or resumes the device's playback when "paused, suspended or at pitch 0" changes.</summary>
    private void ApplyHold()
    {
        bool hold = _paused || _suspended || _pitch <= 0;
        if (hold == _deviceHeld || _kind == Kind.Silent) return;
        _deviceHeld = hold;
        if (_kind == Kind.Sound)
        {
            if (hold) Raylib.PauseSound(_sound);
            else Raylib.ResumeSound(_sound);
        }
        else
        {
            if (hold) Raylib.PauseMusicStream(_stream);
            else Raylib.ResumeMusicStream(_stream);
        }
    }
}
