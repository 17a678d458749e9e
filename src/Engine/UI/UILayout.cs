// Rectangle maths of the UI: where an object's rectangle lands on the screen, given its parent's
// rectangle and the scale accumulated above it (the canvas's scale factor times the local scales).

using System.Numerics;

namespace Tindlewick.Engine;

internal static class UILayout
{
    /// <summary>
    /// The screen rectangle of <paramref name="t"/>'s object, walking up to its canvas (a canvas fills the
    /// screen); <paramref name="scale"/> is the size of one of its canvas units in screen pixels. An
    /// object under no canvas is laid out in the whole screen at one pixel per unit.
    /// </summary>
    public static ScreenRect ScreenRectOf(Transform t, out Vector2 scale)
    {
        var o = t.SceneObject;
        var canvas = o.GetComponent<Canvas>();
        if (canvas != null)
        {
            scale = new Vector2(canvas.ScaleFactor);
            return canvas.GetScreenRect();
        }
        ScreenRect parentRect;
        Vector2 parentScale;
        if (t.Parent != null)
        {
            parentRect = ScreenRectOf(t.Parent, out parentScale);
        }
        else
        {
            var ui = o.World.UI;
            parentRect = new ScreenRect(0f, 0f, ui.ScreenWidth, ui.ScreenHeight);
            parentScale = Vector2.One;
        }
        return Place(o, parentRect, parentScale, out scale);
    }

    /// <summary>The rectangle of <paramref name="o"/> inside its parent's, and the scale its children inherit.</summary>
    public static ScreenRect Place(SceneObject o, in ScreenRect parent, Vector2 parentScale, out Vector2 scale)
    {
        var local = o.Transform.LocalScale;
        var localScale = new Vector2(local.X, local.Y);
        scale = parentScale * localScale;
        var rect = o.GetComponent<UIRect>();
        if (rect == null) return Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero, parent, parentScale, localScale);
        return Place(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, parent, parentScale, localScale);
    }

    private static ScreenRect Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta,
        in ScreenRect parent, Vector2 parentScale, Vector2 localScale)
    {
        // The parent's rectangle is already in pixels; the element's own offsets are in its parent's units.
        var anchorSpan = anchorMax - anchorMin;
        var size = (anchorSpan * parent.Size + sizeDelta * parentScale) * localScale;
        var pivotPoint = parent.Min + (anchorMin + anchorSpan * pivot) * parent.Size + anchoredPosition * parentScale;
        var min = pivotPoint - pivot * size;
        return new ScreenRect(min.X, min.Y, size.X, size.Y);
    }
}
