// The app's translated texts, gathered from the four language tables, for tests that must cover
// every character the app shows.
using Tindlewick.App;

namespace Tindlewick.Desktop.Tests;

internal static class AppTexts
{
    public static readonly string[] Languages = ["English", "Spanish", "French", "Chinese"];

    /// <summary>The filled table of a language, by name.</summary>
    public static Dictionary<string, TextFormatInfo> Table(string language)
    {
        var table = new Dictionary<string, TextFormatInfo>();
        switch (language)
        {
            case "English": TranslationTables.FillEnglish(table); break;
            case "Spanish": TranslationTables.FillSpanish(table); break;
            case "French": TranslationTables.FillFrench(table); break;
            case "Chinese": TranslationTables.FillChinese(table); break;
            default: throw new ArgumentException($"no table for {language}", nameof(language));
        }
        return table;
    }

    public static string FontPath(string file) => Path.Combine(FontLibrary.DefaultDirectory, file);
}
