// Particle systems stepped by the world's frames: bursts and rates, lifetimes, play and stop over a
// subtree, activation, simulation spaces, shapes, modules over lifetime, and seeded repeatability.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Drives particle systems through a TestWorld and checks their counts, ages, positions and play
/// state after chosen frames. Burst builds a predictable system in the shared world t, and each
/// test changes only the settings it is about. Nothing is simulated between steps: Step advances by
/// the world's regular frame and StepFrame by a given number of seconds, while Play, Stop, Emit and
/// activation act at once. Tests usually take one step first, so particles are born at age 0 and
/// later frames give exact ages.
/// </summary>
public sealed class ParticleSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so each one gets its own world,
    /// which Dispose releases.
    /// </summary>
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>A still system: no rate, no speed, 1 s particles, one burst of 10 at the start of each 2 s pass.</summary>
    private ParticleSystem Burst(string name, SceneObject? parent = null, Action<ParticleSystem>? configure = null) =>
        t.Create<ParticleSystem>(name, p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.Duration = 2f;
            p.Bursts = new[] { new ParticleBurst(0f, 10) };
            // Runs last so that a test's settings override the defaults above.
            configure?.Invoke(p);
        }, parent);

    /// <summary>
    /// Positions are stored in the system's simulation space; the matrix brings them to world
    /// space, so the same check works for local and world simulation.
    /// </summary>
    private static Vector3 WorldPositionOf(ParticleSystem system, int index) =>
        Vector3.Transform(system.Particles[index].Position, system.SimulationToWorld);

    [Fact]
    public void ABurstAtTheStartGivesItsParticlesInTheFirstFrameAndTheirLifetimeEndsThem()
    {
        var system = Burst("sparkles");
        t.Step();
        Assert.Equal(10, system.ParticleCount);
        // The frame that gives birth does not age the particles, so the lifetime is counted from
        // the next frame.
        Assert.All(system.Particles.ToArray(), p => Assert.Equal(0f, p.Age));

        t.StepFrame(0.9);
        Assert.Equal(10, system.ParticleCount);
        // The ages now reach 0.9 + 0.1 = 1 s, and reaching the lifetime is enough to end a
        // particle. The system itself plays on, as its 2 s pass is not over.
        t.StepFrame(0.1);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
    }

    /// <summary>
    /// The counts correspond to 30 frames a second: at 10 particles a second each frame owes a
    /// third of one. Dropping the fraction each time would emit nothing, while carrying it gives 5
    /// after 15 frames. The 10 s lifetime keeps deaths out of the count.
    /// </summary>
    [Fact]
    public void ARateEmitsItsShareOfEachFrameCarryingFractions()
    {
        var system = Burst("steam", configure: p =>
        {
            p.Bursts = Array.Empty<ParticleBurst>();
            p.RateOverTime = 10f;
            p.StartLifetime = 10f;
        });
        t.Step(15);
        Assert.Equal(5, system.ParticleCount);
        t.Step(15);
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void ALoopingSystemFiresItsBurstsAgainEachPassAndOneThatDoesNotLoopStopsAfterItsLastParticle()
    {
        // Five seconds of life lets the first burst survive into the second pass, so both can be
        // counted together.
        var looping = Burst("looping", configure: p => p.StartLifetime = 5f);
        var once = Burst("once", configure: p => p.Looping = false);

        t.StepFrame(0.5);
        // This brings the time to 2.5 s, past the 2 s pass. The looping system bursts again for 20
        // in total, while the other has reached its end and its 1 s particles are gone.
        t.StepFrame(2.0);
        Assert.Equal(20, looping.ParticleCount);
        Assert.Equal(0, once.ParticleCount);
        Assert.False(once.IsPlaying);
        Assert.False(once.IsAlive());
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void PlayAndStopReachTheSystemsBelowUnlessToldOtherwise()
    {
        // The systems are nested three deep with PlayOnAwake off, so any that play were reached by
        // a call.
        var root = Burst("root", configure: p => p.PlayOnAwake = false);
        var child = Burst("child", root.SceneObject, p => p.PlayOnAwake = false);
        var grandchild = Burst("grandchild", child.SceneObject, p => p.PlayOnAwake = false);

        root.Play(withChildren: false);
        Assert.Equal((true, false, false), (root.IsPlaying, child.IsPlaying, grandchild.IsPlaying));

        // The root is playing already, but the call must still reach the two below it.
        root.Play();
        t.Step();
        Assert.Equal((10, 10, 10), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        root.Stop();
        Assert.False(root.IsPlaying || child.IsPlaying || grandchild.IsPlaying);
        // Stopping ends emission only. The burst is still alive, which is why IsAlive and
        // IsPlaying differ here.
        Assert.True(root.IsAlive());
        t.Step();
        Assert.Equal(10, grandchild.ParticleCount);

        // Clearing from the middle empties the child and grandchild at once, without a step, and
        // leaves the system above untouched.
        child.Stop(withChildren: true, clear: true);
        Assert.Equal((10, 0, 0), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));
        Assert.True(root.IsAlive(withChildren: false));
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void AStoppedSystemEmitsNoMoreWhileItsParticlesLiveOut()
    {
        var system = Burst("fountain", configure: p =>
        {
            p.RateOverTime = 30f;
            p.StartLifetime = 0.5f;
        });
        t.Step(6);
        int before = system.ParticleCount;
        system.Stop();
        t.Step();
        // The count may fall as particles expire but must not rise above its value at the stop.
        Assert.InRange(system.ParticleCount, 1, before);
        // Another 0.5 s outlasts the whole lifetime, so even the youngest particle is gone.
        t.StepFrame(0.5);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void DeactivationClearsAndActivationPlaysFromTheBeginningAgain()
    {
        var page = t.Create("page");
        var system = Burst("sparkles", page, p => p.StartLifetime = 5f);
        t.StepFrame(0.5);
        t.StepFrame(0.5);
        Assert.Equal(10, system.ParticleCount);
        Assert.Equal(1f, system.PlaybackTime, 4);

        // The parent object is switched off, not the system's own, so this also checks that the
        // change reaches the objects below.
        page.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);

        page.SetActive(true);
        Assert.True(system.IsPlaying);
        // Time must return to 0 for the start burst to fire again; going on from 1 s would leave
        // the next step without particles.
        Assert.Equal(0f, system.PlaybackTime);
        t.Step();
        Assert.Equal(10, system.ParticleCount);
    }

    /// <summary>
    /// No frame passes between switching off and on, so the restart cannot depend on a step
    /// noticing the inactive state. A result of 20 would mean the old particles were kept, and 0
    /// that the burst did not fire again.
    /// </summary>
    [Fact]
    public void RestartingAnObjectAtOnceRestartsAnEffectThatWasStillRunning()
    {
        var system = Burst("puff", configure: p => p.StartLifetime = 5f);
        t.Step();
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        t.Step();
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void WithoutPlayOnAwakeActivationDoesNotPlayAndAStoppedObjectIgnoresPlay()
    {
        var system = Burst("manual", configure: p => p.PlayOnAwake = false);
        t.Step();
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);

        system.SceneObject.SetActive(false);
        // Neither call may be remembered while the object is inactive: after reactivation the
        // system is still not playing and has no particles.
        system.Play();
        system.Emit(5);
        Assert.False(system.IsPlaying);
        system.SceneObject.SetActive(true);
        Assert.False(system.IsPlaying);
        Assert.Equal(0, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesMoveWithTheirObjectAndWorldParticlesStayWhereTheyWereBorn(ParticleSimulationSpace space, float expectedX)
    {
        var system = Burst("trail", configure: p =>
        {
            p.SimulationSpace = space;
            p.Shape = ParticleShape.Sphere;
            // Zero radius and zero speed put each particle at the object's origin, so its later X
            // shows only whether it followed the move.
            p.ShapeRadius = 0f;
        });
        t.Step();
        // The move comes after the birth; moving first would give both spaces the same result.
        system.Transform.Position = new Vector3(5, 0, 0);
        t.Step();

        for (int i = 0; i < system.ParticleCount; i++)
            Assert.Equal(expectedX, WorldPositionOf(system, i).X, 4);
    }

    [Fact]
    public void WorldSpaceBirthsFollowTheObjectsPoseAndScale()
    {
        var system = Burst("dust", configure: p =>
        {
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.Shape = ParticleShape.Box;
            // An empty box removes the random offset, so the birth position is exactly the
            // object's position.
            p.BoxSize = Vector3.Zero;
            p.StartSpeed = 2f;
            p.PlayOnAwake = false;
        });
        system.Transform.Position = new Vector3(1, 2, 3);
        system.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        system.Transform.LocalScale = new Vector3(3, 3, 3);
        system.Emit(1);

        var p = system.Particles[0];
        Assert.Equal(new Vector3(1, 2, 3), p.Position);
        // A box emits along its own +Y, which the 90 degree turn lays along X. The scale of 3
        // applies to the speed as well: 2 × 3 = 6. The absolute value leaves the direction of the
        // turn open.
        Assert.Equal(6f, MathF.Abs(p.Velocity.X), 4);
        Assert.Equal(0f, p.Velocity.Y, 4);
        Assert.Equal(new Vector2(3, 3), system.ParticleScale);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Cone)]
    [InlineData(ParticleShape.Box)]
    public void ParticlesAreBornInsideTheirShapeAndLeaveTheWayItPoints(ParticleShape shape)
    {
        var system = Burst("shaped", configure: p =>
        {
            p.Shape = shape;
            p.ShapeRadius = 2f;
            p.ConeAngle = 30f;
            p.BoxSize = new Vector3(1, 2, 3);
            // At speed 1 the velocity is a unit vector, so the checks below can use it directly as
            // the direction.
            p.StartSpeed = 1f;
            p.PlayOnAwake = false;
        });
        // Births are random, so many are sampled; PlayOnAwake is off and only these are present.
        system.Emit(200);

        foreach (var p in system.Particles.ToArray())
        {
            var d = p.Velocity;
            Assert.Equal(1f, d.Length(), 4);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(p.Position.Length() <= 2f + 1e-4f);
                    break;
                case ParticleShape.Hemisphere:
                    Assert.True(p.Position.Length() <= 2f + 1e-4f && p.Position.Y >= 0f && d.Y >= 0f);
                    break;
                case ParticleShape.Cone:
                    // A cone's particles start on its flat base disc, and Acos of the upward
                    // component gives the angle from the axis, at most ConeAngle.
                    Assert.Equal(0f, p.Position.Y);
                    Assert.True(new Vector2(p.Position.X, p.Position.Z).Length() <= 2f + 1e-4f);
                    Assert.True(MathF.Acos(d.Y) * 180f / MathF.PI <= 30f + 1e-3f);
                    break;
                default:
                    // BoxSize is the full size, so each limit is half of it.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitY, d);
                    break;
            }
        }
    }

    [Fact]
    public void ColourAndSizeOverLifetimeAreHalfwayAtHalfLife()
    {
        var system = Burst("fade", configure: p =>
        {
            p.StartColor = new Color(1f, 0.5f, 0f, 1f);
            p.StartSize = 2f;
            // The gradient multiplies StartColor. At 0.75 of life it is halfway between
            // half-transparent white and clear, (0.5, 0.5, 0.5, 0.25), which times (1, 0.5, 0, 1)
            // gives (0.5, 0.25, 0, 0.25).
            p.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.5f, new Color(1f, 1f, 1f, 0.5f)), (1f, Color.Clear));
            p.SizeOverLifetime = AnimationCurve.Linear((0, 1), (1, 0));
        });
        t.Step();
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), system.Particles[0].Color);

        t.StepFrame(0.5);
        var particle = system.Particles[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 4);
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), particle.Color);
        // The curve falls from 1 to 0, so half of the start size of 2 is left.
        Assert.Equal(1f, particle.Size, 4);

        t.StepFrame(0.25);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.25f), system.Particles[0].Color);
    }

    [Fact]
    public void GravityAndDampingShapeTheVelocity()
    {
        var falling = Burst("falling", configure: p => p.GravityModifier = 0.5f);
        var braked = Burst("braked", configure: p =>
        {
            p.Shape = ParticleShape.Box;
            p.StartSpeed = 4f;
            p.Damping = 2f;
        });
        // The first step only gives birth, so exactly 0.5 s of gravity and damping act in the next
        // frame.
        t.Step();
        t.StepFrame(0.5);

        Assert.Equal(-9.81f * 0.5f * 0.5f, falling.Particles[0].Velocity.Y, 4);
        // Damping is exponential, exp(−2 × 0.5), so 4 falls to about 1.47.
        Assert.Equal(4f * MathF.Exp(-1f), braked.Particles[0].Velocity.Y, 4);
    }

    [Fact]
    public void PauseFreezesParticlesAndPlayResumesWhereTheyWere()
    {
        var system = Burst("frozen", configure: p => p.StartLifetime = 5f);
        t.Step();
        t.StepFrame(0.25);
        system.Pause();
        // A whole second passes while paused, and the age must stay at 0.25.
        t.StepFrame(1.0);
        Assert.True(system.IsPaused);
        Assert.False(system.IsPlaying);
        Assert.Equal(0.25f, system.Particles[0].Age, 4);

        system.Play();
        t.StepFrame(0.25);
        Assert.Equal(0.5f, system.Particles[0].Age, 4);
        // Ten rather than twenty: resuming does not fire the start burst again.
        Assert.Equal(10, system.ParticleCount);
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndShrinkingItKeepsWhatFits()
    {
        var system = Burst("capped", configure: p => p.MaxParticles = 6);
        t.Step();
        Assert.Equal(6, system.ParticleCount);

        // Lowering the cap below the live count must drop the surplus, not just block new births.
        system.MaxParticles = 4;
        t.Step();
        Assert.Equal(4, system.ParticleCount);
    }

    [Fact]
    public void AWorldSeededAlikeGivesTheSameParticles()
    {
        // Builds its system in a world of its own rather than through Burst, which would create it
        // in t. The positions are copied to an array before that world is disposed.
        Vector3[] Run()
        {
            using var world = new TestWorld(seed: 7);
            var system = world.Create<ParticleSystem>("same", p => p.Shape = ParticleShape.Sphere);
            world.Step(10);
            return system.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        var first = Run();
        t.World.MakeCurrent();
        // Two empty arrays would compare equal, so the first run must have produced particles.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void ACopyOfARunningTemplateStartsItsOwnEffect()
    {
        var template = Burst("pop", configure: p => p.StartLifetime = 5f);
        // After two half-second frames the template holds ten live particles, so a copy that took
        // over running state would not start at 0.
        t.StepFrame(0.5);
        t.StepFrame(0.5);

        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<ParticleSystem>()!;
        Assert.Equal(0, copy.ParticleCount);
        Assert.True(copy.IsPlaying);
        t.Step();
        Assert.Equal(10, copy.ParticleCount);
        // The template is barely past 1 s of its 2 s pass, so it has not burst again, and making
        // the copy has not disturbed it.
        Assert.Equal(10, template.ParticleCount);
    }

    [Fact]
    public void HorizontalRendererBoundsHoldTheLiveParticles()
    {
        var system = Burst("ring", configure: p =>
        {
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 1f;
            p.StartSize = 0.5f;
        });
        system.Transform.Position = new Vector3(0, 3, 0);
        t.Step();

        var bounds = system.Renderer!.Bounds;
        Assert.True(system.Renderer.HasSomethingToDraw);
        for (int i = 0; i < system.ParticleCount; i++) Assert.True(bounds.Contains(WorldPositionOf(system, i)));
        // The particles are still alive here, so the mode alone must be enough to leave nothing to
        // draw.
        system.Renderer.RenderMode = ParticleRenderMode.None;
        Assert.False(system.Renderer.HasSomethingToDraw);
    }
}
