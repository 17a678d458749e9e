// The long translated texts, laid out with the bundled fonts' real metrics (read from the font files,
// no window), must fit the text boxes that the app's windows and banners give them on the 1080 x 1920
// reference canvas, in every language, without a word cut in two.
using Tindlewick.App;

namespace Tindlewick.Desktop.Tests;

public class TranslatedTextFitTests
{
    private static readonly IGlyphSource Fonts = new FontFileGlyphs();

    /// <summary>
    /// Text boxes in reference pixels: a message window (900 wide, 60 of margin a side) above its buttons;
    /// a banner across the screen; the small caption beside a download button.
    /// </summary>
    private static readonly (float Width, float Height) MessageWindow = (780f, 480f);
    private static readonly (float Width, float Height) Banner = (900f, 400f);
    private static readonly (float Width, float Height) Caption = (400f, 220f);

    public static TheoryData<string, string, float, float> LongTexts()
    {
        var data = new TheoryData<string, string, float, float>();
        foreach (var language in AppTexts.Languages)
        {
            foreach (var key in new[] { "LeaveReview", "DeleteDataMessage", "WrongBookVantrelle", "WrongBookSkellory", "LeaveAppBrowser", "LeaveAppMail", "HaveBook", "DeletePictureMessage" })
                data.Add(language, key, MessageWindow.Width, MessageWindow.Height);
            foreach (var key in new[] { "SavingBattery", "PointCamera", "RescanPage", "FindItem", "PointCameraHelp", "TapThings" })
                data.Add(language, key, Banner.Width, Banner.Height);
            foreach (var key in new[] { "GetVantrelleHere", "GetSkelloryHere" })
                data.Add(language, key, Caption.Width, Caption.Height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LongTexts))]
    public void ALongTextFitsItsBoxWholeWordsOnlyAtAnyWindowHeight(string language, string key, float width, float height)
    {
        var entry = AppTexts.Table(language)[key];
        var style = new TextStyle(entry.fontSize, entry.lineSpacing);
        // 1920, 960 and 720 pixels high: the layout scales with the window, so the fit must not depend on it.
        foreach (var scale in new[] { 1f, 0.5f, 0.375f })
        {
            var layout = new TextLayout(Fonts);
            layout.Update(entry.outputText, style, width * scale, height * scale, scale);
            string where = $"{language} {key} at scale {scale}: {layout.LineCount} lines, {layout.BlockWidth / scale:F0} x {layout.BlockHeight / scale:F0}";
            Assert.True(layout.BlockWidth <= width * scale, $"{where} is wider than {width}");
            Assert.True(layout.BlockHeight <= height * scale + 1f, $"{where} is taller than {height}");
            Assert.Null(FirstWordCutInTwo(layout, entry.outputText));
        }
    }

    /// <summary>The first wrap that falls inside a word ("abc|def"), or null when every wrap is at a space or between Chinese characters.</summary>
    private static string? FirstWordCutInTwo(TextLayout layout, string text)
    {
        var codepoints = new List<int>();
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value != '\r') codepoints.Add(rune.Value);
        int position = 0;
        for (int line = 0; line < layout.LineCount; line++)
        {
            var content = layout.GetLineCodepoints(line);
            for (int k = 0; k < content.Length; k++)
                Assert.Equal(codepoints[position + k], content[k]);
            position += content.Length;
            int spaces = 0;
            while (position < codepoints.Count && codepoints[position] == ' ') { position++; spaces++; }
            if (position >= codepoints.Count || line == layout.LineCount - 1) break;
            if (codepoints[position] == '\n') { position++; continue; }
            if (spaces == 0 && !CjkText.MayBreakBetween(codepoints[position - 1], codepoints[position]))
                return $"line {line + 1} ends inside a word: ...{char.ConvertFromUtf32(codepoints[position - 1])}|{char.ConvertFromUtf32(codepoints[position])}...";
        }
        return null;
    }

    /// <summary>Glyph advances and face metrics straight from the bundled font files, choosing faces as the window's font library does.</summary>
    private sealed class FontFileGlyphs : IGlyphSource
    {
        private readonly OpenTypeFontInfo[] _faces =
        [
            OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.LatinFile)),
            OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.LatinBoldFile)),
            OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.ChineseFile)),
        ];

        public GlyphRef GetGlyph(int codepoint, bool bold)
        {
            var face = FontLibrary.PreferredFace(codepoint, bold);
            if (!_faces[(int)face].HasGlyph(codepoint))
                face = face == FontFaceId.Chinese ? FontFaceId.Latin : FontFaceId.Chinese;
            return new GlyphRef(face, codepoint, _faces[(int)face].GetAdvanceEm(codepoint));
        }

        public FaceMetrics GetMetrics(FontFaceId face)
        {
            var info = _faces[(int)face];
            float em = info.UnitsPerEm;
            return new FaceMetrics(info.Ascender / em, -info.Descender / em, info.LineGap / em);
        }
    }
}
