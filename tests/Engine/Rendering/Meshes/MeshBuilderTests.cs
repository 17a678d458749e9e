// Every procedural shape is checked against the same geometric rules: triangles face outward, normals are
// unit and agree with the faces, bounds and texture coordinates are as documented, solids are closed and
// enclose the volume they should.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Runs each shape in one table through shared geometric checks, then tests what single builders
/// promise beyond them. The theories receive only a shape's name, look it up in Shapes and build a
/// fresh mesh from its delegate. MeshChecks does the measuring, and the expected sizes and volumes
/// come from formulas independent of the builders. A new entry in the table joins the shared
/// theories by itself; its Closed flag decides whether the volume test includes it.
/// </summary>
public class MeshBuilderTests
{
    // A straight-sided solid of revolution with n sides holds this fraction of the round solid's volume.
    private static float PolygonFactor(int sides) => sides / (2f * MathF.PI) * MathF.Sin(2f * MathF.PI / sides);

    /// <summary>
    /// Counter-clockwise, with a concave corner at (1, 1). Its area is 2 * 1 + 1 * 1 = 3, so an
    /// extrusion 0.5 deep holds 1.5.
    /// </summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
    /// <summary>
    /// Points are (radius, height). The profile starts and ends at radius 0, which closes the
    /// solid. Brim and crown hold π * 1 * 0.1 + π * 0.25 * 0.8 = 0.3π before the polygon factor.
    /// </summary>
    private static readonly Vector2[] HatProfile = [new(0, 0), new(1, 0), new(1, 0.1f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0, 0.9f)];

    /// <param name="Interior">For a triangle's centroid, a point inside the solid that the face must turn away from.</param>
    public sealed record Shape(Func<Mesh> Build, Vector3 Size, Vector3 Center, bool Closed, float Volume, float VolumeTolerance,
        Func<Vector3, Vector3>? Interior);

    /// <summary>
    /// Serves solids centred on the origin, where an outward face turns away from the middle.
    /// </summary>
    private static Vector3 Origin(Vector3 _) => Vector3.Zero;

