// Fires "click2", the second reaction, on its animation controllers when a press lands on its object's
// collider. It is clickable again every time it is enabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneClick2Manager : Behaviour
{
    public AnimationController[] objectAnimator = Array.Empty<AnimationController>();
    public bool IsClickable;

    protected override void OnEnabled() => IsClickable = true;

    protected override void OnPressed()
    {
        if (IsClickable) AnimatorLists.Fire(objectAnimator, AnimatorLists.Click2);
    }
}
