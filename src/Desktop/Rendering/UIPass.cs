// Draws every enabled canvas over the 3D view, bottom canvas first, each in the order of its draw list,
// and the keyboard focus as a ring around its control, over that control's canvas.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>The UI part of a frame, in raylib's 2D mode.</summary>
public sealed class UIPass
{
    private readonly List<Canvas> canvases = new();
    private readonly List<UIDrawItem> items = new();
    private readonly UIImagePainter images;
    private readonly UILabels labels;

    public UIPass(UIImagePainter images, UILabels labels)
    {
        this.images = images;
        this.labels = labels;
    }

    private static readonly Raylib_cs.Color FocusRing = new(255, 196, 40, 255);
    private static readonly Raylib_cs.Color FocusShadow = new(40, 24, 70, 200);

    public void Draw(World world, long frame)
    {
        var ui = world.UI;
        int screenHeight = ui.ScreenHeight;
        ui.GetCanvasesInDrawOrder(canvases);
        var focus = ui.KeyboardFocus;
        for (int c = 0; c < canvases.Count; c++)
        {
            canvases[c].GetDrawList(items);
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Graphic is UIImage image)
                    images.Draw(image, item, screenHeight, frame);
                else if (item.Graphic is UIText text)
                    labels.Draw(text, item, screenHeight);
            }
            if (focus != null && focus.Transform.IsChildOf(canvases[c].Transform)) DrawFocus(focus, screenHeight);
        }
        items.Clear();
    }

    /// <summary>A bright ring just outside the focused control, on a dark one, so it shows on light and dark menus alike.</summary>
    private static void DrawFocus(UISelectable control, int screenHeight)
    {
        var rect = RaylibConvert.ToRaylib(control.GetScreenRect().Normalized, screenHeight);
        float pad = 6f;
        var ring = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.35f, 8, 9f, FocusShadow);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.35f, 8, 5f, FocusRing);
    }
}
