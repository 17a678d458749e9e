// Gives a copy (a particle effect, a splash) its lifetime: `SecondsDelay` seconds of game time after it
// is enabled its object ends, or at once when it is disabled, as when its page goes away. A copy from
// the world's pool of copies ends by going back to the pool (inactive, ready for the next one); any
// other object, and a copy whose page went away, is destroyed.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class ParticleDestroy : Behaviour
{
    public float SecondsDelay = 1f;

    private bool returning;

    // The countdown of each enabling runs in the same task and routine objects: a pooled copy made again
    // and again costs nothing.
    private DelayedAction? countdown;
    private TimedTask? countdownTask;

    protected override void OnEnabled()
    {
        countdown ??= new DelayedAction(End);
        countdownTask = StartTask(nameof(WaitToDestroy), countdown.Arm(SecondsDelay), countdownTask);
    }

    protected override void OnDisabled()
    {
        if (!returning) SceneObject.Destroy(SceneObject);
    }

    private IEnumerator<Wait> WaitToDestroy()
    {
        yield return Wait.Seconds(SecondsDelay);
        End();
    }

    private void End()
    {
        returning = true;
        bool pooled = World.Copies.Release(SceneObject);
        returning = false;
        if (!pooled) SceneObject.Destroy(SceneObject);
    }
}
