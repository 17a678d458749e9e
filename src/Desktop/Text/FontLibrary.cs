// The bundled faces, loaded once per window: Andika for Latin text (regular and bold) and the Noto Sans
// CJK SC subset for Chinese, each with every character of charset.txt it has plus ASCII and Latin-1.
// Resolves each character to the face that draws it.
using System.Text;

namespace Tindlewick.Desktop;

/// <summary>
/// Loads the faces from the Fonts folder beside the executable and picks a face per character: CJK
/// characters from the Chinese face, all others from the Latin face, the other face standing in when
/// the preferred one lacks a character. A character no face has is logged once at load and draws as
/// '?'. Needs an open window; call <see cref="Unload"/> before closing it.
/// </summary>
public sealed class FontLibrary : IGlyphSource
{
    public const string LatinFile = "Andika-Regular.ttf";
    public const string LatinBoldFile = "Andika-Bold.ttf";
    public const string ChineseFile = "NotoSansCJKsc-Regular.subset.otf";
    public const string CharsetFile = "charset.txt";

    /// <summary>The raylib size the atlases are rasterised at: large, so that titles are scaled down, not up.</summary>
    public const int BaseSize = 128;

    private const int Replacement = '?';

    private readonly TextFace?[] _faces = new TextFace?[3];
    private readonly Dictionary<int, GlyphRef> _regular = new();
    private readonly Dictionary<int, GlyphRef> _bold = new();
    private GlyphRef _replacement;

    private FontLibrary()
    {
    }

    /// <summary>The folder the executable's fonts are copied to.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Faces that could not be loaded; their characters come from another face or draw as '?'.</summary>
    public IReadOnlyList<FontFaceId> MissingFaces { get; private set; } = [];

    /// <summary>
    /// Loads the faces from <paramref name="directory"/>. Never throws for a missing or unreadable font:
    /// it logs, and the worst case is raylib's built-in font for everything.
    /// </summary>
    public static FontLibrary Load(string directory)
    {
        var library = new FontLibrary();
        var wanted = ReadWantedCodepoints(Path.Combine(directory, CharsetFile));
        var infos = new OpenTypeFontInfo?[3];
        infos[(int)FontFaceId.Latin] = ReadInfo(Path.Combine(directory, LatinFile));
        infos[(int)FontFaceId.LatinBold] = ReadInfo(Path.Combine(directory, LatinBoldFile));
        infos[(int)FontFaceId.Chinese] = ReadInfo(Path.Combine(directory, ChineseFile));
        string[] files = [LatinFile, LatinBoldFile, ChineseFile];

        for (int face = 0; face < infos.Length; face++)
        {
            if (infos[face] is not { } info)
                continue;
            var codepoints = CodepointsDrawnBy((FontFaceId)face, infos, wanted);
            library._faces[face] = TextFace.Load(Path.Combine(directory, files[face]), info, codepoints, BaseSize);
        }
        library._faces[(int)FontFaceId.Latin] ??= TextFace.LoadBuiltIn();
        library.MissingFaces = FindMissing(library._faces);
        library.BuildLookups(wanted, infos);
        return library;
    }

    public void Unload()
    {
        for (int face = 0; face < _faces.Length; face++)
        {
            _faces[face]?.Unload();
            _faces[face] = null;
        }
        _regular.Clear();
        _bold.Clear();
    }

    /// <summary>
    /// The face a character is drawn with when every face is present: the Chinese face for CJK
    /// characters, the Latin face (bold or regular) for everything else.
    /// </summary>
    public static FontFaceId PreferredFace(int codepoint, bool bold) =>
        CjkText.IsCjk(codepoint) ? FontFaceId.Chinese : bold ? FontFaceId.LatinBold : FontFaceId.Latin;

    /// <summary>The loaded face a resolved glyph names; throws for a face that <see cref="MissingFaces"/> lists.</summary>
    public TextFace GetFace(FontFaceId face) =>
        _faces[(int)face] ?? throw new InvalidOperationException($"face {face} is not loaded");

