// Effects restarted one after another by animation events: each event restarts the next entry of its
// list (an effect that plays on activation starts over even while still running), wrapping round.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneParticleEnableScript : Behaviour
{
    public SceneObject[] particles = [];
    public SceneObject[] particlesTwo = [];
    private int index;
    private int indexTwo;

    protected override void OnEnabled()
    {
        index = 0;
        indexTwo = 0;
        ObjectLists.SetActive(particles, false);
        ObjectLists.SetActive(particlesTwo, false);
    }

    private void EnableParticles() => Restart(particles, ref index);
    private void EnableParticlesTwo() => Restart(particlesTwo, ref indexTwo);

    private static void Restart(SceneObject[] list, ref int next)
    {
        if (list.Length == 0) return;
        if (next >= list.Length) next = 0;
        var effect = list[next];
        if (effect != null)
        {
            effect.SetActive(false);
            effect.SetActive(true);
        }
        next = next + 1 >= list.Length ? 0 : next + 1;
    }
}
