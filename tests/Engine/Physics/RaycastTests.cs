/*
 * Checks the physics queries: the nearest hit, the list of hits, the sphere overlap, and the
 * point, normal, distance and texture coordinate a hit reports. Scenes are built from boxes and
 * balls at known places, so the expected numbers follow from simple geometry: the distance is the
 * gap between the ray's origin and the first face. Most queries run straight after the scene is
 * built; the last test moves a collider and steps the world before asking again.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;
using static Tindlewick.Engine.Tests.PhysicsFixtures;

namespace Tindlewick.Engine.Tests;

public class RaycastTests
{
    public enum Change { None, NearLayerMasked, NearDisabled, NearObjectInactive, NearIsTrigger, NearIsTriggerAskedFor, OriginInsideNear, ShortDistance, TooShortForBoth }

    // A ray along +Z from z = -10 meets the near box's face at 9.5 and the far box's at 14.5.
    [Theory]
    [InlineData(Change.None, "Near")]
    [InlineData(Change.NearLayerMasked, "Far")]
    [InlineData(Change.NearDisabled, "Far")]
    [InlineData(Change.NearObjectInactive, "Far")]
    [InlineData(Change.NearIsTrigger, "Far")]
    [InlineData(Change.NearIsTriggerAskedFor, "Near")]
    [InlineData(Change.OriginInsideNear, "Far")]
    [InlineData(Change.ShortDistance, "Near")]
    [InlineData(Change.TooShortForBoth, null)]
    public void ARayHitsTheNearestEnabledColliderOfAnActiveObjectInTheMaskWithinTheDistance(Change change, string? expected)
    {
        using var test = new TestWorld();
        var near = test.StaticBox("Near", Vector3.Zero, Vector3.One);
        test.StaticBox("Far", new Vector3(0f, 0f, 5f), Vector3.One);
        // Puts Near on its own layer so that a mask can drop it and still keep Far.
        near.SceneObject.Layer = 8;
        float origin = -10f, distance = float.PositiveInfinity;
        int mask = Physics.AllLayers;
        bool triggers = false;
        switch (change)
        {
            // Clears bit 8 and leaves the other bits set, so Near's layer is skipped.
            case Change.NearLayerMasked: mask = ~(1 << 8); break;
            case Change.NearDisabled: near.Enabled = false; break;
            case Change.NearObjectInactive: near.SceneObject.SetActive(false); break;
            case Change.NearIsTrigger: near.IsTrigger = true; break;
            case Change.NearIsTriggerAskedFor: near.IsTrigger = true; triggers = true; break;
            // The ray starts at Near's centre. A collider that contains the origin is not
            // reported, so Far is hit at 4.5.
            case Change.OriginInsideNear: origin = 0f; break;
            // A limit of 10 reaches Near at 9.5 but not Far at 14.5.
            case Change.ShortDistance: distance = 10f; break;
            // A limit of 9 stops half a unit before Near, so the cast reports no hit.
            case Change.TooShortForBoth: distance = 9f; break;
        }

        bool hit = test.World.Physics.Raycast(new Ray(new Vector3(0f, 0f, origin), Vector3.UnitZ), out var result, distance, mask, triggers);

        // A null expected name stands for a miss. The result's object is read just when a hit is
        // due.
        Assert.Equal(expected != null, hit);
        if (expected != null) Assert.Equal(expected, result.SceneObject.Name);
    }

    /// <summary>
    /// The extent of a face is size times scale. For "front" the width is 2 * 2 = 4, so x runs from
    /// -2 to 2 and x = 1 gives u = 3 / 4 = 0.75. The height runs from 0 to 2, so y = 1.5 gives v =
    /// 0.75. On "top" and "right", z runs from 4.5 to 5.5, so 5.25 gives 0.75. The turned board is
    /// 0.1 thick along world X, so its face is at 0.05, which is 9.95 from x = 10.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, Vector3, Vector3, Vector3, float, Vector2> BoxFaces => new()
    {
        // name, object position, object euler angles, object scale, collider size, ray origin, ray direction,
        // expected point, expected distance, expected texture coordinate (normal checked separately below)
        { "front", new(0, 1, 5), Vector3.Zero, new(2, 1, 1), new(2, 2, 1), new(1, 1.5f, -5), Vector3.UnitZ, new(1, 1.5f, 4.5f), 9.5f, new(0.75f, 0.75f) },
        { "top", new(0, 1, 5), Vector3.Zero, new(2, 1, 1), new(2, 2, 1), new(-1, 10, 5.25f), -Vector3.UnitY, new(-1, 2, 5.25f), 8f, new(0.25f, 0.75f) },
        { "right", new(0, 1, 5), Vector3.Zero, new(2, 1, 1), new(2, 2, 1), new(10, 0.5f, 5.25f), -Vector3.UnitX, new(2, 0.5f, 5.25f), 8f, new(0.75f, 0.25f) },
        { "turned board", Vector3.Zero, new(0, 90, 0), Vector3.One, new(4, 2, 0.1f), new(10, 0.5f, 1), -Vector3.UnitX, new(0.05f, 0.5f, 1), 9.95f, new(0.75f, 0.75f) },
    };

    [Theory]
    [MemberData(nameof(BoxFaces))]
    public void ABoxFaceHitReportsPointNormalDistanceAndTheFaceTextureCoordinate(string face, Vector3 position, Vector3 euler,
        Vector3 scale, Vector3 size, Vector3 origin, Vector3 direction, Vector3 point, float distance, Vector2 uv)
    {
        using var test = new TestWorld();
        var box = test.StaticBox(face, position, size);
        // Rotation and scale are set after the box exists and no step follows, so the expected
        // values hold only if the cast takes in the changed transform.
        box.Transform.LocalEulerAngles = euler;
        box.Transform.LocalScale = scale;

        Assert.True(test.World.Physics.Raycast(new Ray(origin, direction), out var hit, 100f));

        AssertNear(point, hit.Point);
        // Each row's ray meets its face head on, so the normal is the reversed direction. A
        // slanted ray in a new row would break this check.
        AssertNear(-direction, hit.Normal);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(uv.X, hit.TextureCoord.X, 3);
        Assert.Equal(uv.Y, hit.TextureCoord.Y, 3);
        Assert.Same(box, hit.Collider);
    }

    /// <summary>
    /// Arguments are ray origin, ray direction and expected u and v. The -Z side of the sphere
    /// gives u = 0.5, +X gives 0.75 and -X gives 0.25. Height enters as an angle: y = 0.5 on a
    /// radius of 1 is 30 degrees up, so v = 0.5 + 30 / 180 = 0.6667.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(10f, 0f, 5f, -1f, 0f, 0f, 0.75f, 0.5f)]
    [InlineData(-10f, 0f, 5f, 1f, 0f, 0f, 0.25f, 0.5f)]
    [InlineData(0f, 0.5f, -5f, 0f, 0f, 1f, 0.5f, 0.6667f)]
    public void ASphereHitReportsASphericalTextureCoordinate(float ox, float oy, float oz, float dx, float dy, float dz, float u, float v)
    {
        using var test = new TestWorld();
        var sphere = test.Create<SphereCollider>("Globe", s => s.Radius = 1f);
        sphere.Transform.Position = new Vector3(0f, 0f, 5f);

        Assert.True(test.World.Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit));

        Assert.Equal(u, hit.TextureCoord.X, 2);
        Assert.Equal(v, hit.TextureCoord.Y, 2);
    }

    [Fact]
    public void RaycastAllListsEveryColliderWithinTheDistanceNearestFirst()
    {
        using var test = new TestWorld();
        // The boxes are created out of order, so a result in creation order would fail. C's face
        // is 19.5 away, beyond the limit of 16. Zone lies between A and B but is a trigger, and
        // triggers are left out by default.
        test.StaticBox("C", new Vector3(0f, 0f, 10f), Vector3.One);
        test.StaticBox("A", new Vector3(0f, 0f, 0f), Vector3.One);
        test.StaticBox("Zone", new Vector3(0f, 0f, 2f), Vector3.One, trigger: true);
        test.StaticBox("B", new Vector3(0f, 0f, 5f), Vector3.One);
        var results = new List<RaycastHit>();

        int count = test.World.Physics.RaycastAll(new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ), results, 16f);

        Assert.Equal(2, count);
        Assert.Equal(new[] { "A", "B" }, results.Select(h => h.SceneObject.Name));
        Assert.Equal(new[] { 9.5f, 14.5f }, results.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void OverlapSphereFindsCollidersTouchingTheSphereInTheMask()
    {
        using var test = new TestWorld();
        test.StaticBox("Inside", Vector3.Zero, Vector3.One);
        test.StaticBox("Touching", new Vector3(2.2f, 0f, 0f), Vector3.One); // nearest face at 1.7, centre at 2.2
        // The nearest face is at y = 2.5, beyond the radius of 2.
        test.StaticBox("Outside", new Vector3(0f, 3f, 0f), Vector3.One);
        // Well within the sphere, so the mask without bit 5 is the one thing that excludes it.
        test.StaticBox("Masked", new Vector3(-1f, 0f, 0f), Vector3.One).SceneObject.Layer = 5;
        test.Ball("Ball", new Vector3(0f, 0f, 1.5f));
        var results = new List<Collider>();

        test.World.Physics.OverlapSphere(Vector3.Zero, 2f, results, ~(1 << 5));

        // The names are sorted before comparing, so the test does not depend on the order of the
        // overlap results.
        Assert.Equal(new[] { "Ball", "Inside", "Touching" }, results.Select(c => c.Name).Order());
    }

    [Fact]
    public void AStaticColliderMovedByCodeOrByItsParentIsHitAtItsNewPlaceFromTheNextStep()
    {
        using var test = new TestWorld();
        var parent = test.Create("Shelf");
        var box = test.StaticBox("Box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(parent.Transform);
        var ray = new Ray(new Vector3(0f, 0f, -10f), Vector3.UnitZ);

        // The near face moves to z = 9.5, which is 19.5 from the ray's origin.
        box.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        test.Step();
        Assert.True(test.World.Physics.Raycast(ray, out var moved));
        Assert.Equal(19.5f, moved.Distance, 3);

        // The parent lifts the box to y = 5, so the old ray at y = 0 passes below it. The parent's
        // z scale of 4 also stretches the local offset: the centre goes to z = 40 and the half
        // depth to 2, so the face is at 38 and the distance is 48.
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        parent.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        test.Step();
        Assert.False(test.World.Physics.Raycast(ray, out _));
        Assert.True(test.World.Physics.Raycast(new Ray(new Vector3(0f, 5f, -10f), Vector3.UnitZ), out var scaled));
        Assert.Equal(10f + 40f - 2f, scaled.Distance, 3);
    }
}
