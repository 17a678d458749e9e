// The seam between the engine's audio model and a sound device. The engine decides what plays, where and how
// loud; an output only follows, so headless runs and tests need none.

namespace Tindlewick.Engine;

/// <summary>
/// Receives the state changes of every voice (a source's main clip, or one of its one-shots) from the
/// world's audio pass, once per frame after the late frame steps, plus the final stops of a source that is disabled.
/// The engine stays the single source of truth for positions and playing state: an output never reports back,
/// and a voice it cannot play (no device, a clip it failed to load) simply stays silent.
///
/// What a caller can rely on:
/// <list type="bullet">
/// <item>A voice is started only while it is meant to be heard; it then gets pause, resume, seek and level
/// changes until it is stopped. A voice restarted (played again, or its loop switched) is stopped first and
/// started again at its position.</item>
/// <item>Before a voice is resumed its volume is already set; after it is paused its volume may drop to 0.</item>
/// <item>A looping voice wraps by itself; a non-looping one that reaches its end is stopped by the engine.</item>
/// <item>Voice ids are small non-negative numbers, reused after a stop.</item>
/// <item>Pitch lies in [0, <see cref="AudioSource.MaxPitch"/>]; 0 means the voice is held where it is.</item>
/// </list>
/// </summary>
public interface IAudioOutput
{
    /// <summary>Begins playing <paramref name="clip"/> from <paramref name="position"/> seconds into it.</summary>
    void Start(int voice, SoundClip clip, double position, float volume, float pitch, bool loop);

    /// <summary>Holds a started voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on from where a paused voice was held.</summary>
    void Resume(int voice);

    /// <summary>Ends a started voice; its id may be started again with any clip.</summary>
    void Stop(int voice);

    /// <summary>Moves a started voice to <paramref name="position"/> seconds into its clip.</summary>
    void Seek(int voice, double position);

    /// <summary>Linear level: 1 is the clip as recorded, 0 silence; above 1 when the mixer boosts.</summary>
    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);

    /// <summary>Called once at the end of every audio pass, after the voices' changes: streams refill here.</summary>
    void Update();
}
