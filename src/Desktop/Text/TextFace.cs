// One face loaded into raylib: its glyph atlas, the atlas rectangle and offsets of every glyph in
// managed arrays (so drawing needs no per-glyph native look-up), and its metrics in ems.
using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>A loaded face. Needs a window (the atlas is a GPU texture); <see cref="Unload"/> frees it.</summary>
public sealed unsafe class TextFace
{
    // raylib's built-in font is 10 px tall and places glyphs one pixel apart.
    private const float BuiltInSize = 10f;

    private readonly Rectangle[] _recs;
    private readonly GlyphInfo[] _glyphs;
    private readonly Dictionary<int, int> _indexOfCodepoint;

    private TextFace(Font font, FaceMetrics metrics, float raylibSizePerEm, bool isBuiltIn,
        Dictionary<int, int> indexOfCodepoint)
    {
        Font = font;
        Metrics = metrics;
        RaylibSizePerEm = raylibSizePerEm;
        IsBuiltIn = isBuiltIn;
        _indexOfCodepoint = indexOfCodepoint;
        _recs = new Rectangle[font.GlyphCount];
        _glyphs = new GlyphInfo[font.GlyphCount];
        foreach (var (codepoint, index) in indexOfCodepoint)
        {
            _recs[index] = Raylib.GetGlyphAtlasRec(font, codepoint);
            _glyphs[index] = Raylib.GetGlyphInfo(font, codepoint);
        }
    }

    public Font Font { get; }

    public FaceMetrics Metrics { get; }

    /// <summary>Pixels of raylib font size per pixel of em: draw at em × this.</summary>
    public float RaylibSizePerEm { get; }

    /// <summary>True for raylib's built-in ASCII font, the stand-in when no bundled face could be loaded.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>
    /// Loads the given characters of a font file at <paramref name="baseSize"/> pixels (raylib's size:
    /// ascender to descender) with bilinear filtering. Returns null, after a log line, when raylib
    /// could not read the file and silently handed back its built-in font.
    /// </summary>
    public static TextFace? Load(string path, OpenTypeFontInfo info, int[] codepoints, int baseSize)
    {
        var font = Raylib.LoadFontEx(path, baseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id || font.GlyphCount == 0)
        {
            Engine.Log.Warning($"Fonts: raylib could not load {path}; its characters use another face");
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ReleaseGlyphImages(font);
        var indices = new Dictionary<int, int>(codepoints.Length);
        foreach (var codepoint in codepoints)
        {
            int index = Raylib.GetGlyphIndex(font, codepoint);
            if (index >= 0 && index < font.GlyphCount && Raylib.GetGlyphInfo(font, codepoint).Value == codepoint)
                indices[codepoint] = index;
        }
        float em = info.UnitsPerEm;
        var metrics = new FaceMetrics(info.Ascender / em, -info.Descender / em, info.LineGap / em);
        return new TextFace(font, metrics, info.RaylibSizePerEm, isBuiltIn: false, indices);
    }

    // raylib keeps a CPU bitmap of every glyph beside the atlas, for drawing text into images, which this
    // program never does: a few megabytes at the atlas size. Emptied, they are skipped when the font unloads.
    private static void ReleaseGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>raylib's built-in font, with its 224 ASCII and Latin-1 characters.</summary>
    public static TextFace LoadBuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var indices = new Dictionary<int, int>(font.GlyphCount);
        for (int codepoint = 32; codepoint < 32 + font.GlyphCount; codepoint++)
            indices[codepoint] = Raylib.GetGlyphIndex(font, codepoint);
        return new TextFace(font, new FaceMetrics(0.8f, 0.2f, 0.2f), 1f, isBuiltIn: true, indices);
    }

    /// <summary>Frees the atlas. The built-in font belongs to raylib and is left alone.</summary>
    public void Unload()
    {
        if (!IsBuiltIn)
            Raylib.UnloadFont(Font);
    }

    /// <summary>The glyph's slot in this face, or false when the face was not loaded with the character.</summary>
    public bool TryGetIndex(int codepoint, out int index) => _indexOfCodepoint.TryGetValue(codepoint, out index);

    /// <summary>The advance in ems of the built-in font's glyph, which has no font file to measure.</summary>
    public float GetBuiltInAdvanceEm(int index)
    {
        var width = _glyphs[index].AdvanceX != 0 ? _glyphs[index].AdvanceX : _recs[index].Width;
        return (width + 1f) / BuiltInSize;
    }

    public ref readonly Rectangle GetAtlasRect(int index) => ref _recs[index];

    public ref readonly GlyphInfo GetGlyphInfo(int index) => ref _glyphs[index];
}
