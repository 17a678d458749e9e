// Draws the labels the app's behaviours put on the immediate-mode overlay this frame, over everything
// else. Each label slot keeps its layout and lays its text out again only when the text changes.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>An overlay frame system: the world's <see cref="OverlayLabels"/>, font sizes in screen pixels.</summary>
public sealed class OverlayLabelPainter : IFrameSystem
{
    private readonly FontLibrary fonts;
    private readonly TextPainter painter;
    private readonly List<Slot> slots = new();

    public OverlayLabelPainter(FontLibrary fonts, TextPainter painter)
    {
        this.fonts = fonts;
        this.painter = painter;
    }

    public void RunFrame(World world)
    {
        var labels = world.OverlayLabels;
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.FontSize <= 0f || label.Rect.Width <= 0f || label.Rect.Height <= 0f) continue;
            if (slots.Count <= i) slots.Add(new Slot(new TextLayout(fonts)));
            var slot = slots[i];
            var text = labels.TextOf(label);
            var style = new TextStyle(label.FontSize, Alignment: label.Alignment, WordWrap: false);
            if (!text.SequenceEqual(slot.Text) || style != slot.Style || label.Rect != slot.Rect)
            {
                slot.Text = text.ToString();
                slot.Style = style;
                slot.Rect = label.Rect;
                slot.Layout.Update(slot.Text, style, label.Rect.Width, label.Rect.Height, 1f);
            }
            painter.Draw(slot.Layout, new Vector2(label.Rect.X, label.Rect.Y), label.Color);
        }
    }

    private sealed class Slot(TextLayout layout)
    {
        public readonly TextLayout Layout = layout;
        public string Text = "";
        public TextStyle Style;
        public ScreenRect Rect;
    }
}
