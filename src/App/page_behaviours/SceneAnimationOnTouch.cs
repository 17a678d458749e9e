// Fires "click" on its animation controllers when a touch begins on its object, while it is clickable.
// Animation events open and close that gate; the touch sound sequence reads it too.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneAnimationOnTouch : TouchListener
{
    public AnimationController[] objectAnimator = Array.Empty<AnimationController>();

    /// <summary>Touches fire the trigger only while true. False when made; it keeps its value while the page is away.</summary>
    public bool IsClickable;

    protected override void OnTouch()
    {
        if (IsClickable) AnimatorLists.Fire(objectAnimator, AnimatorLists.Click);
    }

    private void SetIsClickableOn() => IsClickable = true;

    private void SetIsClickableOff() => IsClickable = false;
}
