// The growing vertex and index lists behind MeshBuilder: each builder appends vertices and triangles,
// then turns the lists into one Mesh. Knows the engine's winding rule so builders only name corners.

using System.Numerics;
using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

internal sealed class MeshWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_positions.Count >= Mesh.MaxVertices)
            throw new InvalidOperationException($"The shape needs more than {Mesh.MaxVertices} vertices; use fewer segments.");
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle as given: the caller has ordered it so Cross(b - a, c - a) points outward.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>
    /// Adds a quad named by its corners as seen from outside, with u growing to the right and v upward:
    /// bottom-left, bottom-right, top-right, top-left. Seen from outside the engine's triangles run clockwise,
    /// so the halves are (bl, tl, tr) and (bl, tr, br).
    /// </summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(bottomLeft, topRight, bottomRight);
    }

    public Vector3 PositionOf(int vertex) => _positions[vertex];

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set(CollectionsMarshal.AsSpan(_positions), CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_uvs), CollectionsMarshal.AsSpan(_indices));
        return mesh;
    }
}
