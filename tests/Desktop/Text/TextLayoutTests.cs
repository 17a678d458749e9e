// Line breaking, wrapping, alignment and line spacing of TextLayout, measured with a fake face whose
// Latin characters are half an em wide and Chinese ones a full em, so positions are easy to predict.
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Feeds short strings through TextLayout and compares the lines, positions and update results with
/// values worked out by hand. Layout builds a fresh TextLayout over FakeGlyphs, and Lines turns its
/// result back into strings. The two tests about repeated updates keep one TextLayout of their own,
/// because they check what it carries from call to call. Font sizes are in reference pixels and get
/// scaled, while box widths and heights are already in canvas pixels.
/// </summary>
public class TextLayoutTests
{
    private const float Em = 20f; // font size 40 reference pixels on a canvas scaled by one half

    /// <summary>
    /// The three add up to a line pitch of 1.2 em, 24 px at the 20 px em used here.
    /// </summary>
    private static readonly FaceMetrics Metrics = new(AscentEm: 0.8f, DescentEm: 0.2f, LineGapEm: 0.2f);

    [Fact]
    public void ExplicitLineBreaksAndLeadingSpacesAreKept()
    {
        var layout = Layout("\nab\n  cd", new TextStyle(40f), width: 1000f);
        Assert.Equal(["", "ab", "  cd"], Lines(layout));
        Assert.Equal(4, layout.GlyphCount); // spaces and line breaks draw nothing
    }

