// The layout rectangle of a UI object inside a canvas: anchors in its parent's rectangle, a pivot, an
// offset and a size. Every object keeps its Transform; this component adds the 2D rectangle beside it.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Where a UI object sits inside its parent's rectangle (the screen, for a canvas's children). Anchors
/// are normalised positions in the parent's rectangle, (0, 0) its bottom left and (1, 1) its top right;
/// when the two anchors differ on an axis the rectangle stretches with the parent on that axis.
/// Positions and sizes are in canvas units, which a <see cref="CanvasScaler"/> makes reference pixels.
/// The object's local scale (x and y) scales the rectangle, and everything inside it, about the pivot;
/// the transform's position and rotation play no part. An object under a canvas without a UIRect
/// fills its parent's rectangle.
/// </summary>
public sealed class UIRect : Component
{
    /// <summary>Lower-left anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMin = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, normalised in itself, that is placed and that scaling keeps still.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its place between the anchors, in canvas units.</summary>
    public Vector2 AnchoredPosition;

    /// <summary>Size beyond the distance between the anchors, in canvas units: the whole size when the anchors meet.</summary>
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Clips move UI objects through "anchoredPosition.x" and "anchoredPosition.y" (canvas units).</summary>
    static UIRect()
    {
        AnimatableProperties.Register<UIRect>("anchoredPosition.x", static (r, v) => r.AnchoredPosition.X = v);
        AnimatableProperties.Register<UIRect>("anchoredPosition.y", static (r, v) => r.AnchoredPosition.Y = v);
    }

    /// <summary>
    /// The rectangle in screen pixels (origin bottom left, y up), worked out from the canvas down at each
    /// call, so it is always current; it is the same whether or not the object is active.
    /// </summary>
    public ScreenRect GetScreenRect() => UILayout.ScreenRectOf(Transform, out _);

    /// <summary>
    /// Moves the rectangle so that its pivot lies on <paramref name="screenPoint"/> (pixels, origin bottom
    /// left), keeping its anchors, pivot and size; takes effect at the next layout, which is every read.
    /// </summary>
    public void SetScreenPosition(Vector2 screenPoint)
    {
        var parentRect = ParentScreenRect(out var parentScale);
        var anchorPoint = parentRect.Min + (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * parentRect.Size;
        AnchoredPosition = SafeDivide(screenPoint - anchorPoint, parentScale);
    }

    /// <summary>
    /// Makes the object a child of <paramref name="newParent"/> with the same rectangle on the screen as
    /// before: anchors, pivot and local scale stay, position and size are worked out again in the new
    /// parent's units. The object is laid out under its new parent from now on (drawing order included).
    /// </summary>
    public void SetParentKeepingScreenRect(Transform newParent)
    {
        ArgumentNullException.ThrowIfNull(newParent);
        var rect = GetScreenRect();
        Transform.SetParent(newParent, keepWorldPose: false);
        var parentRect = ParentScreenRect(out var parentScale);
        var local = Transform.LocalScale;
        var localScale = new Vector2(local.X, local.Y);
        SizeDelta = SafeDivide(SafeDivide(rect.Size, localScale) - (AnchorMax - AnchorMin) * parentRect.Size, parentScale);
        SetScreenPosition(rect.Min + Pivot * rect.Size);
    }

    /// <summary>Anchors both corners to the parent's corners, insetting by the given canvas units: the rectangle stretches with its parent.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
    }

    /// <summary>The parent's rectangle in pixels and the size of one of its units (the whole screen at one pixel per unit without a parent).</summary>
    private ScreenRect ParentScreenRect(out Vector2 scale)
    {
        if (Transform.Parent != null) return UILayout.ScreenRectOf(Transform.Parent, out scale);
        scale = Vector2.One;
        var ui = SceneObject.World.UI;
        return new ScreenRect(0f, 0f, ui.ScreenWidth, ui.ScreenHeight);
    }

    /// <summary>Component-wise division where a zero divisor (a collapsed scale) leaves the value as it is.</summary>
    private static Vector2 SafeDivide(Vector2 value, Vector2 by) =>
        new(by.X != 0f ? value.X / by.X : value.X, by.Y != 0f ? value.Y / by.Y : value.Y);
}
