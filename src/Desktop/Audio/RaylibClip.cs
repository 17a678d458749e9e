// The sound device's copies of one clip: a Sound with a few aliases for overlapping short voices, and
// Music streams over the clip's WAV image for voices that loop, last long or start part-way through.

using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>
/// Made for the first voice of a clip and kept until <see cref="Unload"/>. Sounds and streams are made from
/// the clip's own WAV image, which never moves: raylib's streams read it in place while they play. The Sound is decoded once and shared
/// by up to <see cref="MaxSounds"/> voices through aliases (an alias is only ever made from a valid Sound:
/// raylib crashes on an alias of an invalid one). Streams are reused after their voices stop. When the
/// Sound or a stream cannot be made (no device, a bad image) the clip logs it once and hands out none.
/// </summary>
public sealed unsafe class RaylibClip
{
    /// <summary>Most voices one clip plays as Sounds at once (the Sound and its aliases).</summary>
    public const int MaxSounds = 8;

    // raylib's name for the image's format, as the C string it reads.
    private static readonly byte[] WavType = [(byte)'.', (byte)'w', (byte)'a', (byte)'v', 0];

    private readonly SoundClip _clip;
    private readonly List<Sound> _sounds = new();
    private readonly List<bool> _soundTaken = new();
    private readonly List<Music> _streams = new();
    private readonly Stack<Music> _idleStreams = new();
    private bool _soundTried;
    private bool _streamFailed;

    public RaylibClip(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clip = clip;
    }

    public SoundClip Clip => _clip;

    public void Unload()
    {
        foreach (var stream in _streams)
        {
            Raylib.StopMusicStream(stream);
            Raylib.UnloadMusicStream(stream);
        }
        _streams.Clear();
        _idleStreams.Clear();
        for (int i = _sounds.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(_sounds[i]);
        if (_sounds.Count > 0) Raylib.UnloadSound(_sounds[0]);
        _sounds.Clear();
        _soundTaken.Clear();
        _soundTried = false;
        _streamFailed = false;
    }

    // ---- sounds ----------------------------------------------------------------------------------------

    /// <summary>
    /// A Sound of this clip that no other voice holds, or false when the Sound could not be made or all
    /// <see cref="MaxSounds"/> are taken. Give it back with <see cref="ReturnSound"/>.
    /// </summary>
    public bool TryTakeSound(out Sound sound, out int slot)
    {
        sound = default;
        slot = -1;
        if (!EnsureSound()) return false;
        for (int i = 0; i < _sounds.Count; i++)
        {
            if (_soundTaken[i]) continue;
            _soundTaken[i] = true;
            (sound, slot) = (_sounds[i], i);
            return true;
        }
        if (_sounds.Count >= MaxSounds) return false;
        var alias = Raylib.LoadSoundAlias(_sounds[0]);
        if (!Raylib.IsSoundValid(alias)) return false;
        _sounds.Add(alias);
        _soundTaken.Add(true);
        (sound, slot) = (alias, _sounds.Count - 1);
        return true;
    }

    public void ReturnSound(int slot)
    {
        if (slot < 0 || slot >= _soundTaken.Count) return;
        Raylib.StopSound(_sounds[slot]);
        _soundTaken[slot] = false;
    }

    // ---- streams ---------------------------------------------------------------------------------------

    /// <summary>A stopped stream of this clip for one voice, or false when none can be made. Give it back with <see cref="ReturnStream"/>.</summary>
    public bool TryTakeStream(out Music stream)
    {
        if (_idleStreams.TryPop(out stream)) return true;
        if (_streamFailed) return false;
        fixed (byte* type = WavType)
        fixed (byte* wav = _clip.Wav)
            stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, _clip.Wav.Length);
        // A stream without a device buffer passes IsMusicValid, and seeking it crashes.
        if (Raylib.IsMusicValid(stream) && Raylib.IsAudioStreamValid(stream.Stream))
        {
            _streams.Add(stream);
            return true;
        }
        Raylib.UnloadMusicStream(stream);
        stream = default;
        _streamFailed = true;
        Log.Warning($"Sound '{_clip.Name}' could not be streamed to the sound device; its long and looping voices stay silent.");
        return false;
    }

    public void ReturnStream(Music stream)
    {
        Raylib.StopMusicStream(stream);
        _idleStreams.Push(stream);
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private bool EnsureSound()
    {
        if (_soundTried) return _sounds.Count > 0;
        _soundTried = true;
        Wave wave;
        fixed (byte* type = WavType)
        fixed (byte* wav = _clip.Wav)
            wave = Raylib.LoadWaveFromMemory((sbyte*)type, wav, _clip.Wav.Length);
        var sound = Raylib.IsWaveValid(wave) ? Raylib.LoadSoundFromWave(wave) : default;
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"Sound '{_clip.Name}' could not be loaded into the sound device; its short voices stay silent.");
            return false;
        }
        _sounds.Add(sound);
        _soundTaken.Add(false);
        return true;
    }
}
