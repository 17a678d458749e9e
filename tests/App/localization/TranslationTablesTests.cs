// Checks the four language tables entry by entry against the reference data in tables.tsv, and the
// rules that hold across the tables: the same keys everywhere, exact keys, alignment on few entries.
using System.Globalization;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests;

/// <summary>
/// The tables are built and the reference file is read once, in static fields shared by the tests,
/// which must therefore treat them as read-only.
/// </summary>
public class TranslationTablesTests
{
    private static readonly string[] LanguageNames = ["English", "Spanish", "French", "Chinese"];

    /// <summary>
    /// Static initializers run from top to bottom, and BuildTables loops over LanguageNames. Placed
    /// above that array, this field would be built from null and the whole class would fail to
    /// load.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, TextFormatInfo>> Tables = BuildTables();

    /// <summary>
    /// A missing file or malformed row throws during type initialization, so it fails the class as
    /// a whole and not a single case.
    /// </summary>
    private static readonly List<ReferenceEntry> Reference = ReadReference();

    /// <summary>
    /// Yields one test case per reference row. Only language and key are passed, which keeps case
    /// names short; the test looks up the rest.
    /// </summary>
    public static TheoryData<string, string> ReferenceKeys()
    {
        var data = new TheoryData<string, string>();
        foreach (var entry in Reference)
            data.Add(entry.Language, entry.Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(ReferenceKeys))]
    public void EntryMatchesReferenceTextSizeSpacingAndAlignment(string language, string key)
    {
        // Single also fails when the reference holds the same language and key twice.
        var expected = Reference.Single(e => e.Language == language && e.Key == key);
        Assert.True(Tables[language].TryGetValue(key, out var actual), $"{language} has no entry {key}");
        Assert.Equal(expected.Text, actual!.outputText);
        Assert.Equal(expected.FontSize, actual.fontSize);
        Assert.Equal(expected.LineSpacing, actual.lineSpacing);
        Assert.Equal(expected.Alignment, actual.alignment);
        // The reference has no column for this flag; it is expected to be true in every entry.
        Assert.True(actual.arabicCorrection);
    }

    [Fact]
    public void EveryTableHoldsTheSame77KeysInReferenceOrder()
    {
        var englishOrder = Reference.Where(e => e.Language == "English").Select(e => e.Key).ToList();
        Assert.Equal(77, englishOrder.Count);
        foreach (var language in LanguageNames)
        {
            var referenceOrder = Reference.Where(e => e.Language == language).Select(e => e.Key);
            Assert.Equal(englishOrder, referenceOrder);
            // This compares sequences, not sets. It relies on a Dictionary that has had no
            // removals listing its keys in the order they were added.
            Assert.Equal(englishOrder, Tables[language].Keys);
        }
    }

    [Theory]
    [InlineData("Help", true)]
    [InlineData("help", false)]
    [InlineData("HELP", false)]
    [InlineData(" Help", false)]
    [InlineData("3DArtists", true)]
    [InlineData("3dartists", false)]
    public void KeysAreExactCaseSensitiveStrings(string key, bool found)
    {
        foreach (var language in LanguageNames)
            Assert.Equal(found, Tables[language].ContainsKey(key));
    }

    [Fact]
    public void OnlyOnScanLossAndPauseForAreAlignedAndTheyAlignLeft()
    {
        var aligned = new List<string>();
        foreach (var language in LanguageNames)
        {
            foreach (var (key, info) in Tables[language])
            {
                // A null alignment means the label keeps its own, so such entries are skipped.
                if (info.alignment is not { } anchor)
                    continue;
                Assert.Equal(TextAnchor.MiddleLeft, anchor);
                aligned.Add($"{language}.{key}");
            }
        }
        // Two keys in four languages give eight names. Sorting both sides leaves table order out,
        // while a missing or extra aligned entry still fails.
        var expected = LanguageNames.SelectMany(l => new[] { $"{l}.OnScanLoss", $"{l}.PauseFor" });
        Assert.Equal(expected.Order(), aligned.Order());
    }

    [Fact]
    public void FillingATableThatAlreadyHoldsAKeyThrows()
    {
        // One key already present is enough, because the fill adds entries and does not overwrite.
        // A caller that refills a table has to clear it first.
        var table = new Dictionary<string, TextFormatInfo> { ["Help"] = new("Help", 1f, 0f) };
        Assert.Throws<ArgumentException>(() => TranslationTables.FillFrench(table));
    }

    private static Dictionary<string, Dictionary<string, TextFormatInfo>> BuildTables()
    {
        var tables = new Dictionary<string, Dictionary<string, TextFormatInfo>>();
        foreach (var language in LanguageNames)
            tables[language] = new Dictionary<string, TextFormatInfo>();
        TranslationTables.FillEnglish(tables["English"]);
        TranslationTables.FillSpanish(tables["Spanish"]);
        TranslationTables.FillFrench(tables["French"]);
        TranslationTables.FillChinese(tables["Chinese"]);
        return tables;
    }

    /// <summary>
    /// Each data row has six tab-separated cells: language, key, escaped text, font size, line
    /// spacing and alignment. Blank lines and lines starting with # are skipped.
    /// </summary>
    private static List<ReferenceEntry> ReadReference()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "localization", "tables.tsv");
        var entries = new List<ReferenceEntry>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var cells = line.Split('\t');
            // An empty alignment still needs its tab, since Split keeps the empty last cell. An
            // editor that trims trailing whitespace would leave five cells and fail here.
            Assert.True(cells.Length == 6, $"tables.tsv row has {cells.Length} cells: {line}");
            // Invariant parsing reads a value such as -9.06 the same way under a culture that uses
            // a decimal comma.
            entries.Add(new ReferenceEntry(
                cells[0],
                cells[1],
                Unescape(cells[2]),
                float.Parse(cells[3], CultureInfo.InvariantCulture),
                float.Parse(cells[4], CultureInfo.InvariantCulture),
                cells[5].Length == 0 ? null : Enum.Parse<TextAnchor>(cells[5])));
        }
        return entries;
    }

    /// <summary>
    /// Turns \n, \t and \\ into the characters they stand for, so that a text with line breaks fits
    /// in one row. Reading left to right matters: an escaped backslash followed by n gives a
    /// backslash and an n, which replacing \n first would get wrong.
    /// </summary>
    private static string Unescape(string cell)
    {
        var text = new System.Text.StringBuilder(cell.Length);
        for (int i = 0; i < cell.Length; i++)
        {
            // A backslash at the very end has nothing to escape and is kept as it is.
            if (cell[i] != '\\' || i + 1 == cell.Length)
            {
                text.Append(cell[i]);
                continue;
            }
            // The increment consumes the escaped character, so the loop does not read it a second
            // time. Any other letter throws, which exposes a typing error in the file.
            text.Append(cell[++i] switch
            {
                'n' => '\n',
                't' => '\t',
                '\\' => '\\',
                var other => throw new FormatException($"unknown escape \\{other} in {cell}"),
            });
        }
        return text.ToString();
    }

    private sealed record ReferenceEntry(
        string Language, string Key, string Text, float FontSize, float LineSpacing, TextAnchor? Alignment);
}
