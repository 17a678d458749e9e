// Draws the mesh of the object's MeshFilter with the object's transform and the renderer's materials.

namespace Tindlewick.Engine;

/// <summary>
/// Draws <see cref="Mesh"/> (from the object's <see cref="MeshFilter"/>) at the object's
/// <see cref="Transform.LocalToWorldMatrix"/>. Material slot i draws sub-mesh i; a slot past the last
/// sub-mesh draws the last one again over it, in slot order (on a mesh of one surface: a glaze, a
/// highlight). Nothing is drawn while the object has no mesh.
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
