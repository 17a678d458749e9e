// Draws the mesh of the object's MeshFilter with the object's transform and the renderer's materials.

namespace Tindlewick.Engine;

/// <summary>
/// Draws <see cref="Mesh"/> (from the object's <see cref="MeshFilter"/>) at the object's
/// <see cref="Transform.LocalToWorldMatrix"/>. A mesh is one surface: slot 0's material draws it, and any
/// further material draws the whole mesh again over it, in slot order (a glaze, a highlight). Nothing is
/// drawn while the object has no mesh.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <summary>The mesh of the object's filter, or null when it has none.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (filter == null || filter.IsDestroyed) filter = GetComponent<MeshFilter>();
            return filter?.Mesh;
        }
    }

    public override Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorldMatrix) : EmptyBounds;

    internal override void Register(RenderRegistry registry) => registry.MeshRenderers.Add(this);
    internal override void Unregister(RenderRegistry registry) => registry.MeshRenderers.Remove(this);
}
