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

    protected override void OnEnabled() => StartTask(nameof(WaitToDestroy), WaitToDestroy());

    protected override void OnDisabled()
    {
        if (!returning) SceneObject.Destroy(SceneObject);
    }

    private IEnumerator<Wait> WaitToDestroy()
    {
        yield return Wait.Seconds(SecondsDelay);
        returning = true;
        bool pooled = World.Copies.Release(SceneObject);
        returning = false;
        if (!pooled) SceneObject.Destroy(SceneObject);
    }
}
