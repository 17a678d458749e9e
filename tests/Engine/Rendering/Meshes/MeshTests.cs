// The mesh as a data container: versions that tell the renderer to upload, validation that keeps a mesh
// whole, normals and bounds recalculated from the triangles.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks the promises a mesh makes to code that caches or draws it. Accepted changes move Version,
/// while refused ones leave both Version and data alone. Most tests start from the single triangle
/// of Triangle() and change it through the public setters. The rest use built shapes or small
/// hand-made index lists to check recalculated normals, bounds and sub-mesh runs.
/// </summary>
public class MeshTests
{
    /// <summary>
    /// Wound to face -Z. Normals and texture coordinates may be left empty; only positions and
    /// indices are given here.
    /// </summary>
    private static Mesh Triangle()
    {
        var mesh = new Mesh("triangle");
        mesh.Set([Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [], [], [0, 1, 2]);
        return mesh;
    }

    /// <summary>
    /// Must stay a property: a static field initialised here would read ChangeActions before it is
    /// assigned, as static initialisers run in textual order.
    /// </summary>
    public static TheoryData<string> Changes => new(ChangeActions.Keys);

    /// <summary>
    /// Each entry must be valid for a mesh of three vertices and one triangle, or the action would
    /// throw instead of moving the version.
    /// </summary>
    private static readonly Dictionary<string, Action<Mesh>> ChangeActions = new()
    {
        ["set"] = m => m.Set([Vector3.Zero, Vector3.UnitY, Vector3.UnitZ], [], [], [0, 1, 2]),
        ["positions"] = m => m.SetPositions([Vector3.Zero, Vector3.UnitY, Vector3.UnitZ]),
        ["normals"] = m => m.SetNormals([Vector3.UnitX, Vector3.UnitX, Vector3.UnitX]),
        ["uvs"] = m => m.SetTextureCoordinates([Vector2.One, Vector2.One, Vector2.One]),
        ["colours"] = m => m.SetColors([Color.Red, Color.Green, Color.Blue]),
        ["one colour"] = m => m.SetColor(Color.Red),
        ["indices"] = m => m.SetIndices([0, 2, 1]),
        ["normals recalculated"] = m => m.RecalculateNormals(),
        ["bounds recalculated"] = m => m.RecalculateBounds(),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EveryChangeMovesTheVersion(string change)
    {
        var mesh = Triangle();
        int before = mesh.Version;
        ChangeActions[change](mesh);
        // Only a difference is required. Recalculating must move the version even where the values
        // come out the same.
        Assert.NotEqual(before, mesh.Version);
    }

    [Fact]
    public void RejectedDataLeavesTheMeshAsItWas()
    {
        var mesh = Triangle();
        int version = mesh.Version;
        // In turn: index 2 with only two positions, one normal for three positions, an index count
        // not divisible by three, then too few positions and too few colours.
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero, Vector3.UnitX], [], [], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ], [], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => mesh.SetIndices([0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetPositions([Vector3.Zero]));
        Assert.Throws<ArgumentException>(() => mesh.SetColors([Color.Red]));
        Assert.Equal(version, mesh.Version);
        Assert.Equal([0, 1, 2], mesh.Indices.ToArray());
        Assert.Equal(3, mesh.VertexCount);
    }

    [Fact]
    public void RecalculatedNormalsWeightEachFaceByItsArea()
    {
        // Vertex 0 is shared by a triangle of area 1.5 facing -Z and one of area 0.5 facing -X:
        // the larger face pulls its normal three times as hard.
        var mesh = new Mesh();
        mesh.Set([Vector3.Zero, new(0, 3, 0), new(1, 0, 0), new(0, 0, 1), new(0, 1, 0)], [], [], [0, 1, 2, 0, 3, 4]);
        // The unnormalised cross products are (0, 0, -3) and (-1, 0, 0), twice the areas, and
        // their sum gives the direction (-1, 0, -3). Vertices 2 and 3 each belong to one face and
        // keep its normal.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(-1, 0, -3)), mesh.Normals[0]) < 1e-6f, $"{mesh.Normals[0]}");
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[2]);
        Assert.Equal(-Vector3.UnitX, mesh.Normals[3]);
    }

    [Fact]
    public void RecalculatedNormalsKeepTheHardEdgesOfSplitVertices()
    {
        var box = MeshBuilder.Box(new Vector3(1, 2, 3));
        // Copied before recalculating, so that the comparison has the old values.
        var built = box.Normals.ToArray();
        box.RecalculateNormals();
        for (int i = 0; i < built.Length; i++)
            Assert.True(Vector3.Distance(built[i], box.Normals[i]) < 1e-5f, $"vertex {i}: {built[i]} became {box.Normals[i]}");
    }

    [Fact]
    public void BoundsFollowMovedVerticesAndColoursCanBeRemoved()
    {
        var mesh = Triangle();
        // No RecalculateBounds call follows: SetPositions must refresh the bounds itself.
        mesh.SetPositions([new(-1, 0, 0), new(0, 4, 0), new(1, 0, 2)]);
        Assert.Equal(new Vector3(-1, 0, 0), mesh.Bounds.Min);
        Assert.Equal(new Vector3(1, 4, 2), mesh.Bounds.Max);

        mesh.SetColor(Color.Red);
        Assert.True(mesh.HasColors);
        // An empty list removes the colours, while a list of the wrong length is refused.
        mesh.SetColors([]);
        Assert.False(mesh.HasColors);
        Assert.True(mesh.Colors.IsEmpty);
    }

    [Fact]
    public void SubMeshesSplitTheTrianglesInOrderAndNewIndicesMakeOneAgain()
    {
        var mesh = MeshBuilder.CombineSubMeshes("Three", MeshPart.At(MeshBuilder.Quad(1f, 1f), Vector3.Zero),
            MeshPart.At(MeshBuilder.Box(Vector3.One), Vector3.One), MeshPart.At(MeshBuilder.Quad(1f, 1f), -Vector3.One));
        // A quad has 2 triangles and 6 indices, a box 12 and 36, so the runs start at 0, 6 and 42.
        Assert.Equal(new[] { new SubMesh(0, 6), new SubMesh(6, 36), new SubMesh(42, 6) }, Enumerable.Range(0, mesh.SubMeshCount).Select(mesh.GetSubMesh));

        // The counts must cover all 48 indices in whole triangles: 6 + 36 stops at 42, and 6 + 35
        // + 7 reaches 48 but cuts triangles.
        foreach (var bad in new[] { new[] { 6, 36 }, new[] { 6, 35, 7 }, Array.Empty<int>() })
            Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes(bad));
        Assert.Equal(3, mesh.SubMeshCount);

        mesh.SetIndices(mesh.Indices.ToArray());
        Assert.Equal(new SubMesh(0, 48), Assert.Single(Enumerable.Range(0, mesh.SubMeshCount).Select(mesh.GetSubMesh)));
    }
}
