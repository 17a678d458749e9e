// Gives an object its touch sounds: a touch that begins on it plays them all at once, each at a new
// random pitch if asked, and can pause the object's idle sounds and start them again after a pause.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnTouch : TouchListener
{
    public AudioSource[] soundArray = Array.Empty<AudioSource>();
    public bool pauseIdleOnClick;

    /// <summary>Only used together with <see cref="pauseIdleOnClick"/>.</summary>
    public bool restartIdleAfterSfx;

    public AudioSource[] idleArray = Array.Empty<AudioSource>();

    /// <summary>When enabled, <see cref="idlePauseTime"/> becomes the length of the first touch sound's clip.</summary>
    public bool pauseTimeIsSfxLength;

    /// <summary>Seconds of game time from a touch to the restart of the idle sounds.</summary>
    public float idlePauseTime;

    /// <summary>A touch only draws the random pitches while set; nothing plays and no fade is made.</summary>
    public bool fadeSounds;

    /// <summary>Kept for the scene data; nothing reads it.</summary>
    public float fadeTime;

    /// <summary>Every touch gives each touch sound its own pitch from [<see cref="minPitch"/>, <see cref="maxPitch"/>].</summary>
    public bool randomPitch;

    public float minPitch = 0.9f;
    public float maxPitch = 1.1f;

    protected override void OnEnabled() =>
        idlePauseTime = PressSounds.IdlePauseTime(pauseTimeIsSfxLength, soundArray, idlePauseTime);

    protected override void OnTouch()
    {
        if (randomPitch) SoundLists.RandomizePitch(soundArray, minPitch, maxPitch, World.Random);
        if (fadeSounds) return;
        PressSounds.Play(this, soundArray, pauseIdleOnClick, restartIdleAfterSfx, idleArray, idlePauseTime);
    }
}
