// The current language and the four translation tables, shared by every text label of the app. The
// tables are built when the hub is created; the stored language is taken at its first frame.
using System.Diagnostics.CodeAnalysis;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Holds the run's translation state in class-wide fields. Creating the hub builds the tables and starts
/// the language state afresh ("English", not initialised); its first frame takes the language of the
/// loaded settings and sets <see cref="isInitialized"/>, which text labels wait for before their first
/// lookup. One hub exists per run; a later hub (a new world in the same process) rebuilds the same tables.
/// </summary>
public class LanguageHub : Behaviour
{
    public const string English = "English";
    public const string Spanish = "Spanish";
    public const string French = "French";
    public const string Chinese = "Chinese";

    public static string appLanguage = English;
    public static Dictionary<string, Dictionary<string, TextFormatInfo>> languages = new();
    public static Dictionary<string, TextFormatInfo> englishLanguage = new();
    public static Dictionary<string, TextFormatInfo> spanishLanguage = new();
    public static Dictionary<string, TextFormatInfo> frenchLanguage = new();
    public static Dictionary<string, TextFormatInfo> chineseLanguage = new();
    public static bool isInitialized;

    /// <summary>The last language name without a table that a lookup warned about, so the warning comes once, not per label.</summary>
    internal static string? reportedMissingLanguage;

    protected override void OnCreated()
    {
        appLanguage = English;
        isInitialized = false;
        reportedMissingLanguage = null;
        BuildTables();
    }

    protected override void OnFirstFrame()
    {
        SetLanguage();
        isInitialized = true;
    }

    /// <summary>
    /// Takes the language stored in the loaded settings. A name without a table is kept (the settings
    /// menu knows more names than there are tables) and its labels show English, with a warning; no
    /// settings, or no name in them, leaves the language as it is.
    /// </summary>
    public void SetLanguage()
    {
        var stored = SettingsManager.appSettings?.language;
        if (stored == null)
        {
            Log.Warning($"LanguageHub: no language in the loaded settings; texts stay in {appLanguage}.");
            return;
        }
        appLanguage = stored;
        if (!languages.ContainsKey(stored))
        {
            Log.Warning($"LanguageHub: there is no translation table for the stored language '{stored}'; texts are shown in English.");
            reportedMissingLanguage = stored;
        }
    }

    /// <summary>
    /// The entry for <paramref name="key"/> (exact, case-sensitive) in the current language's table.
    /// A current language without a table reads the English table (warning once per such name); a key
    /// that is not in the table gives false and logs nothing.
    /// </summary>
    public static bool TryGetEntry(string key, [MaybeNullWhen(false)] out TextFormatInfo entry)
    {
        entry = null;
        return key != null && CurrentTable().TryGetValue(key, out entry);
    }

    private static Dictionary<string, TextFormatInfo> CurrentTable()
    {
        if (appLanguage != null && languages.TryGetValue(appLanguage, out var table)) return table;
        var name = appLanguage ?? "(none)";
        if (name != reportedMissingLanguage)
        {
            Log.Warning($"LanguageHub: there is no translation table for '{name}'; texts are shown in English.");
            reportedMissingLanguage = name;
        }
        return englishLanguage;
    }

    private static void BuildTables()
    {
        languages.Clear();
        englishLanguage.Clear();
        spanishLanguage.Clear();
        frenchLanguage.Clear();
        chineseLanguage.Clear();
        languages.Add(English, englishLanguage);
        languages.Add(Spanish, spanishLanguage);
        languages.Add(French, frenchLanguage);
        languages.Add(Chinese, chineseLanguage);
        TranslationTables.FillEnglish(englishLanguage);
        TranslationTables.FillSpanish(spanishLanguage);
        TranslationTables.FillFrench(frenchLanguage);
        TranslationTables.FillChinese(chineseLanguage);
    }
}
