// Contacts that began during a step, recorded when the simulation reports them (before its solver pushes
// the bodies apart, so the closing velocity is still there) and delivered to behaviours after the step.

using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Tindlewick.Engine;

internal sealed class ContactRecorder
{
    private readonly World world;
    private readonly Action<Arbiter> record;
    private readonly List<ContactRecord> records = new();

    public ContactRecorder(World world)
    {
        this.world = world;
        record = Record;
    }

    /// <summary>Listens to the contacts of a rigid body's simulated body (static bodies touch only through these).</summary>
    public void Watch(JBody body) => body.BeginCollide += record;

    public void Unwatch(JBody body) => body.BeginCollide -= record;

    /// <summary>Calls <see cref="Behaviour.OnContact"/> on both sides of each contact of the last step.</summary>
    public void Deliver()
    {
        for (int i = 0; i < records.Count; i++)
        {
            var r = records[i];
            PhysicsCallbacks.SendContact(world, r.A, r.BodyOfA, new Collision(r.B, r.A, r.Point, -r.Normal, r.VelocityB - r.VelocityA));
            PhysicsCallbacks.SendContact(world, r.B, r.BodyOfB, new Collision(r.A, r.B, r.Point, r.Normal, r.VelocityA - r.VelocityB));
        }
        records.Clear();
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    /// <summary>Runs inside the step, on this thread; both bodies of a pair report it, the second is dropped.</summary>
    private void Record(Arbiter arbiter)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i].Arbiter == arbiter) return;

        ref var data = ref arbiter.Handle.Data;
        var a = ColliderOf(arbiter.Body1, data.Key);
        var b = ColliderOf(arbiter.Body2, data.Key);
        if (a == null || b == null) return;

        var origin = JitterMath.ToNumerics(arbiter.Body1.Position);
        var point = Vector3.Zero;
        var normal = Vector3.Zero;
        int used = 0;
        AddContact(data.UsageMask, ContactData.MaskContact0, in data.Contact0, origin, ref point, ref normal, ref used);
        AddContact(data.UsageMask, ContactData.MaskContact1, in data.Contact1, origin, ref point, ref normal, ref used);
        AddContact(data.UsageMask, ContactData.MaskContact2, in data.Contact2, origin, ref point, ref normal, ref used);
        AddContact(data.UsageMask, ContactData.MaskContact3, in data.Contact3, origin, ref point, ref normal, ref used);
        if (used == 0)
        {
            point = (origin + JitterMath.ToNumerics(arbiter.Body2.Position)) / 2f;
            normal = JitterMath.ToNumerics(arbiter.Body2.Position) - origin;
        }
        else point /= used;
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;

        records.Add(new ContactRecord(arbiter, a, a.Owner?.SceneObject, b, b.Owner?.SceneObject, point, normal,
            VelocityAt(arbiter.Body1, point), VelocityAt(arbiter.Body2, point)));
    }

    private static void AddContact(uint usage, uint mask, in ContactData.Contact contact, Vector3 origin,
        ref Vector3 point, ref Vector3 normal, ref int used)
    {
        if ((usage & mask) == 0) return;
        point += origin + JitterMath.ToNumerics(contact.RelativePosition1);
        normal += JitterMath.ToNumerics(contact.Normal);
        used++;
    }

    private static Collider? ColliderOf(JBody body, ArbiterKey key)
    {
        var shapes = body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if ((shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2) && shape is IColliderShape owned) return owned.Collider;
        }
        return null;
    }

    private static Vector3 VelocityAt(JBody body, Vector3 point)
    {
        var arm = point - JitterMath.ToNumerics(body.Position);
        return JitterMath.ToNumerics(body.Velocity) + Vector3.Cross(JitterMath.ToNumerics(body.AngularVelocity), arm);
    }

    /// <summary>
    /// A contact between collider <see cref="A"/> (of the arbiter's first body) and <see cref="B"/>; the normal
    /// points from A toward B. The rigid-body objects are kept as they were when the contact began.
    /// </summary>
    private readonly record struct ContactRecord(Arbiter Arbiter, Collider A, SceneObject? BodyOfA, Collider B, SceneObject? BodyOfB,
        Vector3 Point, Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB);
}
