// Lets the animation events of one object open and close the touch gate of another object's
// touch animation.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneIsClickableScript : Behaviour
{
    public SceneAnimationOnTouch? ClickManager;

    private void IsClickableOn() => SetClickable(true);

    private void IsClickableOff() => SetClickable(false);

    private void SetClickable(bool clickable)
    {
        if (ClickManager != null) ClickManager.IsClickable = clickable;
    }
}
