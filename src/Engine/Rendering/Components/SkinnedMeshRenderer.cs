// A mesh that follows a bone: drawn with the transform of its root bone (a child object that clips move,
// or its own object), so a character part can be animated by moving objects rather than vertices.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Draws <see cref="SharedMesh"/> at <see cref="LocalToWorldMatrix"/>: the world matrix of
/// <see cref="RootBone"/>, or of its own object when there is none. Its pose follows that bone, so clips
/// animate it by moving the bone object. There is no per-vertex skinning: a figure whose parts bend
/// separately is built from one skinned or mesh renderer per part. Materials and sub-meshes work as for
/// <see cref="MeshRenderer"/>.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The mesh drawn; shared by copies.</summary>
    public Mesh? SharedMesh;

    /// <summary>The transform the mesh is drawn with; its own when null. A bone inside a copied template points into the copy.</summary>
    public Transform? RootBone;

    /// <summary>The matrix the mesh's vertices are drawn with (row-vector convention, as every engine matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix => Bone.LocalToWorldMatrix;

    public override Bounds Bounds => SharedMesh is { } mesh ? mesh.Bounds.Transformed(LocalToWorldMatrix) : EmptyBounds;

    private Transform Bone => RootBone != null && !RootBone.SceneObject.IsDestroyRequested ? RootBone : Transform;

    internal override void Register(RenderRegistry registry) => registry.SkinnedMeshRenderers.Add(this);
    internal override void Unregister(RenderRegistry registry) => registry.SkinnedMeshRenderers.Remove(this);
}
