// Puts the class-wide language and settings state back to what a fresh run starts with, since the
// tests before may have left any language, table or flag behind.
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.localization;

internal static class ClassState
{
    public static void Reset(string? storedLanguage)
    {
        LanguageHub.appLanguage = LanguageHub.English;
        LanguageHub.isInitialized = false;
        LanguageHub.languages.Clear();
        LanguageHub.englishLanguage.Clear();
        LanguageHub.spanishLanguage.Clear();
        LanguageHub.frenchLanguage.Clear();
        LanguageHub.chineseLanguage.Clear();
        SettingsManager.appSettings = storedLanguage == null ? null! : new Settings(storedLanguage);
        SettingsManager.vuforiaFinishedInit = false;
    }

    /// <summary>A hub whose first frame has run, with <paramref name="storedLanguage"/> taken from the settings.</summary>
    public static LanguageHub StartedHub(Engine.Testing.TestWorld t, string storedLanguage)
    {
        SettingsManager.appSettings = new Settings(storedLanguage);
        var hub = t.Create<LanguageHub>("language hub");
        t.Step();
        return hub;
    }
}
