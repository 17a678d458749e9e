// Lets animation events fire the reactions of other animation controllers: "click" on the action
// controllers, "init" on the init controllers.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneTriggerAnimationOnEvent : Behaviour
{
    public AnimationController[] actionAnimator = Array.Empty<AnimationController>();
    public AnimationController[] initAnimator = Array.Empty<AnimationController>();

    private void PlayAction() => AnimatorLists.Fire(actionAnimator, AnimatorLists.Click);

    private void PlayInit() => AnimatorLists.Fire(initAnimator, AnimatorLists.Init);
}
