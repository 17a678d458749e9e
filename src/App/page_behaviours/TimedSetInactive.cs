// Hides its own object `SecondsDelay` seconds of game time after each enabling; hiding it earlier
// drops the countdown, and the next enabling starts a fresh one.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class TimedSetInactive : Behaviour
{
    public float SecondsDelay = 1f;

    protected override void OnEnabled() => StartTask(nameof(WaitToDestroy), WaitToDestroy());

    private IEnumerator<Wait> WaitToDestroy()
    {
        yield return Wait.Seconds(SecondsDelay);
        SceneObject.SetActive(false);
    }
}
