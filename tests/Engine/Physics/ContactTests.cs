/*
 * Lets bodies fall onto a static box and checks the contact events that both sides receive. Record
 * has to be attached before the world is stepped; it then collects event names in Events and the
 * details in Contacts. The tests read both after enough simulated time for the fall and the
 * landing.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

public class ContactTests
{
    [Fact]
    public void AContactReachesTheBehavioursOfBothObjectsOnceSeenFromEachSide()
    {
        using var test = new TestWorld();
        // The box is 1 high and centred at -0.5, so its top is at y = 0. The ball's lowest point
        // starts at 2 - 0.5 = 1.5 above it.
        var ground = test.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).Record();
        var ball = test.Ball("Ball", new Vector3(0f, 2f, 0f), radius: 0.5f, gravity: true).Record();

        // The fall takes a little over half a second, and the ball lies on the ground for the
        // rest. One event per side therefore means that a lasting contact is not reported again.
        test.StepSeconds(2.0);

        Assert.Equal(new[] { "contact:Ball" }, ground.Events);
        Assert.Equal(new[] { "contact:Ground" }, ball.Events);
        var seenByBall = ball.Contacts[0];
        var seenByGround = ground.Contacts[0];
        // The normal points towards the object that receives the event: up for the ball, down for
        // the ground.
        PhysicsFixtures.AssertNear(Vector3.UnitY, seenByBall.Normal);
        PhysicsFixtures.AssertNear(-Vector3.UnitY, seenByGround.Normal);
        Assert.Equal(0f, seenByBall.Point.Y, 1);
        // The ball fell 1.5 m, so it met the ground at about 5.4 m/s: the ground closes in on it from below.
        Assert.InRange(seenByBall.RelativeVelocity.Y, 4.5f, 6f);
        Assert.Equal(-seenByBall.RelativeVelocity.Y, seenByGround.RelativeVelocity.Y, 3);
        Assert.Equal("Ball", seenByBall.OwnCollider.Name);
        // This is the body of the other side, and the static ground has none.
        Assert.Null(seenByBall.RigidBody);
    }

    [Fact]
    public void AContactOfAChildColliderReachesItsOwnObjectAndTheObjectHoldingTheRigidBody()
    {
        using var test = new TestWorld();
        var ground = test.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)).Record();
        var cart = test.Create("Cart");
        cart.Transform.Position = new Vector3(0f, 1f, 0f);
        var wheel = test.Create("Wheel", cart);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<SphereCollider>(s => s.Radius = 0.25f);
        // The cart alone has a body, so the wheel's collider acts as part of it. The ground's
        // event therefore names the Wheel, while its RigidBody is the cart's.
        var body = cart.AddComponent<RigidBody>();
        var cartEvents = body.Record();
        var wheelEvents = wheel.AddComponent<EventRecorder>();

        test.StepSeconds(1.0);

        Assert.Equal(new[] { "contact:Wheel" }, ground.Events);
        Assert.Equal(new[] { "contact:Ground" }, cartEvents.Events);
        Assert.Equal(new[] { "contact:Ground" }, wheelEvents.Events);
        Assert.Same(body, ground.Contacts[0].RigidBody);
        // The wheel's shape sits where the wheel is: resting on the ground wherever the cart tipped.
        Assert.Equal(0.25f, wheel.Transform.Position.Y, 1);
    }
}
