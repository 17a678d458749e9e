// Plays the next sound of its list on each touch that begins on its object, while the first touch
// animation it is tied to is clickable; the sequence starts over whenever the behaviour is enabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneSoundOnTouchSequence : TouchListener
{
    public AudioSource[] soundSequence = Array.Empty<AudioSource>();

    /// <summary>Stop the sound played before (the last one, before the first) ahead of the next.</summary>
    public bool turnOffPrevious;

    private int arrayIndex;

    /// <summary>The first entry's <see cref="SceneAnimationOnTouch.IsClickable"/> gates the touches; an empty list lets every touch through.</summary>
    public SceneAnimationOnTouch[] TouchManager = Array.Empty<SceneAnimationOnTouch>();

    protected override void OnEnabled() => arrayIndex = 0;

    protected override void OnTouch()
    {
        if (TouchManager.Length > 0 && TouchManager[0] is { IsClickable: false }) return;
        SoundLists.PlayNext(soundSequence, ref arrayIndex, turnOffPrevious);
    }
}
