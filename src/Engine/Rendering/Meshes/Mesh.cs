// Triangle mesh data on the CPU: what mesh renderers draw and the desktop renderer uploads. Pure data,
// no GPU handle: the renderer compares Version with the one it uploaded and uploads again when it moved.
//
// Conventions: triangles are index triples (a, b, c) whose Cross(b - a, c - a) points out of the surface;
// texture coordinate (0, 0) is the bottom-left of the texture. Indices are 16-bit (ushort), so a mesh holds
// at most 65,536 vertices: the renderer's vertex buffers take them as they are, and the low-poly models of
// the book stay far below that. The triangles may be split into consecutive sub-meshes: a renderer draws
// sub-mesh i with its material slot i.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A run of a mesh's triangle indices that one material slot draws.</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);

/// <summary>Positions, normals, texture coordinates, optional vertex colours and 16-bit triangle indices.</summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh can index with 16-bit indices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] _positions = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[]? _colors;
    private ushort[] _indices = [];
    private SubMesh[] _subMeshes = [new(0, 0)];

    public Mesh(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>Changes on every change of the mesh's data; a renderer uploads again when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The box around every vertex, in the mesh's own space; kept current by every setter.</summary>
    public Bounds Bounds { get; private set; }

    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;

    // The spans read the mesh's own arrays: no copy, and they stay valid until the next Set call.
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> TextureCoordinates => _uvs;

    /// <summary>Per-vertex colours, or an empty span when the mesh has none (draw it in its material's colour).</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    public bool HasColors => _colors is not null;
    public ReadOnlySpan<ushort> Indices => _indices;

    /// <summary>How many sub-meshes the triangles are split into; 1 unless <see cref="SetSubMeshes"/> split them.</summary>
    public int SubMeshCount => _subMeshes.Length;

    /// <summary>The index run of sub-mesh <paramref name="index"/>.</summary>
    public SubMesh GetSubMesh(int index) => _subMeshes[index];

    /// <summary>
    /// Splits the triangle indices, in order, into sub-meshes of <paramref name="indexCounts"/> indices each
    /// (each a whole number of triangles, together all of them). Replacing the indices or the data makes the
    /// mesh one sub-mesh again. Throws on counts that do not fit, leaving the mesh as it was.
    /// </summary>
    public void SetSubMeshes(ReadOnlySpan<int> indexCounts)
    {
        if (indexCounts.IsEmpty)
            throw new ArgumentException("A mesh has at least one sub-mesh.", nameof(indexCounts));
        var runs = new SubMesh[indexCounts.Length];
        int start = 0;
        for (int i = 0; i < indexCounts.Length; i++)
        {
            if (indexCounts[i] < 0 || indexCounts[i] % 3 != 0)
                throw new ArgumentException($"Sub-mesh {i} has {indexCounts[i]} indices; it needs whole triangles.", nameof(indexCounts));
            runs[i] = new SubMesh(start, indexCounts[i]);
            start += indexCounts[i];
        }
        if (start != _indices.Length)
            throw new ArgumentException($"The sub-meshes hold {start} indices; the mesh has {_indices.Length}.", nameof(indexCounts));
        _subMeshes = runs;
        Version++;
    }

    /// <summary>
    /// Replaces all the data. <paramref name="normals"/> may be empty (they are then recalculated),
    /// <paramref name="uvs"/> may be empty (all zero) and <paramref name="colors"/> may be empty (no colours);
    /// otherwise each matches the number of positions. Throws on a mismatch or an index out of range, leaving
    /// the mesh as it was.
    /// </summary>
    public void Set(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<ushort> indices, ReadOnlySpan<Color> colors = default)
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, not {positions.Length}.", nameof(positions));
        RequireVertexCount(normals.Length, positions.Length, nameof(normals), allowEmpty: true);
        RequireVertexCount(uvs.Length, positions.Length, nameof(uvs), allowEmpty: true);
        RequireVertexCount(colors.Length, positions.Length, nameof(colors), allowEmpty: true);
        ValidateIndices(indices, positions.Length);

        _positions = positions.ToArray();
        _uvs = uvs.IsEmpty ? new Vector2[positions.Length] : uvs.ToArray();
        _colors = colors.IsEmpty ? null : colors.ToArray();
        _indices = indices.ToArray();
        _subMeshes = [new(0, _indices.Length)];
        if (normals.IsEmpty)
        {
            _normals = new Vector3[positions.Length];
            ComputeNormals();
        }
        else
        {
            _normals = normals.ToArray();
        }
        Bounds = Bounds.FromPoints(_positions);
        Version++;
    }

    /// <summary>Moves the vertices (same count as before), for deformation; bounds follow, normals do not.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        RequireVertexCount(positions.Length, VertexCount, nameof(positions), allowEmpty: false);
        positions.CopyTo(_positions);
        Bounds = Bounds.FromPoints(_positions);
        Version++;
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        RequireVertexCount(normals.Length, VertexCount, nameof(normals), allowEmpty: false);
        normals.CopyTo(_normals);
        Version++;
    }

    public void SetTextureCoordinates(ReadOnlySpan<Vector2> uvs)
    {
        RequireVertexCount(uvs.Length, VertexCount, nameof(uvs), allowEmpty: false);
        uvs.CopyTo(_uvs);
        Version++;
    }

    /// <summary>Sets one colour per vertex, or removes the colours when <paramref name="colors"/> is empty.</summary>
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        RequireVertexCount(colors.Length, VertexCount, nameof(colors), allowEmpty: true);
        _colors = colors.IsEmpty ? null : colors.ToArray();
        Version++;
    }

    /// <summary>Gives every vertex the same colour: a whole-mesh tint baked into the vertices.</summary>
    public void SetColor(Color color)
    {
        _colors = new Color[VertexCount];
        Array.Fill(_colors, color);
        Version++;
    }

    /// <summary>Replaces the triangles; every index must name an existing vertex.</summary>
    public void SetIndices(ReadOnlySpan<ushort> indices)
    {
        ValidateIndices(indices, VertexCount);
        _indices = indices.ToArray();
        _subMeshes = [new(0, _indices.Length)];
        Version++;
    }

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted average of the faces that use it. Vertices that are
    /// split (same position, different index, as along a box's edges) keep hard edges.
    /// </summary>
    public void RecalculateNormals()
    {
        ComputeNormals();
        Version++;
    }

    public void RecalculateBounds()
    {
        Bounds = Bounds.FromPoints(_positions);
        Version++;
    }

    private void ComputeNormals()
    {
        Array.Clear(_normals);
        for (int t = 0; t < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            // The cross product's length is twice the triangle's area, so summing it weights by area.
            var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            _normals[a] += face;
            _normals[b] += face;
            _normals[c] += face;
        }
        for (int i = 0; i < _normals.Length; i++)
        {
            float length = _normals[i].Length();
            // A vertex used by no triangle, or only by degenerate ones, has no direction: point it up.
            _normals[i] = length > 1e-12f ? _normals[i] / length : Vector3.UnitY;
        }
    }

    private static void RequireVertexCount(int length, int vertexCount, string name, bool allowEmpty)
    {
        if (length == vertexCount || (allowEmpty && length == 0))
            return;
        throw new ArgumentException($"Expected {vertexCount} {name} (one per vertex), got {length}.", name);
    }

    private static void ValidateIndices(ReadOnlySpan<ushort> indices, int vertexCount)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes; got {indices.Length}.", nameof(indices));
        for (int i = 0; i < indices.Length; i++)
        {
            if (indices[i] >= vertexCount)
                throw new ArgumentException($"Index {indices[i]} at {i} is out of range for {vertexCount} vertices.", nameof(indices));
        }
    }
}
