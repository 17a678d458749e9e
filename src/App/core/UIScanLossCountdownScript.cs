// Makes the scan-loss banner's countdown last exactly the pause time: its one-second animation is played
// at 1 / pauseTime speed each time the banner opens.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Sits on the countdown object of the scan-loss banner, next to an animation controller that the scene
/// sets to real time (the game time stands still while the banner is shown). A pause time that is not
/// positive is logged and shows the countdown as over at once, as the wait then ends in the next frame.
/// </summary>
public class UIScanLossCountdownScript : Behaviour
{
    private AnimationController? countdownAnimator;

    protected override void OnCreated()
    {
        countdownAnimator = GetComponent<AnimationController>();
        if (countdownAnimator == null)
            Log.Warning($"The scan-loss countdown on '{SceneObject.Name}' has no animation controller; it will not follow the pause time.");
    }

    protected override void OnEnabled()
    {
        if (countdownAnimator == null) return;
        float pauseTime = SettingsManager.appSettings.pauseTime;
        if (pauseTime > 0f)
        {
            countdownAnimator.Speed = 1f / pauseTime;
            return;
        }
        Log.Warning($"The pause time is {pauseTime} s; the scan-loss countdown is shown as over.");
        countdownAnimator.Speed = float.PositiveInfinity;
    }
}
