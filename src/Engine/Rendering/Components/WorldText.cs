// A text label standing in the 3D world (a name over a character, a sign on a prop): its text, size,
// placement and colour. The desktop lays it out with the bundled fonts and draws it in the object's XY
// plane facing -Z, like a sprite.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>How the lines of a text block line up with each other.</summary>
public enum TextAlignment { Left, Center, Right }

/// <summary>
/// 3D text in the object's XY plane, read from -Z. One em (the font size's height) measures
/// <see cref="EmHeight"/> = <see cref="CharacterSize"/> × <see cref="FontSize"/> / 10 world units at scale 1;
/// <see cref="FontSize"/> is also the pixel size the desktop rasterises glyphs at, so a larger size with a
/// smaller character size gives sharper letters of the same height. <see cref="Anchor"/> is the point of
/// the text block that sits at the object's origin; <see cref="Alignment"/> lines the lines up within the
/// block. Lines break only at '\n'. The colour multiplies the material's colour (white and unlit without
/// one). Clips fade it through "color.r" … "color.a".
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>Width of an average glyph in ems, for <see cref="Bounds"/> (the engine has no font metrics).</summary>
    private const float AverageAdvance = 0.55f;

    public string Text = "";
    public int FontSize = 40;
    public float CharacterSize = 0.1f;
    public float LineSpacing = 1f;
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    public TextAlignment Alignment = TextAlignment.Center;
    public Color Color = Color.White;
    public bool Bold;

    static WorldText()
    {
        ColorCurves.Register<WorldText>("color", static t => t.Color, static (t, c) => t.Color = c);
    }

    /// <summary>The height of one em in world units at scale 1.</summary>
    public float EmHeight => CharacterSize * FontSize * 0.1f;

    /// <summary>
    /// An estimate of the box around the text (average glyph widths, line heights of one em times
    /// <see cref="LineSpacing"/>), good enough for culling and depth sorting; the desktop measures the real one.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            var text = Text ?? "";
            int lines = 1, longest = 0, current = 0;
            for (int i = 0; i < text.Length; i++)
            {
                if (text[i] == '\n')
                {
                    lines++;
                    current = 0;
                    continue;
                }
                if (++current > longest) longest = current;
            }
            float em = EmHeight;
            var size = new Vector2(longest * AverageAdvance * em, lines * em * LineSpacing);
            var offset = AnchorOffset(Anchor, size);
            var local = new Bounds(new Vector3(offset.X + size.X * 0.5f, offset.Y + size.Y * 0.5f, 0f), new Vector3(size, 0f));
            return local.Transformed(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>
    /// Where the bottom-left corner of a block of <paramref name="size"/> lies relative to the object's origin
    /// for an anchor: (0, 0) for lower left, (-size.X, -size.Y) for upper right.
    /// </summary>
    public static Vector2 AnchorOffset(TextAnchor anchor, Vector2 size)
    {
        float x = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => -size.X * 0.5f,
            _ => -size.X,
        };
        float y = anchor switch
        {
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 0f,
            TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => -size.Y * 0.5f,
            _ => -size.Y,
        };
        return new Vector2(x, y);
    }

    internal override Material DefaultMaterial(RenderSettings settings) => settings.DefaultTextMaterial;
    internal override void Register(RenderRegistry registry) => registry.WorldTexts.Add(this);
    internal override void Unregister(RenderRegistry registry) => registry.WorldTexts.Remove(this);
}
