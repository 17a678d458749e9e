// Draws the UI's text labels with the bundled faces. Each label keeps its own layout, made again only
// when its text, setting, rectangle or canvas scale changes, so a steady label costs no allocation.
// Labels marked best-fit shrink their font, in steps, until the text fits their rectangle.
using System.Numerics;
using System.Runtime.CompilerServices;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Draws <see cref="UIText"/> items of a canvas's draw list; layouts live as long as their labels.</summary>
public sealed class UILabels
{
    private readonly FontLibrary fonts;
    private readonly TextPainter painter;
    private readonly ConditionalWeakTable<UIText, LabelLayout> layouts = new();

    public UILabels(FontLibrary fonts, TextPainter painter)
    {
        this.fonts = fonts;
        this.painter = painter;
    }

    public void Draw(UIText text, in UIDrawItem item, int screenHeight)
    {
        if (!layouts.TryGetValue(text, out var label))
        {
            label = new LabelLayout(fonts);
            layouts.Add(text, label);
        }
        var box = RaylibConvert.ToRaylib(item.Rect, screenHeight);
        var layout = label.Update(text, box.Width, box.Height, item.Scale.Y);
        painter.Draw(layout, new Vector2(box.X, box.Y), item.Color);
    }

    /// <summary>One label's layout and the inputs it was made from.</summary>
    private sealed class LabelLayout
    {
        // Best fit shrinks by this factor per step, down to this fraction of the set size.
        private const float ShrinkStep = 0.92f, SmallestFraction = 0.25f;

        private readonly TextLayout layout;
        private string? text;
        private TextStyle style;
        private bool bestFit;
        private float width, height, scale;

        public LabelLayout(IGlyphSource glyphs)
        {
            layout = new TextLayout(glyphs);
        }

        public TextLayout Update(UIText label, float boxWidth, float boxHeight, float canvasScale)
        {
            var wanted = new TextStyle(label.FontSize, label.LineSpacing, label.Alignment, label.WordWrap);
            var newText = label.Text ?? "";
            if (text is not null && string.Equals(newText, text) && wanted == style && label.BestFit == bestFit
                && boxWidth == width && boxHeight == height && canvasScale == scale)
                return layout;
            text = newText;
            style = wanted;
            bestFit = label.BestFit;
            width = boxWidth;
            height = boxHeight;
            scale = canvasScale;
            layout.Update(text, style, width, height, scale);
            if (bestFit)
                ShrinkToFit();
            return layout;
        }

        private void ShrinkToFit()
        {
            float size = style.FontSize;
            float smallest = style.FontSize * SmallestFraction;
            while (!Fits() && size * ShrinkStep >= smallest)
            {
                size *= ShrinkStep;
                layout.Update(text!, style with { FontSize = size }, width, height, scale);
            }
        }

        private bool Fits() => layout.BlockHeight <= height + 0.5f && layout.BlockWidth <= width + 0.5f;
    }
}
