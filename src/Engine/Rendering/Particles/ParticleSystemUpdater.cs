// The world's particle pass: every running particle system stepped once per frame by the frame's game
// time, in the Animation phase right after the animation controllers, so that a system played by an
// animation event this frame already emits, and world-space births follow the animated pose.

namespace Tindlewick.Engine;

/// <summary>
/// Steps the running particle systems of one world (those in <see cref="RenderRegistry.ParticleSystems"/>)
/// once per frame. A time scale of 0 freezes them. A frame allocates nothing.
/// </summary>
public sealed class ParticleSystemUpdater : IFrameSystem
{
    private readonly RenderList<ParticleSystem> systems;

    private ParticleSystemUpdater(World world)
    {
        systems = RenderRegistry.Of(world).ParticleSystems;
        // Made first, the animation system runs before this pass within the phase.
        AnimationSystem.Of(world);
        world.Loop.Add(FramePhase.Animation, this);
    }

    /// <summary>The world's updater, made and plugged into its frame loop on first use (when a system is first enabled).</summary>
    public static ParticleSystemUpdater Of(World world) => world.GetSystem(static w => new ParticleSystemUpdater(w));

    public void RunFrame(World world)
    {
        float dt = world.Time.FrameDeltaTime;
        foreach (var system in systems) system.Step(dt);
    }
}