    public GlyphRef GetGlyph(int codepoint, bool bold)
    {
        var lookup = bold ? _bold : _regular;
        return lookup.TryGetValue(codepoint, out var glyph) ? glyph : _replacement;
    }

    public FaceMetrics GetMetrics(FontFaceId face) => GetFace(face).Metrics;

    /// <summary>
    /// The characters the executable must be able to draw: those of charset.txt (every literal of the
    /// app's sources) and the printable ASCII and Latin-1 ranges, for names and other run-time text.
    /// </summary>
    public static SortedSet<int> ReadWantedCodepoints(string charsetPath)
    {
        var wanted = new SortedSet<int>();
        for (int c = 0x20; c <= 0x7E; c++)
            wanted.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++)
            wanted.Add(c);
        if (!File.Exists(charsetPath))
        {
            Engine.Log.Warning($"Fonts: {charsetPath} is missing; Chinese text will not draw (run scripts/make-fonts)");
            return wanted;
        }
        foreach (var rune in File.ReadAllText(charsetPath, Encoding.UTF8).EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
                wanted.Add(rune.Value);
        }
        return wanted;
    }

    // A face rasterises the wanted characters it is preferred for, and those its preferred face lacks.
    private static int[] CodepointsDrawnBy(FontFaceId face, OpenTypeFontInfo?[] infos, SortedSet<int> wanted)
    {
        var drawn = new List<int>();
        var info = infos[(int)face]!;
        bool bold = face == FontFaceId.LatinBold;
        foreach (var codepoint in wanted)
        {
            if (!info.HasGlyph(codepoint))
                continue;
            var preferred = PreferredFace(codepoint, bold);
            if (preferred == face || infos[(int)preferred]?.HasGlyph(codepoint) != true)
                drawn.Add(codepoint);
        }
        return [.. drawn];
    }

    private void BuildLookups(SortedSet<int> wanted, OpenTypeFontInfo?[] infos)
    {
        var missing = new List<int>();
        foreach (var codepoint in wanted)
        {
            if (Resolve(codepoint, bold: false, infos) is { } regular)
                _regular[codepoint] = regular;
            else
                missing.Add(codepoint);
            if (Resolve(codepoint, bold: true, infos) is { } bold)
                _bold[codepoint] = bold;
        }
        _replacement = _regular.TryGetValue(Replacement, out var replacement) ? replacement : default;
        if (missing.Count > 0)
        {
            var list = string.Join(' ', missing.Select(c => $"U+{c:X4}"));
            Engine.Log.Warning($"Fonts: no loaded face has {missing.Count} characters, drawn as '?': {list}");
        }
    }

    private GlyphRef? Resolve(int codepoint, bool bold, OpenTypeFontInfo?[] infos)
    {
        var preferred = PreferredFace(codepoint, bold);
        FontFaceId[] order = preferred switch
        {
            FontFaceId.Chinese => [FontFaceId.Chinese, bold ? FontFaceId.LatinBold : FontFaceId.Latin, FontFaceId.Latin],
            FontFaceId.LatinBold => [FontFaceId.LatinBold, FontFaceId.Latin, FontFaceId.Chinese],
            _ => [FontFaceId.Latin, FontFaceId.Chinese],
        };
        foreach (var face in order)
        {
            if (_faces[(int)face] is not { } loaded || !loaded.TryGetIndex(codepoint, out var index))
                continue;
            float advance = loaded.IsBuiltIn ? loaded.GetBuiltInAdvanceEm(index) : infos[(int)face]!.GetAdvanceEm(codepoint);
            return new GlyphRef(face, index, advance);
        }
        return null;
    }

    private static OpenTypeFontInfo? ReadInfo(string path)
    {
        try
        {
            return OpenTypeFontInfo.Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Engine.Log.Warning($"Fonts: cannot read {path}: {e.Message}");
            return null;
        }
    }

    private static FontFaceId[] FindMissing(TextFace?[] faces)
    {
        var missing = new List<FontFaceId>();
        for (int face = 0; face < faces.Length; face++)
        {
            if (faces[face] is null || faces[face]!.IsBuiltIn)
                missing.Add((FontFaceId)face);
        }
        return [.. missing];
    }
}
