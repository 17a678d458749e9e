// Draws every enabled canvas over the 3D view, bottom canvas first, each in the order of its draw list.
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

    public void Draw(World world, long frame)
    {
        var ui = world.UI;
        int screenHeight = ui.ScreenHeight;
        ui.GetCanvasesInDrawOrder(canvases);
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
        }
        items.Clear();
    }
}
