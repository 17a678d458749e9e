// Shows the cursor CursorChoice picks, once per frame after the behaviours' steps, so that it reads the
// same touch hits the listeners read that frame. The window library has no grab hand among its cursors:
// the "move" cursor (arrows in four directions) stands for it.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>An overlay-phase system of the window; changes the cursor only when the shape changes.</summary>
public sealed class WindowCursor : IFrameSystem
{
    private readonly Func<bool> canDragTable;
    private CursorShape shown = CursorShape.Arrow;

    /// <param name="canDragTable">Whether a right-drag moves the phone over the table now (not while it is lifted away).</param>
    public WindowCursor(Func<bool> canDragTable)
    {
        ArgumentNullException.ThrowIfNull(canDragTable);
        this.canDragTable = canDragTable;
    }

    public void RunFrame(World world)
    {
        var shape = CursorShape.Arrow;
        if (Raylib.IsCursorOnScreen())
        {
            var pointer = MouseKeyboardInput.ToScreenPoint(Raylib.GetMousePosition(), Raylib.GetScreenHeight());
            shape = CursorChoice.Choose(world, pointer, Raylib.IsMouseButtonDown(MouseButton.Right) && canDragTable());
        }
        if (shape == shown)
            return;
        shown = shape;
        Raylib.SetMouseCursor(shape switch
        {
            CursorShape.PointingHand => MouseCursor.PointingHand,
            CursorShape.Grab => MouseCursor.ResizeAll,
            _ => MouseCursor.Default,
        });
    }
}