    /// <summary>
    /// A line may fill the width exactly. In the comma row three ideographs would fill 60 px, but
    /// the comma would then start the next line, so 声 moves down with it. In the Quenby row 扫描
    /// takes 40 px and the name 60, too much for 80, so the name moves down whole and 的 still fits
    /// beside it at exactly 80.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc", 55f, new[] { "aa bb", "cc" })]           // Latin characters are 10 px wide here
    [InlineData("aa bb  cc", 55f, new[] { "aa bb", "cc" })]          // the spaces at the wrap disappear
    [InlineData("abcdefghijkl", 50f, new[] { "abcde", "fghij", "kl" })] // a word wider than the box is cut
    [InlineData("设置声音音乐", 60f, new[] { "设置声", "音音乐" })]   // Chinese ones 20 px, and wrap anywhere
    [InlineData("设置声，音乐", 60f, new[] { "设置", "声，音", "乐" })] // but never starts a line with a comma
    [InlineData("扫描Quenby的书", 80f, new[] { "扫描", "Quenby的", "书" })] // a Latin name stays whole
    [InlineData("aa bb cc", 0f, new[] { "aa bb cc" })]                // no width: no wrapping
    public void WrappingBreaksWhereTheScriptAllows(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Layout(text, new TextStyle(40f), width)));
    }

    [Fact]
    public void WrappingCanBeTurnedOff()
    {
        // The text is 80 px wide, so with wrapping on a 30 px box would give three lines.
        var layout = Layout("aa bb cc", new TextStyle(40f, WordWrap: false), width: 30f);
        Assert.Equal(["aa bb cc"], Lines(layout));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperCenter, 0.5f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleLeft, 0f, 0.5f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.MiddleRight, 1f, 0.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockAndEachLineInTheBox(TextAnchor anchor, float across, float down)
    {
        const float width = 300f, height = 200f;
        var layout = Layout("abcd\nab", new TextStyle(40f, Alignment: anchor), width, height);
        // First line's ascent, one pitch, last line's descent: 16 + 24 + 4 = 44 px, with no line
        // gap after the last line. MiddleCenter then puts the block's top at (200 - 44) / 2 = 78
        // and the lines at X 130 and 140.
        float blockHeight = 0.8f * Em + 1.2f * Em + 0.2f * Em;
        Assert.Equal(blockHeight, layout.BlockHeight, 3);
        Assert.Equal(down * (height - blockHeight), layout.BlockTop, 3);
        Assert.Equal(across * (width - 4 * 0.5f * Em), layout.GetGlyph(0).X, 3); // the 40 px line
        // The line break takes no glyph index, so 0 to 3 are "abcd" and 4 starts the second line.
        Assert.Equal(across * (width - 2 * 0.5f * Em), layout.GetGlyph(4).X, 3); // the 20 px line
    }

    /// <summary>
    /// The pitch is 1.2 em plus spacing / 100, so -25 gives 0.95 em, or 19 px.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f)]
    [InlineData(-25f, 0.95f)]
    [InlineData(-45f, 0.75f)]
    [InlineData(20f, 1.4f)]
    public void LineSpacingMovesBaselinesByHundredthsOfTheFontSize(float spacing, float pitchEm)
    {
        var layout = Layout("a\nb\nc", new TextStyle(40f, spacing, TextAnchor.UpperLeft), 100f);
        float first = layout.GetGlyph(0).Baseline;
        Assert.Equal(MathF.Round(0.8f * Em), first);
        // Glyph 2 is "c", two pitches below the first baseline: at -25 that is 16 + 2 * 19 = 54.
        Assert.Equal(MathF.Round(first + 2 * pitchEm * Em), layout.GetGlyph(2).Baseline, 0.51f);
    }

    [Fact]
    public void LayoutIsRedoneOnlyWhenAnInputChanges()
    {
        var layout = new TextLayout(new FakeGlyphs());
        var style = new TextStyle(40f);
        Assert.True(layout.Update("ab", style, 100f, 50f, 0.5f));
        // A new string object with equal characters shows that the text is compared by content,
        // not by reference.
        Assert.False(layout.Update(new string("ab"), style, 100f, 50f, 0.5f));
        Assert.True(layout.Update("ab", style with { LineSpacing = -20f }, 100f, 50f, 0.5f));
        Assert.True(layout.Update("ab", style with { LineSpacing = -20f }, 100f, 50f, 1f));
        Assert.Equal(40f, layout.EmPixels);
    }

    [Fact]
    public void LayingOutAgainAfterWarmUpAllocatesNothing()
    {
        var layout = new TextLayout(new FakeGlyphs());
        var style = new TextStyle(40f, -20f);
        // This warm-up text is longer than either text measured below, so buffers grown for it are
        // not charged to them.
        layout.Update("设置声音 and a few words to wrap\nsecond line", style, 80f, 100f, 0.5f);
        // The array is created before the first reading, or its own allocation would be counted.
        string[] texts = ["other words, other breaks", "设置声音音乐，版权信息"];
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts)
            layout.Update(text, style, 80f, 100f, 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TextLayout Layout(string text, TextStyle style, float width, float height = 100f)
    {
        var layout = new TextLayout(new FakeGlyphs());
        layout.Update(text, style, width, height, canvasScale: 0.5f);
        return layout;
    }

    /// <summary>
    /// Reads codepoints and not drawn glyphs, so spaces appear in the result and an empty line
    /// comes back as "".
    /// </summary>
    private static string[] Lines(TextLayout layout)
    {
        var lines = new string[layout.LineCount];
        for (int i = 0; i < lines.Length; i++)
        {
            var text = new System.Text.StringBuilder();
            foreach (var codepoint in layout.GetLineCodepoints(i))
                text.Append(char.ConvertFromUtf32(codepoint));
            lines[i] = text.ToString();
        }
        return lines;
    }

    private sealed class FakeGlyphs : IGlyphSource
    {
        /// <summary>
        /// The bold flag is ignored, so a width depends on the script alone: 20 px for a CJK
        /// character and 10 px for others at the usual em.
        /// </summary>
        public GlyphRef GetGlyph(int codepoint, bool bold) => CjkText.IsCjk(codepoint)
            ? new GlyphRef(FontFaceId.Chinese, codepoint, 1f)
            : new GlyphRef(FontFaceId.Latin, codepoint, 0.5f);

        /// <summary>
        /// Both faces share one set of metrics, so mixing scripts cannot change a line's height.
        /// </summary>
        public FaceMetrics GetMetrics(FontFaceId face) => Metrics;
    }
}
