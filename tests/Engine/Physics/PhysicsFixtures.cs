// Small builders and a call-recording behaviour shared by the physics tests.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

/// <summary>Records the physics and press steps it receives, in order, as short strings ("enter:Ball").</summary>
internal sealed class EventRecorder : Behaviour
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Contacts = new();

    protected override void OnContact(Collision collision)
    {
        Events.Add("contact:" + collision.Collider.Name);
        Contacts.Add(collision);
    }

    protected override void OnTriggerEntered(Collider other) => Events.Add("enter:" + other.Name);
    protected override void OnTriggerExited(Collider other) => Events.Add("exit:" + other.Name);
    protected override void OnPressed() => Events.Add("pressed");
}

internal static class PhysicsFixtures
{
    public static BoxCollider StaticBox(this TestWorld test, string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var box = test.Create<BoxCollider>(name, b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        box.Transform.Position = position;
        return box;
    }

    /// <summary>A dynamic ball (sphere collider on a rigid body), weightless unless told otherwise.</summary>
    public static RigidBody Ball(this TestWorld test, string name, Vector3 position, float radius = 0.25f, bool gravity = false)
    {
        var o = test.Create(name);
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>(s => s.Radius = radius);
        return o.AddComponent<RigidBody>(b => b.UseGravity = gravity);
    }

    public static EventRecorder Record(this Component component) => component.SceneObject.AddComponent<EventRecorder>();

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
