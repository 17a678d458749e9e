/*
 * Checks how rigid bodies move: by forces, kinematic moves, explosions, gravity, drag, teleports
 * and sleep. Tests that need exact numbers advance by OneStep, one physics step per frame; longer
 * runs use StepSeconds. Several tests step once before taking a baseline and then compare the
 * change from there. Ball makes weightless bodies unless gravity is asked for, so other effects
 * can be measured alone.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;
using static Tindlewick.Engine.Tests.PhysicsFixtures;

namespace Tindlewick.Engine.Tests;

public class RigidBodyTests
{
    /// <summary>
    /// A frame of this length runs one physics step, so a velocity read after it shows the effect
    /// of that step alone.
    /// </summary>
    private const double OneStep = WorldTime.FixedDeltaTime;

    // A push of 10 along X on a body of mass 2, read before and after one physics step, then after a second.
    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0f, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f, 10f)]
    public void ForceModesChangeTheVelocityAtOnceOrOverTheNextStep(ForceMode mode, float atOnce, float afterStep)
    {
        using var test = new TestWorld();
        var body = test.Ball("Ball", Vector3.Zero);
        body.Mass = 2f;

        // Force divides by the mass and spreads over the step: 10 / 2 * 0.02 = 0.1. Acceleration
        // ignores the mass: 10 * 0.02 = 0.2. Impulse gives 10 / 2 = 5 at once, and VelocityChange
        // gives the full 10 at once.
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(atOnce, body.Velocity.X, 4);

        test.StepFrame(OneStep);
        Assert.Equal(afterStep, body.Velocity.X, 4);

        // The velocity must not grow again, which shows that a push lasts for one step and is then
        // used up.
        test.StepFrame(OneStep);
        Assert.Equal(afterStep, body.Velocity.X, 4);
    }

    /// <summary>Moves its kinematic body along +X at 2 m/s, one physics step at a time.</summary>
    private sealed class Conveyor : Behaviour
    {
        /// <summary>
        /// The target is computed afresh from the current position, so the distance per step is 2 *
        /// DeltaTime and the speed stays at 2 whatever the step length.
        /// </summary>
        protected override void OnPhysicsStep() =>
            GetComponent<RigidBody>()!.MovePosition(Transform.Position + new Vector3(2f * World.Time.DeltaTime, 0f, 0f));
    }

    [Fact]
    public void AKinematicBodyFollowsItsMovesAndMadeDynamicKeepsTheVelocityTheyGaveIt()
    {
        using var test = new TestWorld();
        var body = test.Ball("Cart", Vector3.Zero);
        body.IsKinematic = true;
        var conveyor = body.SceneObject.AddComponent<Conveyor>();
        test.Step();
        // Read after a first step, so the later distances do not depend on how far that step
        // carried the cart.
        float start = body.Transform.Position.X;

        test.StepSeconds(1.0);
        Assert.Equal(start + 2f, body.Transform.Position.X, 3);
        AssertNear(new Vector3(2f, 0f, 0f), body.Velocity);

        // The conveyor stops before the body turns dynamic, so the next 2 units come from the
        // velocity it kept and not from further moves.
        conveyor.Enabled = false;
        body.IsKinematic = false;
        test.StepSeconds(1.0);
        Assert.Equal(start + 4f, body.Transform.Position.X, 3);
        AssertNear(new Vector3(2f, 0f, 0f), body.Velocity);
    }

    [Fact]
    public void AKinematicBodyStandsStillAfterAStepWithoutAMoveAndTurnsToItsTarget()
    {
        using var test = new TestWorld();
        var body = test.Ball("Door", Vector3.Zero);
        body.IsKinematic = true;
        var open = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        body.MovePosition(new Vector3(0f, 0f, 1f));
        body.MoveRotation(open);
        test.StepFrame(OneStep);
        AssertNear(new Vector3(0f, 0f, 1f), body.Transform.Position);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(open, body.Transform.Rotation)) > 0.9999f);

        // No move is requested for this step. The velocities implied by the previous move must
        // drop to zero, or the door would keep drifting.
        test.StepFrame(OneStep);
        AssertNear(new Vector3(0f, 0f, 1f), body.Transform.Position);
        AssertNear(Vector3.Zero, body.Velocity);
        AssertNear(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void AMovingKinematicBodyPushesTheDynamicBodyInItsWay()
    {
        using var test = new TestWorld();
        var pusher = test.Ball("Pusher", new Vector3(-1f, 0f, 0f), radius: 0.5f);
        pusher.IsKinematic = true;
        pusher.SceneObject.AddComponent<Conveyor>();
        // The centres are 1.2 apart and the radii add up to 1, so a gap of 0.2 closes after about
        // 0.1 s at 2 m/s. That leaves roughly 0.4 s of pushing, and the checks below are loose
        // because the exact speed depends on how the contact is solved.
        var ball = test.Ball("Ball", new Vector3(0.2f, 0f, 0f), radius: 0.5f);

        test.StepSeconds(0.5);

        Assert.True(ball.Velocity.X > 1f, $"The pushed ball moves at {ball.Velocity}.");
        Assert.True(ball.Transform.Position.X > 0.5f);
    }

    [Fact]
    public void AnExplosionPushesNearbyBodiesAwayWeakerWithDistanceAndLeavesBodiesOutsideItsRadiusAlone()
    {
        using var test = new TestWorld();
        var near = test.Ball("Near", new Vector3(1.5f, 0f, 0f), radius: 0.5f);
        var farther = test.Ball("Farther", new Vector3(0f, 0f, -2.5f), radius: 0.5f);
        // Its nearest point is at 3.1, just beyond the explosion radius of 3.
        var outside = test.Ball("Outside", new Vector3(0f, 3.6f, 0f), radius: 0.5f);
        test.Step();

        foreach (var body in new[] { near, farther, outside })
            body.AddExplosionForce(9f, Vector3.Zero, 3f, 0f, ForceMode.VelocityChange);

        // Nearest points at 1 and 2 of a radius of 3: two thirds and one third of the strength.
        AssertNear(new Vector3(6f, 0f, 0f), near.Velocity, 1e-2f);
        // Strength falls off linearly to the edge: 9 * (1 - 2 / 3) = 3, pointing away from the
        // centre along -Z. The nearer ball gets 9 * (1 - 1 / 3) = 6.
        AssertNear(new Vector3(0f, 0f, -3f), farther.Velocity, 1e-2f);
        AssertNear(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void AnExplosionLoweredByTheUpwardsModifierLiftsWhatItPushes()
    {
        using var test = new TestWorld();
        var body = test.Ball("Crate", new Vector3(2f, 0f, 0f));

        // The modifier lowers the explosion's centre to (0, -2, 0). From there the body at (2, 0,
        // 0) lies along (2, 2, 0), so the push has equal X and Y parts.
        body.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 2f, ForceMode.Impulse);

        Assert.True(body.Velocity.X > 0f && body.Velocity.Y > 0f, $"Pushed along {body.Velocity}.");
        Assert.Equal(body.Velocity.X, body.Velocity.Y, 3);
    }

    [Fact]
    public void GravityPullsBodiesThatUseItAndCanBeChanged()
    {
        using var test = new TestWorld();
        var falling = test.Ball("Falling", Vector3.Zero, gravity: true);
        var floating = test.Ball("Floating", new Vector3(5f, 0f, 0f));

        test.Step();
        // The baseline comes after a first step, so the following second must add exactly one
        // second of gravity.
        float before = falling.Velocity.Y;

        test.StepSeconds(1.0);
        Assert.Equal(before - 9.81f, falling.Velocity.Y, 2);
        AssertNear(new Vector3(5f, 0f, 0f), floating.Transform.Position);

        // Changed while the ball is falling. One more step runs before the new baseline, and the
        // next second must then add 1 upwards.
        test.World.Physics.Gravity = new Vector3(0f, 1f, 0f);
        test.Step();
        before = falling.Velocity.Y;
        test.StepSeconds(1.0);
        Assert.Equal(before + 1f, falling.Velocity.Y, 2);
    }

    [Fact]
    public void DragSlowsABodyPerSecondWhateverTheStep()
    {
        using var test = new TestWorld();
        var body = test.Ball("Ball", Vector3.Zero);
        body.Drag = 1f;
        body.Velocity = new Vector3(10f, 0f, 0f);

        // The result is about 3.715. Continuous decay would give 10 / e, about 3.679, and the
        // two-decimal check tells them apart.
        test.StepSeconds(1.0);

        // Fifty steps of 0.02 s, each dividing the velocity by 1 + 1 * 0.02.
        Assert.Equal(10f / MathF.Pow(1.02f, 50f), body.Velocity.X, 2);
    }

    [Fact]
    public void MovingABodyByCodeTeleportsItAtTheNextStepKeepingItsVelocity()
    {
        using var test = new TestWorld();
        var body = test.Ball("Ball", Vector3.Zero);
        body.Velocity = new Vector3(1f, 0f, 0f);
        test.StepFrame(OneStep);

        // Overwrites the 0.02 already travelled along X. The next step starts from the new place
        // and adds 1 * 0.02, so X ends at 0.02 and not 0.04.
        body.Transform.Position = new Vector3(0f, 10f, 0f);
        test.StepFrame(OneStep);

        AssertNear(new Vector3(0.02f, 10f, 0f), body.Transform.Position);
        AssertNear(new Vector3(1f, 0f, 0f), body.Velocity);
    }

    [Fact]
    public void ARestingBodyFallsAsleepAndAPushWakesIt()
    {
        using var test = new TestWorld();
        // The floor is 1 thick and centred at y = -0.5, so its top is at 0 and a unit crate rests
        // with its centre at 0.5.
        test.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = test.Create("Crate");
        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<RigidBody>();

        // Sleep has no fixed moment here, so the test waits for it and gives up after 300 frames.
        test.StepUntil(() => body.IsSleeping, maxFrames: 300);
        var rested = body.Transform.Position;
        Assert.Equal(0.5f, rested.Y, 1);

        // The crate is asleep at this point, so the push has to wake it for the position to
        // change.
        body.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        test.Step();
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.X > rested.X);
    }
}
