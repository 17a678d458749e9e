// Combining meshes into one: a character built from a few primitives becomes a single mesh with vertex
// colours, drawn in one call.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>One piece of a combined mesh: the mesh, where it sits in the result, and an optional colour.</summary>
/// <param name="Transform">Local-to-result transform; a mirroring one is allowed (triangles are re-wound).</param>
/// <param name="Color">Multiplies the piece's own vertex colours (white when it has none); none keeps them.</param>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color? Color = null)
{
    /// <summary>A piece placed by position, rotation and scale, applied as scale, then rotation, then position.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? color = null) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>A piece moved by <paramref name="position"/> only.</summary>
    public static MeshPart At(Mesh mesh, Vector3 position, Color? color = null) =>
        new(mesh, Matrix4x4.CreateTranslation(position), color);
}

public static partial class MeshBuilder
{
    /// <summary>
    /// One mesh holding every part, transformed, normals turned with them. The result has vertex colours when
    /// any part has a colour or colours of its own; parts without either are white there. Throws when the
    /// parts together exceed <see cref="Mesh.MaxVertices"/>.
    /// </summary>
    public static Mesh Combine(string name, params ReadOnlySpan<MeshPart> parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool colored = false;
        foreach (var part in parts)
        {
            ArgumentNullException.ThrowIfNull(part.Mesh, nameof(parts));
            vertexCount += part.Mesh.VertexCount;
            indexCount += part.Mesh.Indices.Length;
            colored |= part.Color.HasValue || part.Mesh.HasColors;
        }
        if (vertexCount > Mesh.MaxVertices)
            throw new ArgumentException($"The parts hold {vertexCount} vertices; a mesh holds at most {Mesh.MaxVertices}.", nameof(parts));

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = colored ? new Color[vertexCount] : [];
        var indices = new ushort[indexCount];
        int vertexBase = 0, indexBase = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = NormalMatrix(part.Transform);
            var tint = part.Color ?? Color.White;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                positions[vertexBase + i] = Vector3.Transform(mesh.Positions[i], part.Transform);
                normals[vertexBase + i] = SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                uvs[vertexBase + i] = mesh.TextureCoordinates[i];
                if (colored)
                    colors[vertexBase + i] = (mesh.HasColors ? mesh.Colors[i] : Color.White) * tint;
            }
            // A mirroring transform turns the surface inside out; swapping two corners turns it back.
            bool mirrored = part.Transform.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (int t = 0; t < source.Length; t += 3)
            {
                indices[indexBase + t] = (ushort)(source[t] + vertexBase);
                indices[indexBase + t + 1] = (ushort)(source[mirrored ? t + 2 : t + 1] + vertexBase);
                indices[indexBase + t + 2] = (ushort)(source[mirrored ? t + 1 : t + 2] + vertexBase);
            }
            vertexBase += mesh.VertexCount;
            indexBase += source.Length;
        }
        var result = new Mesh(name);
        result.Set(positions, normals, uvs, indices, colors);
        return result;
    }

    /// <summary>As <see cref="Combine"/>, each part becoming a sub-mesh of its own, in order: part i is drawn with material slot i.</summary>
    public static Mesh CombineSubMeshes(string name, params ReadOnlySpan<MeshPart> parts)
    {
        var result = Combine(name, parts);
        Span<int> counts = parts.Length <= 64 ? stackalloc int[parts.Length] : new int[parts.Length];
        for (int i = 0; i < parts.Length; i++) counts[i] = parts[i].Mesh.Indices.Length;
        result.SetSubMeshes(counts);
        return result;
    }

    // Normals follow the inverse transpose, so that non-uniform scale keeps them perpendicular to the surface.
    private static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        transform.Translation = Vector3.Zero;
        return Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    private static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
