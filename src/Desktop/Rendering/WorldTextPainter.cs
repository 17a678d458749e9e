// Draws 3D text labels with the bundled faces: each label is laid out in pixels of its font size
// (kept per label, made again only when it changes), then drawn through a matrix that turns those
// pixels (y down) into the label's plane in the world (y up), anchored at its object's origin.
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public sealed class WorldTextPainter
{
    private readonly FontLibrary fonts;
    private readonly TextPainter painter;
    private readonly ConditionalWeakTable<WorldText, TextLayout> layouts = new();

    public WorldTextPainter(FontLibrary fonts, TextPainter painter)
    {
        this.fonts = fonts;
        this.painter = painter;
    }

    public void Draw(WorldText label, Engine.Material material)
    {
        if (label.FontSize <= 0 || !(label.CharacterSize > 0f))
            return;
        if (!layouts.TryGetValue(label, out var layout))
        {
            layout = new TextLayout(fonts);
            layouts.Add(label, layout);
        }
        var style = new TextStyle(label.FontSize, SpacingFor(label.LineSpacing), AlignmentOf(label.Alignment), WordWrap: false, label.Bold);
        layout.Update(label.Text, style, 0f, 0f, 1f);
        if (layout.GlyphCount == 0)
            return;

        // World units per layout pixel: one em is the label's em height. raylib's 2D drawing gives its
        // vertices a small depth of its own; a zero z scale keeps every glyph in the label's plane.
        float unit = label.EmHeight / label.FontSize;
        var corner = WorldText.AnchorOffset(label.Anchor, new Vector2(layout.BlockWidth, layout.BlockHeight) * unit);
        var pixelsToWorld = Matrix4x4.CreateTranslation(-layout.BlockLeft, -layout.BlockHeight, 0f)
            * Matrix4x4.CreateScale(unit, -unit, 0f)
            * Matrix4x4.CreateTranslation(corner.X, corner.Y, 0f)
            * label.Transform.LocalToWorldMatrix;

        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibConvert.ToRaylib(pixelsToWorld));
        painter.Draw(layout, Vector2.Zero, label.Color * material.CombinedColor);
        Rlgl.PopMatrix();
    }

    private static TextAnchor AlignmentOf(TextAlignment alignment) => alignment switch
    {
        TextAlignment.Left => TextAnchor.UpperLeft,
        TextAlignment.Right => TextAnchor.UpperRight,
        _ => TextAnchor.UpperCenter,
    };

    // A label's spacing multiplies its face's line height; the layout's adds hundredths of an em to it.
    private float SpacingFor(float multiplier) => (multiplier - 1f) * fonts.GetMetrics(FontFaceId.Latin).LineHeightEm * 100f;
}
