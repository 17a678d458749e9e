// A character as one mesh: every solid part of its rig merged in the rig's own space. Scenes that swap a
// whole character by one renderer (a printed cut-out for its 3D model and back) draw these.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class Statues
{
    /// <summary>How thick a printed cut-out is, as a fraction of the model's depth.</summary>
    public const float CutOutThickness = 0.08f;

    /// <summary>
    /// The character of <paramref name="kind"/> at rest as one vertex-coloured mesh, its feet at the origin,
    /// facing +Z. Soft parts (the shadow, halos) are left out: they are not matter and draw transparent.
    /// </summary>
    public static Mesh Of(CharacterKind kind) => KitMeshes.Get($"Statue.{kind}", () => Merge(kind, Vector3.One));

    /// <summary>The same character pressed flat like a stand-up picture cut out of the page: full size across and up, thin front to back.</summary>
    public static Mesh CutOut(CharacterKind kind) => KitMeshes.Get($"CutOut.{kind}", () => Merge(kind, new Vector3(1f, 1f, CutOutThickness)));

    /// <summary>A drawn object under <paramref name="parent"/> showing <paramref name="mesh"/>, with its renderer.</summary>
    public static MeshRenderer Place(SceneObject parent, string name, Mesh mesh, Vector3 position, float facing)
    {
        var root = KitObjects.Group(parent, name, position, facing);
        return KitObjects.Part(root, Motions.ModelPath, mesh).GetComponent<MeshRenderer>()!;
    }

    private static Mesh Merge(CharacterKind kind, Vector3 scale)
    {
        // A template lives outside every scene: the rig is only read, never shown.
        var holder = SceneObject.CreateTemplate("Statue " + kind, World.Current);
        var rig = Characters.Build(holder, kind, Vector3.Zero, facing: 0f, animated: false);
        var soft = KitMaterials.Of(holder.World).Soft;
        var toRoot = rig.Root.Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(scale);
        var parts = new List<MeshPart>();
        foreach (var filter in rig.Root.GetComponentsInChildren<MeshFilter>(true))
        {
            if (filter.Mesh is not { } mesh || filter.GetComponent<MeshRenderer>()?.SharedMaterial == soft) continue;
            parts.Add(new MeshPart(mesh, filter.Transform.LocalToWorldMatrix * toRoot));
        }
        return MeshBuilder.Combine(kind + " statue", parts.ToArray());
    }
}
