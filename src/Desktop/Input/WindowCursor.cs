// Shows the cursor CursorChoice picks, once per frame after the behaviours' steps, so that it reads the
// same touch hits the listeners read that frame. Under X11 the desktop's themed cursors are used, the
// grab hand among them; elsewhere the window library's own, where the "move" cursor (arrows in four
// directions) stands for the grab hand it does not have.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>An overlay-phase system of the open window; changes the cursor only when the shape changes. Dispose it before the window closes.</summary>
public sealed class WindowCursor : IFrameSystem, IDisposable
{
    private readonly Func<bool> canDragTable;
    private readonly X11Cursors? desktopCursors;
    private CursorShape shown = CursorShape.Arrow;

    /// <param name="canDragTable">Whether a right-drag moves the phone over the table now (not while it is lifted away).</param>
    public WindowCursor(Func<bool> canDragTable)
    {
        ArgumentNullException.ThrowIfNull(canDragTable);
        this.canDragTable = canDragTable;
        desktopCursors = X11Cursors.TryOpen(WindowHost.Title);
        if (desktopCursors is null)
            Log.Info("Cursor: the desktop's cursors are out of reach; the window library's are used, with its move cursor for the grab hand.");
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
        if (desktopCursors is not null)
        {
            desktopCursors.Show(shape);
            return;
        }
        Raylib.SetMouseCursor(shape switch
        {
            CursorShape.PointingHand => MouseCursor.PointingHand,
            CursorShape.Grab => MouseCursor.ResizeAll,
            _ => MouseCursor.Default,
        });
    }

    public void Dispose() => desktopCursors?.Dispose();
}
