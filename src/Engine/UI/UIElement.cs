// The common base of the UI's behaviours: graphics that are drawn and controls that take touches.

namespace Tindlewick.Engine;

/// <summary>A behaviour of a UI object; it lives inside a <see cref="Canvas"/> and is laid out by the object's <see cref="UIRect"/>.</summary>
public abstract class UIElement : Behaviour
{
    /// <summary>The object's rectangle in screen pixels (origin bottom left, y up), current at each call.</summary>
    public ScreenRect GetScreenRect() => UILayout.ScreenRectOf(Transform, out _);
}
