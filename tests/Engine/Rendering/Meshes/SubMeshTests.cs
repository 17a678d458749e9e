// Sub-meshes: runs of whole triangles that material slots draw, which slot draws which, and a mesh made one
// sub-mesh again when its triangles are replaced.

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Checks how a mesh's index list is divided into runs for material slots. The tests start from two
/// joined quads, 12 indices in one run, and split them with SetSubMeshes. They then read the runs
/// back, ask which one a slot draws, replace the indices or offer a bad run.
/// </summary>
public class SubMeshTests
{
    private static Mesh TwoQuads()
    {
        var quad = MeshBuilder.Quad(1f, 1f);
        return MeshBuilder.Combine("pair", new MeshPart(quad, System.Numerics.Matrix4x4.Identity), new MeshPart(quad, System.Numerics.Matrix4x4.CreateTranslation(2f, 0f, 0f)));
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 3, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 5, 2)]
    public void Slot_i_draws_sub_mesh_i_and_later_slots_the_last(int parts, int slot, int drawn)
    {
        var mesh = TwoQuads();
        // The third run covers both quads again, so runs given as SubMesh values may overlap.
        if (parts > 1) mesh.SetSubMeshes([new SubMesh(0, 6), new SubMesh(6, 6), new SubMesh(0, 12)]);

        Assert.Equal(parts, mesh.SubMeshCount);
        // Slots past the end use the last run: with three runs, slot 5 draws run 2.
        Assert.Equal(drawn, mesh.SubMeshForSlot(slot));
    }

    [Fact]
    public void A_mesh_is_one_whole_sub_mesh_until_split_and_again_once_its_triangles_are_replaced()
    {
        var mesh = TwoQuads();
        Assert.Equal(new SubMesh(0, 12), mesh.GetSubMesh(0));
        int version = mesh.Version;

        mesh.SetSubMeshes([new SubMesh(0, 6), new SubMesh(6, 6)]);
        Assert.Equal(new SubMesh(6, 6), mesh.GetSubMesh(1));
        Assert.NotEqual(version, mesh.Version);

        mesh.SetIndices(mesh.Indices[..6]);
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal(new SubMesh(0, 6), mesh.GetSubMesh(0));
    }

    /// <summary>
    /// In turn: past the 12 indices, starting inside a triangle, ending inside one, starting below
    /// zero, and ending at 9 + 6 = 15.
    /// </summary>
    [Theory]
    [InlineData(0, 13)]
    [InlineData(1, 6)]
    [InlineData(0, 4)]
    [InlineData(-3, 6)]
    [InlineData(9, 6)]
    public void A_run_that_is_not_whole_triangles_inside_the_mesh_is_refused_and_changes_nothing(int start, int count)
    {
        var mesh = TwoQuads();
        mesh.SetSubMeshes([new SubMesh(0, 6), new SubMesh(6, 6)]);

        Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes([new SubMesh(start, count)]));
        Assert.Equal(2, mesh.SubMeshCount);
    }
}
