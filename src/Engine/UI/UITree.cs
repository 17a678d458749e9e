// Walks a canvas's objects with their rectangles: forwards in drawing order for the draw list, backwards
// (last drawn first) for hit tests. Both skip inactive objects and the subtrees of nested canvases.

using System.Numerics;

namespace Tindlewick.Engine;

internal static class UITree
{
    /// <summary>Appends the canvas's visible graphics in drawing order.</summary>
    public static void CollectDrawItems(Canvas canvas, UISystem ui, List<UIDrawItem> items) =>
        Collect(canvas.Transform, canvas.GetScreenRect(), new Vector2(canvas.ScaleFactor), ui, items);

    /// <summary>The last-drawn active raycast-target graphic of the canvas containing <paramref name="point"/>, or null.</summary>
    public static UIGraphic? Raycast(Canvas canvas, Vector2 point) =>
        Raycast(canvas.Transform, canvas.GetScreenRect(), new Vector2(canvas.ScaleFactor), point);

    private static void Collect(Transform node, in ScreenRect rect, Vector2 scale, UISystem ui, List<UIDrawItem> items)
    {
        var o = node.SceneObject;
        for (int c = 1; c < o.ComponentCount; c++)
        {
            if (o.GetComponentAt(c) is not UIGraphic g || !g.IsActiveAndEnabled) continue;
            var color = g.Color * ui.TintOf(g);
            if (color.A > 0f) items.Add(new UIDrawItem(g, rect, scale, color));
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!IsLaidOutHere(child.SceneObject)) continue;
            var childRect = UILayout.Place(child.SceneObject, rect, scale, out var childScale);
            Collect(child, childRect, childScale, ui, items);
        }
    }

    private static UIGraphic? Raycast(Transform node, in ScreenRect rect, Vector2 scale, Vector2 point)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.GetChild(i);
            if (!IsLaidOutHere(child.SceneObject)) continue;
            var childRect = UILayout.Place(child.SceneObject, rect, scale, out var childScale);
            var hit = Raycast(child, childRect, childScale, point);
            if (hit != null) return hit;
        }
        if (!rect.Contains(point)) return null;
        var o = node.SceneObject;
        for (int c = o.ComponentCount - 1; c >= 1; c--)
            if (o.GetComponentAt(c) is UIGraphic { RaycastTarget: true, IsActiveAndEnabled: true } g) return g;
        return null;
    }

    /// <summary>False for inactive objects and for nested canvases, which lay out (or hide) their own trees.</summary>
    private static bool IsLaidOutHere(SceneObject o) => o.ActiveInHierarchy && o.GetComponent<Canvas>() == null;
}
