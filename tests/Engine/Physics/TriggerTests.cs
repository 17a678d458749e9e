/*
 * Checks when trigger colliders report entering and leaving, using EventRecorder's list of
 * strings. Whole lists are compared, so a repeated, missing or misordered event fails the test.
 * The cases cover passing through, falling asleep inside, being taken away while inside, and two
 * colliders without a body. Recorders are attached before the first step, so the opening enter
 * event is not missed.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

public class TriggerTests
{
    public enum Crossing { DynamicBallThroughStaticTrigger, KinematicBallThroughStaticTrigger, KinematicTriggerOverStaticBox }

    /// <summary>Moves its kinematic body along +X at 3 m/s, one physics step at a time.</summary>
    private sealed class Slider : Behaviour
    {
        /// <summary>
        /// Moves by a fixed distance per physics step from the current position, which crosses the
        /// zone in many small steps and not in one jump.
        /// </summary>
        protected override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.MovePosition(Transform.Position + new Vector3(3f * World.Time.DeltaTime, 0f, 0f));
        }
    }

    [Theory]
    [InlineData(Crossing.DynamicBallThroughStaticTrigger)]
    [InlineData(Crossing.KinematicBallThroughStaticTrigger)]
    [InlineData(Crossing.KinematicTriggerOverStaticBox)]
    public void ATriggerReportsEnteringAndLeavingOnceToBothObjects(Crossing crossing)
    {
        using var test = new TestWorld();
        bool movingTrigger = crossing == Crossing.KinematicTriggerOverStaticBox;
        // Exactly one of the two colliders is a trigger. When the mover takes that role, the still
        // box becomes solid, and the names swap to match.
        var still = test.StaticBox(movingTrigger ? "Box" : "Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: !movingTrigger);
        var mover = test.Ball(movingTrigger ? "Zone" : "Ball", new Vector3(-3f, 0f, 0f));
        mover.GetComponent<SphereCollider>()!.IsTrigger = movingTrigger;
        // The dynamic ball coasts on a starting velocity. The kinematic cases are driven by a
        // Slider at the same speed, so the timing is alike.
        if (crossing == Crossing.DynamicBallThroughStaticTrigger) mover.Velocity = new Vector3(3f, 0f, 0f);
        else
        {
            mover.IsKinematic = true;
            mover.SceneObject.AddComponent<Slider>();
        }
        var stillEvents = still.Record();
        var moverEvents = mover.Record();

        // The ball has a radius of 0.25 and the box spans -1 to 1, so they overlap while the
        // centre is between -1.25 and 1.25. At 3 m/s from x = -3 it ends near x = 6, well clear of
        // the box.
        test.StepSeconds(3.0);

        string otherOfStill = mover.Name, otherOfMover = still.Name;
        Assert.Equal(new[] { "enter:" + otherOfStill, "exit:" + otherOfStill }, stillEvents.Events);
        Assert.Equal(new[] { "enter:" + otherOfMover, "exit:" + otherOfMover }, moverEvents.Events);
        Assert.True(mover.Transform.Position.X > 4f, "Triggers do not stop what passes through them.");
    }

    [Fact]
    public void ABodyThatFallsAsleepInsideATriggerStaysInside()
    {
        using var test = new TestWorld();
        test.StaticBox("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var zone = test.StaticBox("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f), trigger: true).Record();
        var crate = test.Create("Crate");
        // The unit crate starts half a unit above the floor and settles with its centre at 0.5.
        // The zone covers y from 0 to 2, so the crate is inside it from start to rest.
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<RigidBody>();

        test.StepUntil(() => body.IsSleeping, maxFrames: 300);
        // Keeps running after the body sleeps, so an exit raised because a sleeping body is no
        // longer simulated would show up.
        test.StepSeconds(2.0);

        Assert.True(body.IsSleeping);
        Assert.Equal(new[] { "enter:Crate" }, zone.Events);
    }

    public enum Removal { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void AColliderTakenAwayInsideATriggerReportsLeavingOnce(Removal removal)
    {
        using var test = new TestWorld();
        var zone = test.StaticBox("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true).Record();
        var ball = test.Ball("Ball", Vector3.Zero);
        // The ball must be reported inside before it is taken away, otherwise there would be
        // nothing to leave.
        test.Step();
        Assert.Equal(new[] { "enter:Ball" }, zone.Events);

        var collider = ball.GetComponent<SphereCollider>()!;
        switch (removal)
        {
            case Removal.DisableCollider: collider.Enabled = false; break;
            case Removal.DeactivateObject: ball.SceneObject.SetActive(false); break;
            // The exit event must still carry the name "Ball" even though its object has been
            // destroyed.
            case Removal.DestroyObject: SceneObject.Destroy(ball.SceneObject); break;
        }
        // Three steps, so an exit reported again on a later step would be caught.
        test.Step(3);
        Assert.Equal(new[] { "enter:Ball", "exit:Ball" }, zone.Events);

        if (removal == Removal.DisableCollider)
        {
            // The ball has not left the zone's area, so enabling its collider counts as a new
            // entry.
            collider.Enabled = true;
            test.Step();
            Assert.Equal(new[] { "enter:Ball", "exit:Ball", "enter:Ball" }, zone.Events);
        }
    }

    [Fact]
    public void TwoStaticCollidersNeverTriggerEachOther()
    {
        using var test = new TestWorld();
        var zone = test.StaticBox("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true).Record();
        // The wall sits wholly inside the zone and neither has a rigid body, so overlap alone must
        // not raise an event.
        test.StaticBox("Wall", Vector3.Zero, Vector3.One);

        test.Step(3);

        Assert.Empty(zone.Events);
    }
}
