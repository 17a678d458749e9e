// The GPU copies of engine meshes: each mesh is uploaded the first time it is drawn and again only
// when its Version moves (in place when its sizes stayed). A mesh split into sub-meshes is uploaded as
// one GPU mesh per sub-mesh, each with all the vertices and its own run of triangles, since raylib draws
// a mesh's indices from the first. The triangles are re-wound on the way,
// because the engine's outward faces turn clockwise once its left-handed space is mirrored into
// OpenGL's. Texture coordinates go as they are: the lighting shader maps them to the uploaded rows.
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>
/// Uploads and keeps meshes for one window. A mesh not drawn for <see cref="UnusedFramesBeforeUnload"/>
/// frames is unloaded at the next <see cref="Sweep"/>. Empty meshes are never uploaded. Call
/// <see cref="UnloadAll"/> before the window closes.
/// </summary>
public sealed unsafe class GpuMeshes
{
    public const int UnusedFramesBeforeUnload = 600;

    // raylib's vertex buffer slots.
    private const int PositionBuffer = 0, TexCoordBuffer = 1, NormalBuffer = 2, ColorBuffer = 3, IndexBuffer = 6;

    private readonly Dictionary<Engine.Mesh, Entry> entries = new();
    private readonly List<Engine.Mesh> expired = new();
    private float[] floatStaging = new float[1024];
    private byte[] colorStaging = new byte[1024];

    public int Count => entries.Count;

