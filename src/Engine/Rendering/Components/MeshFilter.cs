// Holds the mesh that the object's MeshRenderer draws; the mesh is an asset shared by copies of the object.

namespace Tindlewick.Engine;

/// <summary>The mesh of an object, drawn by its <see cref="MeshRenderer"/>. Copies of the object share the mesh.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh;
}
