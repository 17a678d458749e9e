// Cost of one frame of particles for a busy page: ten systems holding 200 live particles each (a steady
// rate with deaths and births every frame, gravity, damping, colour and size over lifetime).

using BenchmarkDotNet.Attributes;
using Tindlewick.Engine;

namespace Tindlewick.Bench;

[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int SystemCount = 10;
    private const int ParticlesPerSystem = 200;

    private World world;
    private ParticleSystemUpdater updater;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (int i = 0; i < SystemCount; i++)
        {
            var o = world.ActiveScene.CreateObject("Sparkles" + i);
            o.AddComponent<ParticleSystem>(p =>
            {
                p.MaxParticles = ParticlesPerSystem;
                p.StartLifetime = 2f;
                p.RateOverTime = ParticlesPerSystem / 2f;
                p.Shape = ParticleShape.Sphere;
                p.StartSpeed = new FloatRange(0.5f, 2f);
                p.StartColor = new ColorRange(Color.Yellow, Color.White);
                p.GravityModifier = 0.2f;
                p.Damping = 0.5f;
                p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.Clear));
                p.SizeOverLifetime = AnimationCurve.Linear((0, 1), (1, 0.2f));
                p.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            });
        }
        updater = world.Particles;
        for (int i = 0; i < 180; i++) world.Loop.Step(1.0 / 60.0);
    }

    /// <summary>The particle pass alone: every particle aged, moved and coloured, the dead replaced.</summary>
    [Benchmark]
    public void ParticlePass() => updater.RunFrame(world);

    /// <summary>A whole engine frame of the same scene, for scale.</summary>
    [Benchmark]
    public void WholeFrame() => world.Loop.Step(1.0 / 60.0);
}
