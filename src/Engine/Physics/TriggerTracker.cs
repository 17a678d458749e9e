// Which colliders are inside which triggers, found after each step by exact overlap tests rather than by
// the simulation's contacts, so that sleeping, static and kinematic colliders are seen like any other.

using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tindlewick.Engine;

/// <summary>
/// Reports each overlap between a trigger and another collider once when it begins and once when it ends.
/// A pair counts only when at least one of the two has a rigid body and they are not parts of the same body;
/// two triggers overlapping make one pair. A body that falls asleep inside a trigger stays inside; a collider
/// taken out of the simulation leaves every trigger it was in.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly DynamicTree tree;
    private readonly World world;
    private readonly List<Collider> triggers = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<TriggerPair> ending = new();
    private readonly List<TriggerEvent> events = new();
    private HashSet<TriggerPair> inside = new();
    private HashSet<TriggerPair> overlapping = new();

    public TriggerTracker(DynamicTree tree, World world)
    {
        this.tree = tree;
        this.world = world;
    }

    /// <summary>Starts scanning a trigger placed in the simulation.</summary>
    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>Stops scanning a collider being re-placed or removed; its overlaps stay until measured again or forgotten.</summary>
    public void Remove(Collider collider) => triggers.Remove(collider);

    /// <summary>Ends every overlap of a collider leaving the simulation; the exits are reported with the next events.</summary>
    public void Forget(Collider collider)
    {
        foreach (var pair in inside)
            if (pair.Trigger == collider || pair.Other == collider) ending.Add(pair);
        for (int i = 0; i < ending.Count; i++)
        {
            inside.Remove(ending[i]);
            events.Add(TriggerEvent.Of(ending[i], entered: false));
        }
        ending.Clear();
    }

    /// <summary>Measures the overlaps after a step and queues an event for each one that began or ended.</summary>
    public void Update()
    {
        for (int i = 0; i < triggers.Count; i++) Scan(triggers[i]);

        foreach (var pair in inside)
            if (!overlapping.Contains(pair)) events.Add(TriggerEvent.Of(pair, entered: false));
        foreach (var pair in overlapping)
            if (!inside.Contains(pair)) events.Add(TriggerEvent.Of(pair, entered: true));

        (inside, overlapping) = (overlapping, inside);
        overlapping.Clear();
    }

    /// <summary>Calls the entering and leaving steps of both sides of each queued event, in order.</summary>
    public void Deliver()
    {
        // A step may end an overlap (disable a collider): its exit is queued and delivered in this same pass.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            PhysicsCallbacks.SendTrigger(world, e.Trigger, e.TriggerBody, e.Other, e.Entered);
            PhysicsCallbacks.SendTrigger(world, e.Other, e.OtherBody, e.Trigger, e.Entered);
        }
        events.Clear();
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private void Scan(Collider trigger)
    {
        var shape = trigger.Shape;
        if (shape == null) return;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var box = shape.WorldBoundingBox;
        tree.Query(ref sink, in box);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not IColliderShape { Collider: var other } || !Pairs(trigger, other)) continue;
            if (Overlap(shape, other.Shape!)) overlapping.Add(new TriggerPair(trigger, other));
        }
        candidates.Clear();
    }

    private static bool Pairs(Collider trigger, Collider other)
    {
        if (other == trigger || other.Body == trigger.Body) return false;
        if (trigger.Owner == null && other.Owner == null) return false;
        // Two triggers: the one made first reports the pair.
        return !(other.IsTrigger && other.Id < trigger.Id);
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        JQuaternion orientationA = a.RigidBody.Orientation, orientationB = b.RigidBody.Orientation;
        JVector positionA = a.RigidBody.Position, positionB = b.RigidBody.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    private readonly record struct TriggerPair(Collider Trigger, Collider Other);

    /// <summary>An overlap change, with the rigid-body objects of both sides as they were when it happened.</summary>
    private readonly record struct TriggerEvent(Collider Trigger, SceneObject? TriggerBody, Collider Other, SceneObject? OtherBody, bool Entered)
    {
        public static TriggerEvent Of(TriggerPair pair, bool entered) =>
            new(pair.Trigger, pair.Trigger.Owner?.SceneObject, pair.Other, pair.Other.Owner?.SceneObject, entered);
    }
}
