// Two independent sets of particle effects switched by animation events: showing a set activates its
// objects and plays its systems; stopping it lets the particles already out live their lifetime.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneParticleEnableAndDisableScript : Behaviour
{
    public SceneObject[] particles = [];
    public ParticleSystem[] systems = [];
    public SceneObject[] particlesTwo = [];
    public ParticleSystem[] systemsTwo = [];

    protected override void OnEnabled()
    {
        ObjectLists.SetActive(particles, false);
        ObjectLists.SetActive(particlesTwo, false);
    }

    private void EnableParticles() => Show(particles, systems);
    private void DisableParticles() => Stop(systems);
    private void EnableParticlesTwo() => Show(particlesTwo, systemsTwo);
    private void DisableParticlesTwo() => Stop(systemsTwo);

    private static void Show(SceneObject[] objects, ParticleSystem[] effects)
    {
        ObjectLists.SetActive(objects, true);
        for (int i = 0; i < effects.Length; i++) effects[i]?.Play(withChildren: true);
    }

    private static void Stop(ParticleSystem[] effects)
    {
        for (int i = 0; i < effects.Length; i++) effects[i]?.Stop(withChildren: true);
    }
}
