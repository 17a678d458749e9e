// Set-ups of the app's class-wide language state for the localization tests: the language the reader
// stored, and a hub already started with it. Each test starts from a new run's state (ResetAppState).
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.localization;

internal static class ClassState
{
    /// <summary>The settings a run loads when the reader stored <paramref name="language"/>.</summary>
    public static void StoreLanguage(string language) => SettingsManager.appSettings = new Settings(language);

    /// <summary>A hub whose first frame has run, with <paramref name="storedLanguage"/> taken from the settings.</summary>
    public static LanguageHub StartedHub(TestWorld t, string storedLanguage)
    {
        StoreLanguage(storedLanguage);
        var hub = t.Create<LanguageHub>("language hub");
        t.Step();
        return hub;
    }
}