    /// <summary>
    /// The GPU mesh of sub-mesh <paramref name="subMesh"/> of <paramref name="mesh"/>, uploaded now when it
    /// is new or changed; false for a sub-mesh without triangles, which draws nothing.
    /// </summary>
    public bool TryGet(Engine.Mesh mesh, int subMesh, long frame, out Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            entries.Add(mesh, entry);
        }
        entry.LastUsedFrame = frame;
        if (entry.Version != mesh.Version)
            Refresh(mesh, entry);
        if ((uint)subMesh >= (uint)entry.Parts.Length)
        {
            gpu = default;
            return false;
        }
        gpu = entry.Parts[subMesh];
        return entry.Parts[subMesh].VertexCount > 0;
    }

    /// <summary>Unloads the meshes not drawn for a while: their engine meshes may be gone.</summary>
    public void Sweep(long frame)
    {
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeUnload)
                expired.Add(mesh);
        }
        for (int i = 0; i < expired.Count; i++)
        {
            Unload(entries[expired[i]]);
            entries.Remove(expired[i]);
        }
        expired.Clear();
    }

    public void UnloadAll()
    {
        foreach (var entry in entries.Values)
            Unload(entry);
        entries.Clear();
    }

    private void Refresh(Engine.Mesh mesh, Entry entry)
    {
        entry.Version = mesh.Version;
        bool sameShape = entry.Parts.Length == 1 && mesh.SubMeshCount == 1 && entry.Parts[0].VertexCount == mesh.VertexCount
            && entry.Parts[0].TriangleCount == mesh.TriangleCount && entry.HasColors == mesh.HasColors;
        if (sameShape && mesh.TriangleCount > 0)
        {
            UpdateInPlace(mesh, entry.Parts[0]);
            return;
        }
        Unload(entry);
        entry.Parts = new Mesh[mesh.SubMeshCount];
        entry.HasColors = mesh.HasColors;
        for (int i = 0; i < entry.Parts.Length; i++)
        {
            var run = mesh.GetSubMesh(i);
            if (run.IndexCount > 0)
                entry.Parts[i] = Upload(mesh, run);
        }
    }

    private static Mesh Upload(Engine.Mesh mesh, Engine.SubMesh run)
    {
        int n = mesh.VertexCount, indexCount = run.IndexCount;
        var gpu = new Mesh
        {
            VertexCount = n,
            TriangleCount = indexCount / 3,
            Vertices = Allocate<float>(n * 3),
            TexCoords = Allocate<float>(n * 2),
            Normals = Allocate<float>(n * 3),
            // raylib draws indexed only while the mesh keeps its CPU index array, and frees it on unloading.
            Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(indexCount, 1) * sizeof(ushort))),
            Colors = mesh.HasColors ? Allocate<byte>(n * 4) : null,
        };
        WritePositions(mesh, new Span<float>(gpu.Vertices, n * 3));
        WriteTexCoords(mesh, new Span<float>(gpu.TexCoords, n * 2));
        WriteNormals(mesh, new Span<float>(gpu.Normals, n * 3));
        WriteIndices(mesh.Indices.Slice(run.IndexStart, indexCount), new Span<ushort>(gpu.Indices, indexCount));
        if (mesh.HasColors)
            WriteColors(mesh, new Span<byte>(gpu.Colors, n * 4));
        Raylib.UploadMesh(ref gpu, false);

        // The GPU holds the vertex data now; only the index array stays on the CPU.
        NativeMemory.Free(gpu.Vertices);
        NativeMemory.Free(gpu.TexCoords);
        NativeMemory.Free(gpu.Normals);
        NativeMemory.Free(gpu.Colors);
        gpu.Vertices = gpu.TexCoords = gpu.Normals = null;
        gpu.Colors = null;
        return gpu;
    }

    private void UpdateInPlace(Engine.Mesh mesh, Mesh gpu)
    {
        int n = mesh.VertexCount, indexCount = mesh.Indices.Length;
        Grow(ref floatStaging, n * 3);
        WritePositions(mesh, floatStaging.AsSpan(0, n * 3));
        Raylib.UpdateMeshBuffer(gpu, PositionBuffer, (ReadOnlySpan<float>)floatStaging.AsSpan(0, n * 3), 0);
        WriteNormals(mesh, floatStaging.AsSpan(0, n * 3));
        Raylib.UpdateMeshBuffer(gpu, NormalBuffer, (ReadOnlySpan<float>)floatStaging.AsSpan(0, n * 3), 0);
        WriteTexCoords(mesh, floatStaging.AsSpan(0, n * 2));
        Raylib.UpdateMeshBuffer(gpu, TexCoordBuffer, (ReadOnlySpan<float>)floatStaging.AsSpan(0, n * 2), 0);
        if (mesh.HasColors)
        {
            Grow(ref colorStaging, n * 4);
            WriteColors(mesh, colorStaging.AsSpan(0, n * 4));
            Raylib.UpdateMeshBuffer(gpu, ColorBuffer, (ReadOnlySpan<byte>)colorStaging.AsSpan(0, n * 4), 0);
        }
        var indices = new Span<ushort>(gpu.Indices, indexCount);
        WriteIndices(mesh.Indices, indices);
        Raylib.UpdateMeshBuffer(gpu, IndexBuffer, (ReadOnlySpan<ushort>)indices, 0);
    }

    private static void WritePositions(Engine.Mesh mesh, Span<float> target) =>
        MemoryMarshal.Cast<Vector3, float>(mesh.Positions).CopyTo(target);

    private static void WriteNormals(Engine.Mesh mesh, Span<float> target) =>
        MemoryMarshal.Cast<Vector3, float>(mesh.Normals).CopyTo(target);

    private static void WriteTexCoords(Engine.Mesh mesh, Span<float> target) =>
        MemoryMarshal.Cast<Vector2, float>(mesh.TextureCoordinates).CopyTo(target);

    private static void WriteColors(Engine.Mesh mesh, Span<byte> target)
    {
        var colors = mesh.Colors;
        for (int i = 0; i < colors.Length; i++)
        {
            var (r, g, b, a) = colors[i].ToBytes();
            target[4 * i] = r;
            target[4 * i + 1] = g;
            target[4 * i + 2] = b;
            target[4 * i + 3] = a;
        }
    }

    private static void WriteIndices(ReadOnlySpan<ushort> indices, Span<ushort> target)
    {
        for (int t = 0; t < indices.Length; t += 3)
        {
            target[t] = indices[t];
            target[t + 1] = indices[t + 2];
            target[t + 2] = indices[t + 1];
        }
    }

    private static void Unload(Entry entry)
    {
        for (int i = 0; i < entry.Parts.Length; i++)
        {
            if (entry.Parts[i].VertexCount > 0)
                Raylib.UnloadMesh(entry.Parts[i]);
        }
        entry.Parts = [];
    }

    private static T* Allocate<T>(int count) where T : unmanaged =>
        (T*)NativeMemory.Alloc((nuint)Math.Max(count, 1), (nuint)sizeof(T));

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed)
            buffer = new T[Math.Max(needed, buffer.Length * 2)];
    }

    /// <summary>One engine mesh's GPU meshes, one per sub-mesh; an empty sub-mesh's is default (no vertices).</summary>
    private sealed class Entry
    {
        public Mesh[] Parts = [];
        public int Version = -1;
        public long LastUsedFrame;
        public bool HasColors;
    }
}
