// Fires "click" on its animation controllers when a press lands on its object's collider. It is
// clickable again every time it is enabled; clips may switch the flag off in between.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneClickAnimatorManager : Behaviour
{
    public AnimationController[] objectAnimator = Array.Empty<AnimationController>();
    public bool IsClickable;

    protected override void OnEnabled() => IsClickable = true;

    protected override void OnPressed()
    {
        if (IsClickable) AnimatorLists.Fire(objectAnimator, AnimatorLists.Click);
    }
}
