// Proves from the bundled font files themselves, without a window, that every character of every
// translated text has a real glyph in the face that will draw it, and that the fonts are loaded with it.
namespace Tindlewick.Desktop.Tests;

public class FontCoverageTests
{
    private static readonly OpenTypeFontInfo Latin = OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.LatinFile));
    private static readonly OpenTypeFontInfo LatinBold = OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.LatinBoldFile));
    private static readonly OpenTypeFontInfo Chinese = OpenTypeFontInfo.Read(AppTexts.FontPath(FontLibrary.ChineseFile));

    public static TheoryData<string> Languages() => new(AppTexts.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryCharacterOfTheTablesHasAGlyphInItsFaceAndIsLoaded(string language)
    {
        var loaded = FontLibrary.ReadWantedCodepoints(AppTexts.FontPath(FontLibrary.CharsetFile));
        var problems = new List<string>();
        foreach (var (key, info) in AppTexts.Table(language))
        {
            foreach (var rune in info.outputText.EnumerateRunes())
            {
                if (rune.Value == '\n')
                    continue;
                foreach (var bold in new[] { false, true })
                {
                    var face = FontLibrary.PreferredFace(rune.Value, bold);
                    if (!FileOf(face).HasGlyph(rune.Value))
                        problems.Add($"{key}: '{rune}' U+{rune.Value:X4} has no glyph in {face}");
                }
                if (!loaded.Contains(rune.Value))
                    problems.Add($"{key}: '{rune}' U+{rune.Value:X4} is not in charset.txt");
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    [Theory]
    [InlineData('’', FontFaceId.Latin)]
    [InlineData('…', FontFaceId.Latin)]
    [InlineData('«', FontFaceId.Latin)]
    [InlineData('“', FontFaceId.Latin)]
    [InlineData(' ', FontFaceId.Latin)]
    [InlineData('设', FontFaceId.Chinese)]
    [InlineData('，', FontFaceId.Chinese)]
    [InlineData('《', FontFaceId.Chinese)]
    [InlineData('、', FontFaceId.Chinese)]
    public void TypographicMarksTakeTheFaceOfTheirScript(char character, FontFaceId regular)
    {
        // The CJK face draws ’ “ … full-width, so Latin marks must not go to it.
        var bold = regular == FontFaceId.Latin ? FontFaceId.LatinBold : regular;
        Assert.Equal(regular, FontLibrary.PreferredFace(character, bold: false));
        Assert.Equal(bold, FontLibrary.PreferredFace(character, bold: true));
    }

    [Fact]
    public void FontReaderTellsPresentCharactersFromAbsentOnes()
    {
        Assert.True(Latin.HasGlyph('A') && Latin.HasGlyph('é') && Latin.HasGlyph('’'));
        Assert.False(Latin.HasGlyph('设'));
        Assert.True(Chinese.HasGlyph('设') && Chinese.HasGlyph('A'));
        Assert.False(Chinese.HasGlyph('龍')); // not in any text, so cut from the subset
        Assert.False(Latin.HasGlyph(0x10FFFD));
    }

    [Fact]
    public void FontReaderGivesTheMetricsRaylibSizesBy()
    {
        // An ideograph is one em wide; raylib's size spans ascender to descender, 1.448 em in the CJK face.
        Assert.Equal(1f, Chinese.GetAdvanceEm('设'));
        Assert.Equal(1.448f, Chinese.RaylibSizePerEm, 3);
        Assert.Equal(2048, Latin.UnitsPerEm);
        Assert.True(Latin.GetAdvanceEm('M') > Latin.GetAdvanceEm('i'));
        Assert.True(LatinBold.GetAdvanceEm('n') > Latin.GetAdvanceEm('n'));
    }

    private static OpenTypeFontInfo FileOf(FontFaceId face) => face switch
    {
        FontFaceId.Latin => Latin,
        FontFaceId.LatinBold => LatinBold,
        _ => Chinese,
    };
}
