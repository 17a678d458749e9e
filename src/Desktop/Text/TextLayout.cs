// Breaks a text into lines and places its glyphs inside a box, for one label. Keeps its buffers and
// its last inputs, so a label that shows the same text every frame lays it out once and allocates
// nothing afterwards; buffers grow only when a longer text than ever before arrives.
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>A glyph to draw: its face and slot, its pen position from the box's left edge, and its baseline from the box's top.</summary>
public readonly record struct PlacedGlyph(FontFaceId Face, int Index, float X, float Baseline);

/// <summary>
/// The lines and glyph positions of one text in a box of a given size, in screen pixels relative to
/// the box's top-left corner. Text that does not fit overflows the box (it is not clipped); lines wider
/// than the box only happen for a single character wider than it, or when wrapping is off.
/// </summary>
public sealed class TextLayout
{
    private readonly IGlyphSource _glyphs;
    private int[] _codepoints = new int[64];
    private GlyphRef[] _refs = new GlyphRef[64];
    private int _count;
    private PlacedGlyph[] _placed = new PlacedGlyph[64];
    private int _placedCount;
    private LineSpan[] _lines = new LineSpan[8];
    private int _lineCount;

    private string? _text;
    private TextStyle _style;
    private float _width, _height, _scale;

    public TextLayout(IGlyphSource glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        _glyphs = glyphs;
    }

    /// <summary>Screen pixels per em of the last layout: the style's font size times the canvas scale.</summary>
    public float EmPixels { get; private set; }

    public int GlyphCount => _placedCount;

    public int LineCount => _lineCount;

    /// <summary>The text block's extent inside the box (it may reach outside when the text overflows).</summary>
    public float BlockLeft { get; private set; }

    public float BlockTop { get; private set; }

    public float BlockWidth { get; private set; }

    public float BlockHeight { get; private set; }

    /// <summary>
    /// Lays the text out for a box of <paramref name="width"/> x <paramref name="height"/> screen
    /// pixels, with sizes in reference pixels times <paramref name="canvasScale"/>. Does nothing and
    /// returns false when nothing changed since the last call. A width of 0 or less turns wrapping off.
    /// </summary>
    public bool Update(string text, in TextStyle style, float width, float height, float canvasScale)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_text is not null && string.Equals(text, _text) && style == _style
            && width == _width && height == _height && canvasScale == _scale)
            return false;
        _text = text;
        _style = style;
        _width = width;
        _height = height;
        _scale = canvasScale;
        Relayout();
        return true;
    }

    public ref readonly PlacedGlyph GetGlyph(int index)
    {
        if ((uint)index >= (uint)_placedCount)
            throw new ArgumentOutOfRangeException(nameof(index));
        return ref _placed[index];
    }

    /// <summary>The characters of a line, line breaks and the spaces at a wrap excluded.</summary>
    public ReadOnlySpan<int> GetLineCodepoints(int line)
    {
        if ((uint)line >= (uint)_lineCount)
            throw new ArgumentOutOfRangeException(nameof(line));
        var span = _lines[line];
        return _codepoints.AsSpan(span.Start, span.End - span.Start);
    }

    private void Relayout()
    {
        _placedCount = 0;
        _lineCount = 0;
        BlockLeft = BlockTop = BlockWidth = BlockHeight = 0f;
        EmPixels = _style.FontSize * _scale;
        if (!float.IsFinite(EmPixels) || EmPixels <= 0f)
        {
            EmPixels = 0f;
            return;
        }
        var metrics = Decode(_text!);
        BreakLines();
        Place(metrics);
    }

    // Resolves every character to a glyph and returns the tallest metrics among the faces used.
    private FaceMetrics Decode(string text)
    {
        _count = 0;
        Span<bool> used = stackalloc bool[3];
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            if (codepoint == '\r')
                continue;
            EnsureCapacity(ref _codepoints, _count + 1);
            EnsureCapacity(ref _refs, _count + 1);
            _codepoints[_count] = codepoint;
            if (codepoint != '\n')
            {
                _refs[_count] = _glyphs.GetGlyph(codepoint, _style.Bold);
                used[(int)_refs[_count].Face] = true;
            }
            _count++;
        }
        FaceMetrics tallest = default;
        bool any = false;
        for (int face = 0; face < used.Length; face++)
        {
            if (!used[face])
                continue;
            var m = _glyphs.GetMetrics((FontFaceId)face);
            tallest = any
                ? new FaceMetrics(MathF.Max(tallest.AscentEm, m.AscentEm), MathF.Max(tallest.DescentEm, m.DescentEm),
                    MathF.Max(tallest.LineGapEm, m.LineGapEm))
                : m;
            any = true;
        }
        return any ? tallest : _glyphs.GetMetrics(FontFaceId.Latin);
    }

    // Greedy line filling: a line ends at a line break, or at the last break opportunity before the
    // character that would overflow the box (mid-word only when a word alone is wider than the box).
    private void BreakLines()
    {
        bool wrap = _style.WordWrap && _width > 0f;
        float em = EmPixels;
        int lineStart = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < _count; i++)
        {
            int codepoint = _codepoints[i];
            if (codepoint == '\n')
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                lastBreak = -1;
                x = 0f;
                continue;
            }
            if (i > lineStart && CjkText.MayBreakBetween(_codepoints[i - 1], codepoint))
                lastBreak = i;
            float advance = _refs[i].AdvanceEm * em;
            if (wrap && i > lineStart && codepoint != ' ' && x + advance > _width)
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(lineStart, breakAt);
                lineStart = breakAt;
                lastBreak = -1;
                x = 0f;
                for (int k = breakAt; k < i; k++)
                    x += _refs[k].AdvanceEm * em;
            }
            x += advance;
        }
        AddLine(lineStart, _count);
    }

    private void AddLine(int start, int end)
    {
        while (end > start && _codepoints[end - 1] == ' ')
            end--;
        float width = 0f;
        for (int k = start; k < end; k++)
            width += _refs[k].AdvanceEm * EmPixels;
        EnsureCapacity(ref _lines, _lineCount + 1);
        _lines[_lineCount++] = new LineSpan(start, end, width);
    }

    private void Place(FaceMetrics metrics)
    {
        float em = EmPixels;
        float pitch = MathF.Max(0f, em * (metrics.LineHeightEm + _style.LineSpacing / 100f));
        float ascent = metrics.AscentEm * em;
        BlockHeight = ascent + (_lineCount - 1) * pitch + metrics.DescentEm * em;
        BlockTop = VerticalFraction(_style.Alignment) * (_height - BlockHeight);
        float horizontal = HorizontalFraction(_style.Alignment);
        float left = float.MaxValue, right = float.MinValue;
        for (int line = 0; line < _lineCount; line++)
        {
            var span = _lines[line];
            float baseline = MathF.Round(BlockTop + ascent + line * pitch);
            float x = horizontal * (_width - span.Width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + span.Width);
            for (int k = span.Start; k < span.End; k++)
            {
                var glyph = _refs[k];
                if (_codepoints[k] != ' ')
                {
                    EnsureCapacity(ref _placed, _placedCount + 1);
                    _placed[_placedCount++] = new PlacedGlyph(glyph.Face, glyph.Index, x, baseline);
                }
                x += glyph.AdvanceEm * em;
            }
        }
        BlockLeft = left;
        BlockWidth = right - left;
    }

    private static float HorizontalFraction(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    private static float VerticalFraction(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    private static void EnsureCapacity<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
    }

    private readonly record struct LineSpan(int Start, int End, float Width);
}
