// What the camera sees this frame, in drawing order: opaque and cut-out meshes by material queue and
// then front to back (so the depth test spares hidden pixels); blended meshes, sprites and particles by
// queue, then sorting order, then back to front; 3D text last, back to front. Culls by the camera's
// layers and view volume. Pure bookkeeping: nothing here talks to the GPU.
using System.Numerics;
using Tindlewick.Engine;
using Material = Tindlewick.Engine.Material;

namespace Tindlewick.Desktop;

/// <summary>What an item of the list draws.</summary>
public enum WorldDrawKind { Mesh, Sprite, Particles, Text }

/// <summary>
/// One thing to draw: a mesh's sub-mesh with one material slot, a sprite, a particle system's quads or a
/// label. <paramref name="Depth"/> is the distance of its box's centre along the camera's view direction.
/// </summary>
public readonly record struct WorldDrawItem(
    WorldDrawKind Kind, Renderer Renderer, Engine.Mesh? Mesh, Material Material, Matrix4x4 World,
    int Queue, int Order, int Slot, float Depth, int SubMesh = 0);

/// <summary>Filled once per frame; the lists are reused, so a steady frame allocates nothing.</summary>
public sealed class WorldDrawList
{
    // Cached delegates: sorting with a comparer object would wrap it in a new delegate on every sort.
    private static readonly Comparison<WorldDrawItem> FrontToBack = CompareOpaque;
    private static readonly Comparison<WorldDrawItem> BackToFront = CompareBlended;

    private readonly Plane3[] planes = new Plane3[6];
    private Matrix4x4 view;
    private int cullingMask;

    /// <summary>Opaque and cut-out meshes.</summary>
    public List<WorldDrawItem> Opaque { get; } = new();

    /// <summary>Transparent and additive meshes, sprites and particle systems.</summary>
    public List<WorldDrawItem> Blended { get; } = new();

    public List<WorldDrawItem> Texts { get; } = new();

    public void Collect(World world, Camera camera)
    {
        Opaque.Clear();
        Blended.Clear();
        Texts.Clear();
        camera.GetViewPlanes(planes);
        view = camera.ViewMatrix;
        cullingMask = camera.CullingMask;
        var registry = world.RenderRegistry;

        foreach (var renderer in registry.MeshRenderers)
        {
            if (renderer.Mesh is { } mesh && IsSeen(renderer))
                AddMesh(renderer, mesh, renderer.Transform.LocalToWorldMatrix);
        }
        foreach (var renderer in registry.SkinnedMeshRenderers)
        {
            if (renderer.SharedMesh is { } mesh && IsSeen(renderer))
                AddMesh(renderer, mesh, renderer.LocalToWorldMatrix);
        }
        foreach (var renderer in registry.SpriteRenderers)
        {
            if (renderer.Sprite is not null && IsSeen(renderer))
                Blended.Add(Item(WorldDrawKind.Sprite, renderer, null, renderer.GetDrawnMaterial(0), 0));
        }
        foreach (var system in registry.ParticleSystems)
        {
            if (system.Renderer is { HasSomethingToDraw: true } renderer && IsSeen(renderer))
                Blended.Add(Item(WorldDrawKind.Particles, renderer, null, renderer.GetDrawnMaterial(0), 0));
        }
        foreach (var text in registry.WorldTexts)
        {
            if (!string.IsNullOrEmpty(text.Text) && IsSeen(text))
                Texts.Add(Item(WorldDrawKind.Text, text, null, text.GetDrawnMaterial(0), 0));
        }
        Opaque.Sort(FrontToBack);
        Blended.Sort(BackToFront);
        Texts.Sort(BackToFront);
    }

    /// <summary>True for the modes drawn in the opaque part: solid and cut-out surfaces.</summary>
    public static bool IsOpaque(MaterialRenderMode mode) => mode is MaterialRenderMode.Opaque or MaterialRenderMode.Cutout;

    private bool IsSeen(Renderer renderer) =>
        (cullingMask & (1 << renderer.SceneObject.Layer)) != 0 && Camera.IsInView(planes, renderer.Bounds);

    private void AddMesh(Renderer renderer, Engine.Mesh mesh, in Matrix4x4 world)
    {
        if (mesh.TriangleCount == 0)
            return;
        float depth = Vector3.Transform(mesh.Bounds.Center, world * view).Z;
        for (int slot = 0; slot < renderer.MaterialCount; slot++)
        {
            var material = renderer.GetDrawnMaterial(slot);
            var item = new WorldDrawItem(WorldDrawKind.Mesh, renderer, mesh, material, world,
                material.RenderQueue, renderer.SortingOrder, slot, depth, Math.Min(slot, mesh.SubMeshCount - 1));
            (IsOpaque(material.RenderMode) ? Opaque : Blended).Add(item);
        }
    }

    private WorldDrawItem Item(WorldDrawKind kind, Renderer renderer, Engine.Mesh? mesh, Material material, int slot)
    {
        float depth = Vector3.Transform(renderer.Bounds.Center, view).Z;
        return new WorldDrawItem(kind, renderer, mesh, material, Matrix4x4.Identity, material.RenderQueue, renderer.SortingOrder, slot, depth);
    }

    private static int CompareOpaque(WorldDrawItem a, WorldDrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Slot.CompareTo(b.Slot);
    }

    private static int CompareBlended(WorldDrawItem a, WorldDrawItem b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Slot.CompareTo(b.Slot);
    }
}
