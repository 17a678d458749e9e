// The language hub: tables built when it is created, the stored language taken at its first frame,
// and what a language without a table shows.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.localization;

/// <summary>
/// LanguageHub keeps its tables, current language and initialized flag in static members, so these
/// tests check what creation resets and what waits for the first frame.
/// </summary>
public sealed class LanguageHubTests : IDisposable
{
    private readonly TestWorld t = new();

    /// <summary>
    /// French differs from the hub's starting English, so a test can tell the stored language from
    /// the default.
    /// </summary>
    public LanguageHubTests() => ClassState.StoreLanguage("French");

    public void Dispose() => t.Dispose();

    [Fact]
    public void UntilItsFirstFrameTheTablesAreFullButTheLanguageIsStillEnglishAndNotInitialized()
    {
        // Stale values are planted in both static members. Creating the hub has to overwrite them
        // before any frame runs.
        LanguageHub.appLanguage = "Chinese";
        LanguageHub.isInitialized = true; // left over from an earlier run

        t.Create<LanguageHub>("language hub");

        // The key order is compared too, not just the set of names.
        Assert.Equal(["English", "Spanish", "French", "Chinese"], LanguageHub.languages.Keys);
        Assert.Same(LanguageHub.frenchLanguage, LanguageHub.languages["French"]);
        Assert.Equal(77, LanguageHub.chineseLanguage.Count);
        Assert.Equal("English", LanguageHub.appLanguage);
        Assert.False(LanguageHub.isInitialized);

        t.Step();
        Assert.Equal("French", LanguageHub.appLanguage);
        Assert.True(LanguageHub.isInitialized);
        Assert.True(LanguageHub.TryGetEntry("Help", out var help));
        Assert.Equal("Aide", help.outputText);
    }

    [Fact]
    public void ASecondHubRebuildsTheSameTablesInsteadOfFailingOnDuplicateKeys()
    {
        ClassState.StartedHub(t, "Spanish");
        var english = LanguageHub.englishLanguage;

        using var second = new TestWorld();
        second.Create<LanguageHub>("language hub");

        // The table object is the same instance as before, so references to it stay valid. Its
        // count of 77 shows it was emptied before refilling, since filling over existing keys
        // throws.
        Assert.Same(english, LanguageHub.englishLanguage);
        Assert.Equal(77, LanguageHub.englishLanguage.Count);
        Assert.Equal(4, LanguageHub.languages.Count);
    }

    [Theory]
    [InlineData("Help", true)]
    [InlineData("help", false)]
    [InlineData("HELP", false)]
    [InlineData("Help ", false)]
    [InlineData("", false)]
    public void LookupsOfTheCurrentLanguageAreCaseSensitiveAndLogNothing(string key, bool found)
    {
        ClassState.StartedHub(t, "Spanish");
        using var capture = Log.Capture();

        Assert.Equal(found, LanguageHub.TryGetEntry(key, out var entry));
        if (found) Assert.Equal("Ayuda", entry!.outputText);
        // A missing key is an ordinary false result. The warning is kept for a language that has
        // no table.
        Assert.Empty(capture.Warnings);
    }

    [Fact]
    public void AStoredLanguageWithoutATableIsKeptAndReadsTheEnglishTableWithOneWarning()
    {
        // Capture starts before the hub so that warnings from its start count as well. Two lookups
        // follow, and together they may leave just one warning.
        using var capture = Log.Capture();
        ClassState.StartedHub(t, "Dutch");

        // The stored name is kept as it is; the fallback to English happens in the lookup.
        Assert.Equal("Dutch", LanguageHub.appLanguage);
        Assert.True(LanguageHub.TryGetEntry("Help", out var help));
        Assert.True(LanguageHub.TryGetEntry("Settings", out _));
        Assert.Equal("Help", help.outputText);
        Assert.Single(capture.Warnings, w => w.Contains("'Dutch'"));
    }

    [Fact]
    public void ALanguageSwitchedLaterToANameWithoutATableWarnsOnceAtItsFirstLookup()
    {
        ClassState.StartedHub(t, "French");
        // French has a table, so capturing after the start leaves the later switch to Arabic as
        // the source of the one warning.
        using var capture = Log.Capture();

        LanguageHub.appLanguage = "Arabic";
        Assert.True(LanguageHub.TryGetEntry("Help", out var first));
        LanguageHub.TryGetEntry("Play", out _);

        Assert.Equal("Help", first!.outputText);
        Assert.Single(capture.Warnings, w => w.Contains("'Arabic'"));
    }

    [Fact]
    public void WithoutLoadedSettingsTheFirstFrameKeepsEnglishAndSaysSo()
    {
        SettingsManager.appSettings = null!; // no settings were loaded
        using var capture = Log.Capture();

        t.Create<LanguageHub>("language hub");
        t.Step();

        Assert.Equal("English", LanguageHub.appLanguage);
        // The hub must count as initialized even without settings, because labels and markers wait
        // for that flag.
        Assert.True(LanguageHub.isInitialized);
        Assert.Single(capture.Warnings, w => w.Contains("no language"));
    }
}
