// Particle steps and the reads the desktop makes to draw a frame must not allocate: a page runs several
// effects at once at 30 frames a second, and the drawer walks every renderer each frame.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Measures the bytes the current thread allocates over many frames and demands exactly zero. Each
/// test builds its scene, runs the same work unmeasured to warm up, then reads the counter before
/// and after the real run. RunFrames stands in for a drawer and Toggle for objects that flicker on
/// and off. Both classes of work must stay on the measuring thread, since the counter sees no
/// other.
/// </summary>
[Collection(AllocationMeasures.Name)]
public class RenderAllocationTests
{
    [Fact]
    public void SteppingParticlesAndReadingEverythingToDrawAllocatesNothing()
    {
        using var t = new TestWorld();
        var material = new Material("Wood");
        for (int i = 0; i < 5; i++)
        {
            var o = t.Create("prop" + i);
            o.AddComponent<MeshFilter>(f => f.Mesh = MeshBuilder.Box(Vector3.One));
            // Reading Material during set-up creates the renderer's own instance now, so that cost
            // falls outside the measurement.
            o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material).Material.Color = Color.Red;
            o.AddComponent<SpriteRenderer>(s => s.Sprite = Sprite.Create(new Texture(8, 8)));
            o.AddComponent<ParticleSystem>(p =>
            {
                p.MaxParticles = 100;
                p.RateOverTime = 60f;
                p.StartLifetime = new FloatRange(0.5f, 1.5f);
                p.Bursts = new[] { new ParticleBurst(0f, 20), new ParticleBurst(1f, 20) };
                p.Duration = 2f;
                p.GravityModifier = 0.3f;
                p.Damping = 0.5f;
                p.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
                p.SizeOverLifetime = AnimationCurve.Linear((0, 1), (1, 0));
                // Alternating the space makes the frames cover both world and local particles.
                p.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            });
        }
        var updater = t.World.Particles;
        var registry = t.World.RenderRegistry;
        t.Step(3);
        // The warm-up lets first-time costs, such as compiling methods and growing buffers, happen
        // before the counter is read.
        float checksum = RunFrames(updater, registry, t.World, 120);

        long before = GC.GetAllocatedBytesForCurrentThread();
        checksum += RunFrames(updater, registry, t.World, 300);
        // The difference is taken before any assertion runs, because assertions may allocate
        // themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(float.IsFinite(checksum));
        // At least one live particle in each system shows that the measured frames had particles
        // to step, and 100 is the cap set above.
        Assert.All(registry.ParticleSystems.AsSpan().ToArray(), p => Assert.InRange(p.ParticleCount, 1, 100));
    }

    [Fact]
    public void RenderersShownAndHiddenWithNobodyDrawingNeitherGrowTheirListsNorAllocate()
    {
        using var t = new TestWorld();
        var props = new SceneObject[8];
        for (int i = 0; i < props.Length; i++)
        {
            props[i] = t.Create("prop" + i);
            props[i].AddComponent<MeshFilter>(f => f.Mesh = MeshBuilder.Box(Vector3.One));
            props[i].AddComponent<MeshRenderer>();
        }
        // These rounds bring the lists to their settled size before measuring.
        for (int round = 0; round < 500; round++) Toggle(t, props);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 2000; round++) Toggle(t, props);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // After 2500 rounds the span still holds eight entries; entries left behind by hiding
        // would have made it longer.
        Assert.Equal(props.Length, t.World.RenderRegistry.MeshRenderers.AsSpan().Length);
    }

    /// <summary>One frame in which every prop is hidden and shown again.</summary>
    private static void Toggle(TestWorld t, SceneObject[] props)
    {
        // All props are hidden before any is shown, so the registry loses every one of them within
        // a round.
        foreach (var o in props) o.SetActive(false);
        foreach (var o in props) o.SetActive(true);
        t.Step();
    }

    /// <summary>Particle passes, each followed by the reads a drawer makes; returns a sum so nothing is optimised away.</summary>
    private static float RunFrames(ParticleSystemUpdater updater, RenderRegistry registry, World world, int frames)
    {
        float sum = 0f;
        for (int frame = 0; frame < frames; frame++)
        {
            // Only the particle pass runs here, not a whole world step, so the result covers just
            // particles and drawing reads.
            updater.RunFrame(world);
            // The loops over the registry's lists are measured too: an enumerator boxed on the
            // heap would show up as allocated bytes.
            foreach (var r in registry.MeshRenderers)
                sum += r.GetDrawnMaterial(0).CombinedColor.R + r.Bounds.Center.X + (r.Mesh?.VertexCount ?? 0);
            foreach (var s in registry.SpriteRenderers)
                if (s.TryGetQuad(out var quad)) sum += quad.TopRight.X;
            foreach (var system in registry.ParticleSystems)
            {
                var toWorld = system.SimulationToWorld;
                var scale = system.ParticleScale;
                sum += system.Renderer!.GetDrawnMaterial(0).CombinedColor.A;
                // Taking each particle by read-only reference avoids copying the struct.
                foreach (ref readonly var p in system.Particles)
                    sum += Vector3.Transform(p.Position, toWorld).Y + p.Size * scale.X + p.Color.A;
            }
        }
        return sum;
    }
}