    /// <summary>
    /// VolumeTolerance is a fraction of Volume, not an absolute amount. A null Interior skips the
    /// inward-facing check. The torus uses the nearest point on its ring's centre line, since its
    /// middle is a hole, while plane and quad use a point just behind the face. The rounded box
    /// with radius 5 expects a sphere of radius 0.5, so the radius must be limited to half the
    /// size.
    /// </summary>
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["box"] = new(() => MeshBuilder.Box(new Vector3(1, 2, 3)), new(1, 2, 3), Vector3.Zero, true, 6f, 1e-4f, Origin),
        ["rounded box"] = new(() => MeshBuilder.RoundedBox(new Vector3(1, 2, 3), 0.3f, 3), new(1, 2, 3), Vector3.Zero, true,
            RoundedBoxVolume(new Vector3(1, 2, 3), 0.3f), 0.01f, Origin),
        ["rounded box, all round"] = new(() => MeshBuilder.RoundedBox(new Vector3(1, 1, 1), 5f, 4), Vector3.One, Vector3.Zero, true,
            4f / 3f * MathF.PI * 0.125f, 0.02f, Origin),
        ["sphere"] = new(() => MeshBuilder.Sphere(0.5f, 24, 16), Vector3.One, Vector3.Zero, true, 4f / 3f * MathF.PI * 0.125f, 0.03f, Origin),
        ["cylinder"] = new(() => MeshBuilder.Cylinder(0.5f, 2f, 24), new(1, 2, 1), Vector3.Zero, true,
            MathF.PI * 0.25f * 2f * PolygonFactor(24), 1e-3f, Origin),
        ["cone"] = new(() => MeshBuilder.Cone(0.5f, 1f, 24), new(1, 1, 1), Vector3.Zero, true,
            MathF.PI * 0.25f / 3f * PolygonFactor(24), 1e-3f, Origin),
        ["capsule"] = new(() => MeshBuilder.Capsule(0.5f, 2f, 24), new(1, 2, 1), Vector3.Zero, true,
            MathF.PI * 0.25f * 1f + 4f / 3f * MathF.PI * 0.125f, 0.03f, Origin),
        ["torus"] = new(() => MeshBuilder.Torus(0.5f, 0.2f, 32, 16), new(1.4f, 0.4f, 1.4f), Vector3.Zero, true,
            2f * MathF.PI * MathF.PI * 0.5f * 0.04f * PolygonFactor(32) * PolygonFactor(16), 1e-3f, c => 0.5f * Vector3.Normalize(new Vector3(c.X, 0, c.Z))),
        ["extrusion, L counter-clockwise"] = new(() => MeshBuilder.Extrusion(LShape, 0.5f), new(2, 2, 0.5f), new(1, 1, 0), true, 1.5f, 1e-4f, null),
        ["extrusion, L clockwise"] = new(() => MeshBuilder.Extrusion(LShape.Reverse().ToArray(), 0.5f), new(2, 2, 0.5f), new(1, 1, 0), true, 1.5f, 1e-4f, null),
        ["extrusion, hexagon"] = new(() => MeshBuilder.Extrusion(RegularPolygon(6, 1f), 1f), new(2, MathF.Sqrt(3), 1), Vector3.Zero, true,
            3f * MathF.Sqrt(3) / 2f, 1e-4f, Origin),
        ["lathe, hat with brim"] = new(() => MeshBuilder.Lathe(HatProfile, 24), new(2, 0.9f, 2), new(0, 0.45f, 0), true,
            0.3f * MathF.PI * PolygonFactor(24), 1e-3f, null),
        ["lathe, open tube"] = new(() => MeshBuilder.Lathe([new(0.5f, 0), new(0.8f, 1), new(0.5f, 2)], 16), new(1.6f, 2, 1.6f), new(0, 1, 0), false,
            0f, 0f, c => new Vector3(0, c.Y, 0)),
        ["plane"] = new(() => MeshBuilder.Plane(2f, 3f, 4), new(2, 0, 3), Vector3.Zero, false, 0f, 0f, c => c - Vector3.UnitY),
        ["quad"] = new(() => MeshBuilder.Quad(2f, 1f), new(2, 1, 0), Vector3.Zero, false, 0f, 0f, c => c + Vector3.UnitZ),
    };

    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    /// <summary>
    /// Open surfaces are left out because they have boundary edges and enclose no volume.
    /// </summary>
    public static TheoryData<string> ClosedShapeNames => new(Shapes.Where(s => s.Value.Closed).Select(s => s.Key));

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EveryTriangleFacesOutwardAndAgreesWithItsVertexNormals(string name)
    {
        var shape = Shapes[name];
        var mesh = shape.Build();
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            // The cross product's length is twice the triangle's area, so this catches slivers and
            // collapsed triangles, such as those a pole could produce, before their direction is
            // judged.
            var cross = MeshChecks.FaceCross(mesh, t);
            Assert.True(cross.Length() > 1e-7f, $"{name}: triangle {t} is degenerate");
            // The sum needs no normalising, as only the sign of the dot product counts.
            Assert.True(Vector3.Dot(cross, MeshChecks.SummedVertexNormal(mesh, t)) > 0f, $"{name}: triangle {t} faces against its normals");
            if (shape.Interior is { } interior)
            {
                // The reference point may depend on the centroid, as it does for the torus and the
                // open tube.
                var centroid = MeshChecks.Centroid(mesh, t);
                Assert.True(Vector3.Dot(cross, centroid - interior(centroid)) > 0f, $"{name}: triangle {t} at {centroid} faces inward");
            }
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void VertexDataIsWellFormedAndBoundsMatchTheSize(string name)
    {
        var shape = Shapes[name];
        var mesh = shape.Build();
        Assert.Equal(0, mesh.Indices.Length % 3);
        foreach (var index in mesh.Indices)
            Assert.InRange(index, 0, mesh.VertexCount - 1);
        foreach (var normal in mesh.Normals)
            Assert.Equal(1f, normal.Length(), 1e-4f);
        foreach (var uv in mesh.TextureCoordinates)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }
        AssertNear(shape.Size, mesh.Bounds.Size, 1e-4f);
        AssertNear(shape.Center, mesh.Bounds.Center, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(ClosedShapeNames))]
    public void SolidsAreClosedAndEncloseTheirVolume(string name)
    {
        var shape = Shapes[name];
        var mesh = shape.Build();
        // Closedness comes first: the signed volume is independent of where the origin lies only
        // when the surface has no gaps.
        Assert.Empty(MeshChecks.UnmatchedEdges(mesh));
        float volume = MeshChecks.SignedVolume(mesh);
        // The sphere, for example, may miss 0.5236 by 3%, about 0.0157, because flat facets cut
        // inside the round surface. An inside-out solid gives a negative volume and fails too.
        Assert.True(MathF.Abs(volume - shape.Volume) <= shape.Volume * shape.VolumeTolerance,
            $"{name}: volume {volume}, expected {shape.Volume}");
    }

    [Fact]
    public void QuadFacesACameraLookingAlongPlusZWithItsPictureUpright()
    {
        var mesh = MeshBuilder.Quad(2f, 1f);
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(-Vector3.UnitZ, n));
        AssertTextureCornerAt(mesh, new Vector2(0, 0), new Vector3(-1, -0.5f, 0));
        AssertTextureCornerAt(mesh, new Vector2(1, 1), new Vector3(1, 0.5f, 0));
    }

    [Fact]
    public void PlaneFacesUpWithItsPictureUprightWhenSeenFromAboveWithPlusZUp()
    {
        var mesh = MeshBuilder.Plane(2f, 4f, 3);
        // Three segments a side need four vertices a side, so 4 * 4 = 16.
        Assert.Equal(16, mesh.VertexCount);
        Assert.All(mesh.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        AssertTextureCornerAt(mesh, new Vector2(0, 0), new Vector3(-1, 0, -2));
        AssertTextureCornerAt(mesh, new Vector2(1, 0), new Vector3(1, 0, -2));
        AssertTextureCornerAt(mesh, new Vector2(0, 1), new Vector3(-1, 0, 2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExtrusionOfAConcaveOutlineHasCapsOfItsAreaInEitherDirection(bool clockwise)
    {
        var outline = clockwise ? LShape.Reverse().ToArray() : LShape;
        var mesh = MeshBuilder.Extrusion(outline, 0.5f);
        // AreaFacing counts only triangles that face almost exactly along the direction, so the
        // side walls add nothing. A triangle filling the notch would push the sum above 3.
        Assert.Equal(3f, MeshChecks.AreaFacing(mesh, -Vector3.UnitZ), 1e-4f);
        Assert.Equal(3f, MeshChecks.AreaFacing(mesh, Vector3.UnitZ), 1e-4f);
        Assert.Equal(-0.25f, mesh.Bounds.Min.Z, 1e-6f);
    }

    [Fact]
    public void ExtrusionTriangulatesAStarAndDropsCollinearAndRepeatedPoints()
    {
        var star = new List<Vector2>();
        // Ten points 36 degrees apart, starting straight up and going counter-clockwise, alternate
        // between radius 1 and 0.4 to give five tips.
        for (int i = 0; i < 10; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 1f : 0.4f;
            star.Add(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        // A midpoint on one edge and the first point repeated at the end, as hand-written outlines often have.
        star.Insert(1, (star[0] + star[1]) / 2f);
        star.Add(star[0]);
        var mesh = MeshBuilder.Extrusion(star.ToArray(), 0.2f);
        // From the centre the star is ten triangles with sides 1 and 0.4 and 36 degrees between
        // them: 10 * 0.5 * 0.4 * 0.5878 is about 1.1756.
        float expectedArea = 10f * 0.5f * 1f * 0.4f * MathF.Sin(MathF.PI / 5f);
        Assert.Equal(expectedArea, MeshChecks.AreaFacing(mesh, -Vector3.UnitZ), 1e-4f);
        // If caps and walls disagreed about which outline points to keep, their edges would not
        // pair up here.
        Assert.Empty(MeshChecks.UnmatchedEdges(mesh));
    }

    [Fact]
    public void LatheKeepsAHardEdgeAtABrimAndShadesAGentleCurveSmoothly()
    {
        var hat = MeshBuilder.Lathe(HatProfile, 12);
        // Gathers the normals of the vertices at the brim's lower outer corner. The comparison is
        // exact, so it finds only the ring column where sine and cosine leave no rounding.
        var brimRim = hat.Normals.ToArray().Where((_, i) => hat.Positions[i] == new Vector3(1, 0, 0)).ToArray();
        Assert.Contains(-Vector3.UnitY, brimRim);
        Assert.Contains(Vector3.UnitX, brimRim);

        var vase = MeshBuilder.Lathe([new(0.5f, 0), new(0.6f, 0.5f), new(0.65f, 1f)], 12);
        // The profile bends by only about 5.6 degrees at its middle point, so each of the three
        // points needs one ring of 12 + 1 vertices. A hard edge would split a point and raise the
        // count.
        Assert.Equal(3 * (12 + 1), vase.VertexCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void LatheRejectsProfilesWithoutASurface(int points)
    {
        var profile = Enumerable.Repeat(new Vector2(1, 1), points).ToArray();
        Assert.Throws<ArgumentException>(() => MeshBuilder.Lathe(profile));
        // Two equal points pass a check on the count alone, yet span no surface. Assert.Throws
        // wants the exact exception type, so a derived one would fail.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Lathe([new(1, 1), new(1, 1)]));
    }

    [Fact]
    public void BuildersRejectSizesThatAreNotPositive()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Box(new Vector3(1, 0, 1)));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Sphere(-1f));
        // NaN compares false with everything, so a guard written as "size <= 0" would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(1f, float.NaN));
        // Here the radii are valid and the segment count is at fault: two segments cannot form a
        // ring.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Torus(1f, 0.2f, 2));
        // Three points on one line enclose no area, which is reported as a bad outline rather than
        // a value out of range.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Extrusion([new(0, 0), new(1, 0), new(2, 0)], 1f));
    }

    private static void AssertTextureCornerAt(Mesh mesh, Vector2 uv, Vector3 expected)
    {
        // The search is exact and takes the first match, so use it only for coordinates the
        // builder writes without rounding, such as 0 and 1.
        int index = Array.IndexOf(mesh.TextureCoordinates.ToArray(), uv);
        Assert.True(index >= 0, $"no vertex with texture coordinate {uv}");
        AssertNear(expected, mesh.Positions[index], 1e-5f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Starts on +X and runs counter-clockwise. With six sides and radius 1 the outline is 2 wide
    /// and √3 high, the size the hexagon entry expects.
    /// </summary>
    private static Vector2[] RegularPolygon(int sides, float radius) =>
        Enumerable.Range(0, sides).Select(i => new Vector2(MathF.Cos(2 * MathF.PI * i / sides), MathF.Sin(2 * MathF.PI * i / sides)) * radius).ToArray();

    /// <summary>
    /// Adds the inner box, a slab of thickness r on each face, the edges as quarter cylinders and
    /// the corners as one whole sphere. For size (1, 2, 3) and r = 0.3 the inner box is (0.4, 1.4,
    /// 2.4) and the total about 5.573. It holds only while r is at most half the smallest side.
    /// </summary>
    private static float RoundedBoxVolume(Vector3 size, float r)
    {
        var c = size - new Vector3(2 * r);
        return c.X * c.Y * c.Z + 2 * r * (c.X * c.Y + c.Y * c.Z + c.X * c.Z) + MathF.PI * r * r * (c.X + c.Y + c.Z)
            + 4f / 3f * MathF.PI * r * r * r;
    }
}
