// Gives a copy (a particle effect, a splash) its lifetime: its object is destroyed `SecondsDelay`
// seconds of game time after it is enabled, or at once when it is disabled, as when its page goes away.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class ParticleDestroy : Behaviour
{
    public float SecondsDelay = 1f;

    protected override void OnEnabled() => StartTask(nameof(WaitToDestroy), WaitToDestroy());

    protected override void OnDisabled() => SceneObject.Destroy(SceneObject);

    private IEnumerator<Wait> WaitToDestroy()
    {
        yield return Wait.Seconds(SecondsDelay);
        SceneObject.Destroy(SceneObject);
    }
}
