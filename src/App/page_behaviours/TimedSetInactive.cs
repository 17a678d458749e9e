// Hides its own object `SecondsDelay` seconds of game time after each enabling; hiding it earlier
// drops the countdown, and the next enabling starts a fresh one.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class TimedSetInactive : Behaviour
{
    public float SecondsDelay = 1f;

    private TimedTask? waitToDestroy;
    private DelayedCall? waitToDestroyRoutine;

    protected override void OnEnabled() => RestartTask(ref waitToDestroy, nameof(WaitToDestroy), WaitToDestroy());

    /// <summary>One routine and one task handle serve every showing, so hiding and showing again allocates nothing.</summary>
    private IEnumerator<Wait> WaitToDestroy() => (waitToDestroyRoutine ??= new DelayedCall(Hide)).Arm(SecondsDelay);

    private void Hide() => SceneObject.SetActive(false);
}
