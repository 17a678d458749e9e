// The props of the pages. Every builder makes a root under the parent at a local position (the prop's
// base), turned `facing` degrees about Y, with a "Model" child holding what is drawn; prop motions move
// the model, page code moves the root. The root's front is its +Z, so the default facing of 180 shows the
// front (door, mirror glass, canvas) to the reader.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Prop builders. With <c>tappable</c> the root gets a box collider round the whole prop (presses reach the
/// root's behaviours), except where a builder says its collider sits on a named surface instead, so that
/// a press's texture coordinate falls on that surface (canvas, cork board, picture).
/// </summary>
public static partial class Props
{
    private const float FrontFacing = 180f;

    // ---- helpers ---------------------------------------------------------------------------------------

    // The root and its "Model", drawn with one mesh; named drawn children are added to the model by the caller.
    private static (SceneObject Root, SceneObject Model) Begin(SceneObject parent, string name, Vector3 position, float facing, Mesh mesh, Look look = Look.Solid)
    {
        var root = KitObjects.Group(parent, name, position, facing);
        var model = KitObjects.Part(root, Motions.ModelPath, mesh, look);
        return (root, model);
    }

    private static SceneObject Finish(SceneObject root, bool tappable, bool round = false)
    {
        if (!tappable) return root;
        if (round) KitObjects.AddTapSphere(root);
        else KitObjects.AddTapBox(root);
        return root;
    }

    // A thin box drawn with plain white vertices and the box's own texture coordinates on every face: a
    // surface pages paint on or show a picture on through their renderer's own material.
    private static SceneObject Surface(SceneObject model, string name, Vector3 position, Vector3 size, Color color, bool tappable)
    {
        var mesh = KitMeshes.Get($"Surface.{size}.{color}", () =>
        {
            var box = MeshBuilder.Box(size);
            box.SetColor(color);
            return box;
        });
        var surface = KitObjects.Part(model, name, mesh, Look.Solid, position);
        if (tappable)
        {
            var collider = surface.AddComponent<BoxCollider>();
            collider.Size = size;
        }
        return surface;
    }

    private static string Key(string name, Color color) => $"{name}.{color.ToBytes()}";
}
