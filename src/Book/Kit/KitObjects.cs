// Turning kit meshes into scene objects: a group placed under a parent, a drawn part (mesh filter and
// renderer with a shared kit material), and a tap collider fitted round what a group draws.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Scene-object helpers shared by the characters, the props and page scenes that add their own bits.</summary>
public static class KitObjects
{
    /// <summary>An empty object under <paramref name="parent"/> at a local position, turned <paramref name="yaw"/> degrees about Y.</summary>
    public static SceneObject Group(SceneObject parent, string name, Vector3 position, float yaw = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var group = new SceneObject(name, parent.Transform);
        group.Transform.LocalPosition = position;
        if (yaw != 0f) group.Transform.LocalRotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
        return group;
    }

    /// <summary>A drawn object under <paramref name="parent"/>: the mesh in one of the world's shared kit materials.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Look look = Look.Solid, Vector3 position = default)
    {
        var part = Group(parent, name, position);
        part.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = KitMaterials.Of(part.World).For(look);
        // Soft and glowing parts are light, not matter: they cast no blob shadows of their own.
        renderer.CastShadows = look is Look.Solid or Look.Shiny;
        return part;
    }

    /// <summary>
    /// Gives <paramref name="root"/> a box collider round every mesh drawn below it (as they stand now), so a
    /// press anywhere on it reaches the behaviours on the root. <paramref name="padding"/> enlarges the box on
    /// every side: small things are hard for small fingers to hit.
    /// </summary>
    public static BoxCollider AddTapBox(SceneObject root, float padding = 0.02f)
    {
        var bounds = DrawnBounds(root);
        var collider = root.AddComponent<BoxCollider>();
        collider.Center = bounds.Center;
        collider.Size = bounds.Size + new Vector3(2f * padding);
        return collider;
    }

    /// <summary>A sphere collider on <paramref name="root"/> round what it draws: round things like balls, bubbles, the moon.</summary>
    public static SphereCollider AddTapSphere(SceneObject root, float padding = 0.02f)
    {
        var bounds = DrawnBounds(root);
        var collider = root.AddComponent<SphereCollider>();
        collider.Center = bounds.Center;
        collider.Radius = MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z)) + padding;
        return collider;
    }

    /// <summary>The box round every mesh drawn at or below <paramref name="root"/>, in the root's own space.</summary>
    public static Bounds DrawnBounds(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var filters = new List<MeshFilter>();
        root.GetComponentsInChildren(filters, true);
        var toRoot = root.Transform.WorldToLocalMatrix;
        Bounds? total = null;
        foreach (var filter in filters)
        {
            if (filter.Mesh is not { VertexCount: > 0 } mesh) continue;
            var box = mesh.Bounds.Transformed(filter.Transform.LocalToWorldMatrix * toRoot);
            total = total is { } t ? t.Encapsulate(box) : box;
        }
        return total ?? new Bounds(Vector3.Zero, Vector3.Zero);
    }
}
