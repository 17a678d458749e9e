// The loading screen's two words in the language of the settings file, read before the settings store
// exists; a file it cannot read gives English and stays untouched for the settings store.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

/// <summary>
/// The tests put the settings file in place first, then create the translator and run one frame,
/// since the words are written in that frame from whatever the file holds.
/// </summary>
public sealed class LoadingScreenTranslatorScriptTests : IDisposable
{
    private readonly TestWorld t = new();
    private string SettingsPath => Path.Combine(t.DataPath, "settings.json");

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The order in texts is the contract: index 0 takes the title in size 60, index 1 the loading
    /// word in size 50.
    /// </summary>
    private (UIText Title, UIText Word) CreateScreen()
    {
        var title = t.Create<UIText>("title");
        var word = t.Create<UIText>("loading word");
        t.Create<LoadingScreenTranslatorScript>("translator", s => s.texts = [title, word]);
        return (title, word);
    }

    [Theory]
    [InlineData(null, "Tindlewick", "Loading...")]
    [InlineData("{\"language\":\"English\"}", "Tindlewick", "Loading...")]
    [InlineData("{\"language\":\"Spanish\"}", "Tindlewick", "Cargando...")]
    [InlineData("{\"hasBook\":true,\"language\":\"French\",\"soundVolume\":-10}", "Tindlewick", "Chargement...")]
    [InlineData("{\"language\":\"Chinese\"}", "《Tindlewick》", "加载中……")]
    [InlineData("{\"language\":\"Dutch\"}", "Tindlewick", "Loading...")]
    [InlineData("{\"language\":\"french\"}", "Tindlewick", "Loading...")]
    [InlineData("{\"language\":null}", "Tindlewick", "Loading...")]
    [InlineData("{\"soundVolume\":-10}", "Tindlewick", "Loading...")]
    public void TheWordsFollowTheStoredLanguageAtTheFirstFrameInSizes60And50(string? file, string title, string word)
    {
        // A null row leaves the file out altogether, which gives English like an unknown language
        // does. Names match exactly: "French" is translated, "french" is not.
        if (file != null) File.WriteAllText(SettingsPath, file);
        var (titleLabel, wordLabel) = CreateScreen();
        // Creating the translator writes nothing yet; the label is still empty until the step
        // below.
        Assert.Equal("", titleLabel.Text);

        t.Step();

        Assert.Equal((title, 60f), (titleLabel.Text, titleLabel.FontSize));
        Assert.Equal((word, 50f), (wordLabel.Text, wordLabel.FontSize));
    }

    [Theory]
    [InlineData("{\"language\":\"Chinese\"")]
    [InlineData("{\"language\":7}")]
    [InlineData("")]
    [InlineData("\u00ff\u00fe")]
    public void ADamagedFileGivesEnglishWithAWarningAndIsLeftForTheSettingsStore(string content)
    {
        // The rows are an object without its closing brace, a number where the language name
        // belongs, an empty file and two characters that are not JSON.
        File.WriteAllText(SettingsPath, content);
        using var capture = Log.Capture();
        var (title, word) = CreateScreen();
        t.Step();

        Assert.Equal(("Tindlewick", "Loading..."), (title.Text, word.Text));
        Assert.Single(capture.Warnings, w => w.Contains("settings.json") && w.Contains("English"));
        // The translator only reads. Moving a damaged file to ".bad" is the settings store's work,
        // and it needs the content unchanged to do so.
        Assert.Equal(content, File.ReadAllText(SettingsPath));
        Assert.False(File.Exists(SettingsPath + ".bad"));
    }

    [Fact]
    public void ANamedPipeInPlaceOfTheFileGivesEnglishWithAWarningWithoutWaitingForAWriter()
    {
        // Opening a pipe for reading normally blocks until someone opens it for writing. Nobody
        // does here, so a plain read would hang the step instead of failing. The wait makes sure
        // the pipe exists before the translator looks for it. The test needs the mkfifo command on
        // the machine.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [SettingsPath]))
            mkfifo.WaitForExit();
        using var capture = Log.Capture();
        var (title, word) = CreateScreen();
        t.Step();

        Assert.Equal(("Tindlewick", "Loading..."), (title.Text, word.Text));
        Assert.Single(capture.Warnings, w => w.Contains("settings.json") && w.Contains("named pipe") && w.Contains("English"));
    }

    [Fact]
    public void AnUnsetLabelIsReportedAndTheOtherIsStillWritten()
    {
        var word = t.Create<UIText>("loading word");
        using var capture = Log.Capture();
        // Only slot 1 is assigned, which relies on texts already having its slots. Slot 0 stays
        // unset and is named by its index in the warning.
        t.Create<LoadingScreenTranslatorScript>("translator", s => s.texts[1] = word);
        t.Step();

        Assert.Equal("Loading...", word.Text);
        Assert.Single(capture.Warnings, w => w.Contains("text 0"));
    }
}
