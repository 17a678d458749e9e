// Gives an object its press sounds: a press on its collider plays them all at once and can pause the
// object's idle sounds, starting them again after a pause (the first press sound's length, if asked).

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnClick : Behaviour
{
    public AudioSource[] soundArray = Array.Empty<AudioSource>();
    public bool pauseIdleOnClick;

    /// <summary>Only used together with <see cref="pauseIdleOnClick"/>.</summary>
    public bool restartIdleAfterSfx;

    public AudioSource[] idleArray = Array.Empty<AudioSource>();

    /// <summary>When enabled, <see cref="idlePauseTime"/> becomes the length of the first press sound's clip.</summary>
    public bool pauseTimeIsSfxLength;

    /// <summary>Seconds of game time from a press to the restart of the idle sounds.</summary>
    public float idlePauseTime;

    /// <summary>A press does nothing while set; no fade is made.</summary>
    public bool fadeSounds;

    /// <summary>Kept for the scene data; nothing reads it.</summary>
    public float fadeTime;

    protected override void OnEnabled() =>
        idlePauseTime = PressSounds.IdlePauseTime(pauseTimeIsSfxLength, soundArray, idlePauseTime);

    protected override void OnPressed()
    {
        if (fadeSounds) return;
        PressSounds.Play(this, soundArray, pauseIdleOnClick, restartIdleAfterSfx, idleArray, idlePauseTime);
    }
}
