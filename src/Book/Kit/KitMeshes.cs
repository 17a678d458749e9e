// The kit's meshes are assets: each is built once per process, on first use, and shared by every object
// (in every world) that shows it. Shared meshes must not be deformed; copy one before changing it.

using System.Collections.Concurrent;
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>The process-wide store of built kit meshes, and the soft disc that shadows and halos use.</summary>
public static class KitMeshes
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> Built = new();

    /// <summary>The mesh stored under <paramref name="key"/>, built by <paramref name="build"/> the first time it is asked for.</summary>
    public static Mesh Get(string key, Func<Mesh> build) =>
        Built.GetOrAdd(key, static (_, b) => new Lazy<Mesh>(b), build).Value;

    /// <summary>
    /// A flat disc facing up whose vertex alpha fades from <paramref name="alpha"/> in the middle to nothing at
    /// <paramref name="radius"/>: drawn with <see cref="Look.Soft"/>, a blob shadow or a pool of light.
    /// </summary>
    public static Mesh SoftDisc(float radius, Color color, float alpha)
    {
        const int segments = 24;
        ReadOnlySpan<float> ringRadii = [0f, 0.45f, 0.75f, 1f];
        ReadOnlySpan<float> ringAlpha = [1f, 0.85f, 0.45f, 0f];
        int rings = ringRadii.Length;
        var positions = new Vector3[1 + (rings - 1) * segments];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        positions[0] = Vector3.Zero;
        colors[0] = color.WithAlpha(alpha);
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (int ring = 1; ring < rings; ring++)
        {
            for (int s = 0; s < segments; s++)
            {
                float angle = 2f * MathF.PI * s / segments;
                var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                int v = 1 + (ring - 1) * segments + s;
                positions[v] = new Vector3(direction.X, 0f, direction.Y) * radius * ringRadii[ring];
                colors[v] = color.WithAlpha(alpha * ringAlpha[ring]);
                uvs[v] = direction * ringRadii[ring] * 0.5f + new Vector2(0.5f);
            }
        }
        var indices = new List<ushort>(segments * 3 * (2 * rings - 3));
        for (int s = 0; s < segments; s++)
        {
            int next = (s + 1) % segments;
            // The angle runs from +X towards +Z, clockwise seen from above: (centre, next, this) faces up.
            indices.Add(0);
            indices.Add((ushort)(1 + next));
            indices.Add((ushort)(1 + s));
        }
        for (int ring = 1; ring + 1 < rings; ring++)
        {
            int inner = 1 + (ring - 1) * segments, outer = inner + segments;
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                AddTriangle(indices, inner + s, inner + next, outer + next);
                AddTriangle(indices, inner + s, outer + next, outer + s);
            }
        }
        var mesh = new Mesh("SoftDisc");
        mesh.Set(positions, normals, uvs, indices.ToArray(), colors);
        return mesh;
    }

    /// <summary>Gives every vertex of a freshly built mesh <paramref name="color"/> and returns it, for one-colour pieces.</summary>
    public static Mesh Tinted(this Mesh mesh, Color color)
    {
        mesh.SetColor(color);
        return mesh;
    }

    private static void AddTriangle(List<ushort> indices, int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }
}
