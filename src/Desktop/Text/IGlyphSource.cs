// What text layout needs to know about fonts, kept apart from raylib so that line breaking and
// alignment can be computed (and checked) without a window.
namespace Tindlewick.Desktop;

/// <summary>The faces a text can be drawn with.</summary>
public enum FontFaceId
{
    Latin,
    LatinBold,
    Chinese,
}

/// <summary>A face's vertical metrics in ems, as raylib places glyphs: baseline at the ascent below the line top.</summary>
public readonly record struct FaceMetrics(float AscentEm, float DescentEm, float LineGapEm)
{
    /// <summary>The face's normal distance between two baselines, in ems.</summary>
    public float LineHeightEm => AscentEm + DescentEm + LineGapEm;
}

/// <summary>One character resolved to the face that draws it and the glyph's slot in that face.</summary>
public readonly record struct GlyphRef(FontFaceId Face, int Index, float AdvanceEm);

/// <summary>Resolves characters to glyphs; every character resolves, missing ones to a visible stand-in.</summary>
public interface IGlyphSource
{
    GlyphRef GetGlyph(int codepoint, bool bold);

    FaceMetrics GetMetrics(FontFaceId face);
}
