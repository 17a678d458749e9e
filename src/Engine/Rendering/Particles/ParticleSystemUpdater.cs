// The world's particle pass: every running particle system stepped once per frame by the frame's game
// time, right after the animation controllers, so that a system played by an
// animation event this frame already emits, and world-space births follow the animated pose.

namespace Tindlewick.Engine;

/// <summary>
/// Steps the running particle systems of one world (those in <see cref="RenderRegistry.ParticleSystems"/>)
/// once per frame. A time scale of 0 freezes them. A frame allocates nothing.
/// </summary>
public sealed class ParticleSystemUpdater : IFrameSystem
{
    private readonly RenderList<ParticleSystem> systems;

    internal ParticleSystemUpdater(RenderList<ParticleSystem> systems) => this.systems = systems;

    public void RunFrame(World world)
    {
        float dt = world.Time.FrameDeltaTime;
        foreach (var system in systems) system.Step(dt);
    }
}
