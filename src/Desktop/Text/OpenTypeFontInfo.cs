// Reads the few tables of an OpenType or TrueType file that text layout needs and raylib does not
// expose: the em size, the vertical metrics raylib sizes fonts by, exact advance widths, and the
// character map (which characters the file can draw at all). Collections (.ttc) are not read.
using System.Buffers.Binary;

namespace Tindlewick.Desktop;

/// <summary>Metrics and character coverage of one font file, in font units unless named "Em".</summary>
public sealed class OpenTypeFontInfo
{
    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advances;

    private OpenTypeFontInfo(int unitsPerEm, int ascender, int descender, int lineGap,
        Dictionary<int, int> glyphOfCodepoint, ushort[] advances)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        _glyphOfCodepoint = glyphOfCodepoint;
        _advances = advances;
    }

    public int UnitsPerEm { get; }

    /// <summary>The horizontal header's ascender: raylib puts a glyph's baseline this far below its line top.</summary>
    public int Ascender { get; }

    /// <summary>The horizontal header's descender, negative below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>
    /// How many pixels of raylib font size make one em: raylib sizes a font by ascender minus
    /// descender, so an em is smaller than the size asked of <c>LoadFontEx</c> whenever that exceeds it.
    /// </summary>
    public float RaylibSizePerEm => (float)(Ascender - Descender) / UnitsPerEm;

    /// <summary>Every character the file maps to a real glyph, in no particular order.</summary>
    public IEnumerable<int> Codepoints => _glyphOfCodepoint.Keys;

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not one this reader knows.</summary>
    public static OpenTypeFontInfo Read(string path)
    {
        var data = File.ReadAllBytes(path);
        try
        {
            return Parse(data);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException($"{path}: font tables are cut short", e);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>True when the file has a glyph for the character (not the missing-glyph box).</summary>
    public bool HasGlyph(int codepoint) => _glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>The character's advance width in ems; 0 when the file has no glyph for it.</summary>
    public float GetAdvanceEm(int codepoint)
    {
        if (!_glyphOfCodepoint.TryGetValue(codepoint, out var glyph))
            return 0f;
        var advance = _advances[Math.Min(glyph, _advances.Length - 1)];
        return (float)advance / UnitsPerEm;
    }

    private static OpenTypeFontInfo Parse(ReadOnlySpan<byte> data)
    {
        uint version = U32(data, 0);
        if (version == 0x74746366) // 'ttcf'
            throw new InvalidDataException("font collections are not supported; extract one face first");
        if (version is not (0x00010000 or 0x4F54544F)) // TrueType outlines or 'OTTO' (CFF outlines)
            throw new InvalidDataException("not an OpenType or TrueType font");

        var head = Table(data, "head");
        var hhea = Table(data, "hhea");
        var hmtx = Table(data, "hmtx");
        var cmap = Table(data, "cmap");
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0)
            throw new InvalidDataException("units per em is 0");

        int metricCount = U16(hhea, 34);
        var advances = new ushort[Math.Max(metricCount, 1)];
        for (int i = 0; i < metricCount; i++)
            advances[i] = U16(hmtx, i * 4);

        return new OpenTypeFontInfo(unitsPerEm, S16(hhea, 4), S16(hhea, 6), S16(hhea, 8),
            ReadCharacterMap(cmap), advances);
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, string tag)
    {
        int count = U16(data, 4);
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (U32(data, record) == wanted)
                return data.Slice((int)U32(data, record + 8), (int)U32(data, record + 12));
        }
        throw new InvalidDataException($"no '{tag}' table");
    }

    // Takes the best Unicode subtable: a full-range format 12 when there is one, else the BMP format 4.
    private static Dictionary<int, int> ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + i * 8;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            int offset = (int)U32(cmap, record + 4);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
                continue;
            int format = U16(cmap, offset);
            if (format == 12 && format12 < 0)
                format12 = offset;
            else if (format == 4 && format4 < 0)
                format4 = offset;
        }
        var map = new Dictionary<int, int>();
        if (format12 >= 0)
            ReadFormat12(cmap[format12..], map);
        else if (format4 >= 0)
            ReadFormat4(cmap[format4..], map);
        else
            throw new InvalidDataException("no Unicode character map");
        return map;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, Dictionary<int, int> map)
    {
        int segments = U16(sub, 6) / 2;
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            int delta = S16(sub, deltas + s * 2), rangeOffset = U16(sub, ranges + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(sub, at);
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map[c] = glyph;
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, Dictionary<int, int> map)
    {
        uint groups = U32(sub, 12);
        for (int g = 0; g < groups; g++)
        {
            int group = 16 + g * 12;
            uint start = U32(sub, group), end = U32(sub, group + 4), glyph = U32(sub, group + 8);
            if (end > 0x10FFFF || start > end)
                throw new InvalidDataException("bad character map group");
            for (uint c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0)
                    map[(int)c] = (int)glyph;
            }
        }
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    private static short S16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadInt16BigEndian(data[at..]);

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
