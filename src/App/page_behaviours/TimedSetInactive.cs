// Hides its own object `SecondsDelay` seconds of game time after each enabling; hiding it earlier
// drops the countdown, and the next enabling starts a fresh one.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class TimedSetInactive : Behaviour
{
    public float SecondsDelay = 1f;

    // Every enabling's countdown runs in the same task and routine objects, so it allocates nothing.
    private DelayedAction? countdown;
    private TimedTask? countdownTask;

    protected override void OnEnabled()
    {
        countdown ??= new DelayedAction(Hide);
        countdownTask = StartTask(nameof(WaitToDestroy), countdown.Arm(SecondsDelay), countdownTask);
    }

    private IEnumerator<Wait> WaitToDestroy()
    {
        yield return Wait.Seconds(SecondsDelay);
        Hide();
    }

    private void Hide() => SceneObject.SetActive(false);
}
