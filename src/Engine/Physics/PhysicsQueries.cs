// Ray casts and sphere overlaps against the simulation's tree of shapes. Filters are cached delegates
// reading the current query's settings from fields, and candidate buffers are reused: a query allocates nothing.

using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Tindlewick.Engine;

/// <summary>
/// Answers ray casts and sphere overlaps by searching the tree for candidates and turning the
/// accepted shapes back into their colliders. A ray cast first passes through Begin, which rejects
/// unusable input and stores the settings; the tree then calls the filter methods, which read those
/// fields, and MakeHit builds the result. An overlap stores only the layer mask and trigger flag,
/// gathers shapes by bounding box and measures each one itself. Because the fields are shared, a
/// query must not start while another is running.
/// </summary>
internal sealed class PhysicsQueries
{
    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre acceptsProxy;
    private readonly DynamicTree.RayCastFilterPost acceptsHit;
    private readonly DynamicTree.RayCastFilterPost collectsHit;
    private readonly List<IDynamicTreeProxy> candidates = new();

    // The query in progress (queries run on the main thread, one at a time).
    private int layerMask;
    private bool includeTriggers;
    private Ray ray;
    private float maxDistance;
    /// <summary>
    /// Non-null only while RaycastAll is casting; CollectsHit relies on that.
    /// </summary>
    private List<RaycastHit>? collected;

    public PhysicsQueries(DynamicTree tree)
    {
        this.tree = tree;
        acceptsProxy = AcceptsProxy;
        acceptsHit = AcceptsHit;
        collectsHit = CollectsHit;
    }

    public bool Raycast(Ray query, float distance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(query, distance, mask, triggers)) return false;
        if (!tree.RayCast(JitterMath.ToJitter(query.Origin), JitterMath.ToJitter(query.Direction), distance,
                acceptsProxy, acceptsHit, out var proxy, out var normal, out float lambda))
            return false;
        hit = MakeHit(((IColliderShape)proxy!).Collider, normal, lambda);
        return true;
    }

    public int RaycastAll(Ray query, float distance, int mask, bool triggers, List<RaycastHit> results)
    {
        // Cleared before the input check, so a rejected query also leaves the list empty.
        results.Clear();
        if (!Begin(query, distance, mask, triggers)) return 0;
        collected = results;
        try
        {
            // Every hit is recorded and refused, so the tree goes on to the next candidate.
            tree.RayCast(JitterMath.ToJitter(query.Origin), JitterMath.ToJitter(query.Direction), distance,
                acceptsProxy, collectsHit, out _, out _, out _);
        }
        finally
        {
            collected = null;
        }
        // The tree reports hits in its own order, so sorting has to wait until the cast ends; hits
        // at equal distances keep no particular order.
        results.Sort(NearestFirst);
        return results.Count;
    }

    public int OverlapSphere(Vector3 center, float radius, int mask, bool triggers, List<Collider> results)
    {
        results.Clear();
        // The negated comparison also rejects NaN. A radius of 0 is allowed and tests a single
        // point.
        if (!(radius >= 0f) || !float.IsFinite(radius) || !JitterMath.IsFinite(center)) return 0;
        layerMask = mask;
        includeTriggers = triggers;
        var at = JitterMath.ToJitter(center);
        // The box only narrows the search: with radius 1, a shape touching just its corner is
        // about 1.73 from the center and fails the distance test below.
        var box = new JBoundingBox(at - new JVector(radius), at + new JVector(radius));
        candidates.Clear();
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in box);

        var probe = SupportPrimitives.CreatePoint();
        var orientation = JQuaternion.Identity;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not RigidBodyShape shape || !AcceptsProxy(shape)) continue;
            // The sphere is measured as a point at its center, so a shape touches it when the gap
            // is at most the radius. When the result is false the point is already inside the
            // shape, and the distance is not consulted.
            bool apart = shape.Distance(in probe, in orientation, in at, out _, out _, out _, out float distance);
            if (!apart || distance <= radius) results.Add(((IColliderShape)shape).Collider);
        }
        candidates.Clear();
        return results.Count;
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    private bool Begin(Ray query, float distance, int mask, bool triggers)
    {
        // Zero, negative and NaN distances fail this test, while positive infinity passes as an
        // unlimited ray.
        if (query.Direction == Vector3.Zero || !JitterMath.IsFinite(query.Origin) || !(distance > 0f)) return false;
        ray = query;
        maxDistance = distance;
        layerMask = mask;
        includeTriggers = triggers;
        return true;
    }

    private bool AcceptsProxy(IDynamicTreeProxy proxy)
    {
        // Refusing other proxies here is what lets the callers cast an accepted one to
        // IColliderShape.
        if (proxy is not IColliderShape { Collider: var collider }) return false;
        // A layer number selects one bit: layer 2 gives 1 << 2 = 4, which
        // Physics.DefaultRaycastLayers has cleared, so such an object is refused under that mask.
        return (layerMask & (1 << collider.SceneObject.Layer)) != 0 && (includeTriggers || !collider.IsTrigger);
    }

    /// <summary>A zero normal means the ray started inside the shape, which does not count as hitting it.</summary>
    private static bool AcceptsHit(DynamicTree.RayCastResult result) => result.Normal != JVector.Zero;

    private bool CollectsHit(DynamicTree.RayCastResult result)
    {
        if (result.Normal != JVector.Zero && result.Lambda <= maxDistance)
            collected!.Add(MakeHit(((IColliderShape)result.Entity!).Collider, result.Normal, result.Lambda));
        return false;
    }

    private RaycastHit MakeHit(Collider collider, in JVector normal, float distance)
    {
        var point = ray.GetPoint(distance);
        var n = JitterMath.ToNumerics(normal);
        float length = n.Length();
        // A zero normal stays zero, since dividing it by its length would give NaN.
        if (length > 0f) n /= length;
        return new RaycastHit(collider, point, n, distance, collider.TextureCoordAt(collider.ToShapeSpace(point)));
    }
}

/// <summary>Collects the proxies a tree query finds into a reused list.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
