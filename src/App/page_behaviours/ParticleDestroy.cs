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
    private TimedTask? waitToDestroy;
    private DelayedCall? waitToDestroyRoutine;

    protected override void OnEnabled() => RestartTask(ref waitToDestroy, nameof(WaitToDestroy), WaitToDestroy());

    protected override void OnDisabled()
    {
        if (!returning) SceneObject.Destroy(SceneObject);
    }

    /// <summary>One routine and one task handle serve every run, so a pooled copy's lifetime allocates nothing.</summary>
    private IEnumerator<Wait> WaitToDestroy() => (waitToDestroyRoutine ??= new DelayedCall(EndLifetime)).Arm(SecondsDelay);

    private void EndLifetime()
    {
        returning = true;
        bool pooled = World.Copies.Release(SceneObject);
        returning = false;
        if (!pooled) SceneObject.Destroy(SceneObject);
    }
}
