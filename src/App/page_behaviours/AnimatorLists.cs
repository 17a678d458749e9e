// The trigger parameters that page behaviours fire on the animation controllers of page objects, and
// firing one on a whole list. Missing controllers are skipped.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class AnimatorLists
{
    public const string Click = "click";
    public const string Click2 = "click2";
    public const string Init = "init";

    public static void Fire(AnimationController?[]? controllers, string trigger)
    {
        if (controllers == null) return;
        for (int i = 0; i < controllers.Length; i++) controllers[i]?.SetTrigger(trigger);
    }
}
