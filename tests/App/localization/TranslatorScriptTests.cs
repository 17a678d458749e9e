// Text labels filled from the tables: text, size, spacing and alignment of the current language, the
// error and test texts, and the wait for the language hub that keeps English from showing first.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.localization;

/// <summary>
/// The cases turn on when a translator runs: on being enabled if the hub is initialized, otherwise
/// once the hub is ready, and on an explicit Translate call.
/// </summary>
public sealed class TranslatorScriptTests : IDisposable
{
    private readonly TestWorld t = new();

    public TranslatorScriptTests() => ClassState.StoreLanguage("English");

    public void Dispose() => t.Dispose();

    /// <summary>A UI label with a translator; its own alignment is upper right so that a change shows.</summary>
    private (UIText Label, TranslatorScript Translator) CreateLabel(string key, bool testPhrase = false, bool active = true)
    {
        var o = t.Create("label " + key);
        o.SetActive(active);
        // The starting text, size 12 and spacing 7 differ from the values the tests expect after
        // translation, so an untouched label cannot pass as a translated one.
        var label = o.AddComponent<UIText>(l =>
        {
            l.Text = "placeholder";
            l.FontSize = 12f;
            l.LineSpacing = 7f;
            l.Alignment = TextAnchor.UpperRight;
        });
        // Key and test flag are set in the callback because, with a running hub, the translator
        // fills the label while it is being added.
        var translator = o.AddComponent<TranslatorScript>(s =>
        {
            s.plaintextKey = key;
            s.displayTestPhrase = testPhrase;
        });
        return (label, translator);
    }

    /// <summary>
    /// Packs the four visible properties into one tuple, so a failed comparison shows them
    /// together.
    /// </summary>
    private static (string, float, float, TextAnchor) Shown(UIText label) => (label.Text, label.FontSize, label.LineSpacing, label.Alignment);

    [Theory]
    [InlineData("English", "LanguageSetting", "Language", 80f, 0f)]
    [InlineData("English", "LanguageTitle", "Language", 110f, 0f)]
    [InlineData("English", "MusicCredits", "Music", 50f, -20f)]
    [InlineData("Spanish", "DeleteDataMessage", "¿Estás seguro de que\nquieres borrar todos\ntus datos? ¡Perderás la\ninformación sobre trofeos,\npegatinas y fotos!", 55f, -20f)]
    [InlineData("French", "WrongBookVantrelle", "\nIl semblerait que tu scannes\n« Vantrelle »\nau lieu du\n« Tindlewick »", 40f, -9.06f)]
    [InlineData("Chinese", "Thanks", "  谢谢！", 80f, 0f)]
    public void ALabelShowsItsEntryWithTheEntrysSizeAndSpacingAndKeepsItsAlignment(string language, string key, string text, float size, float spacing)
    {
        // The hub must be started first. The label is then translated on creation, which is why no
        // step follows.
        ClassState.StartedHub(t, language);
        var (label, _) = CreateLabel(key);
        Assert.Equal((text, size, spacing, TextAnchor.UpperRight), Shown(label));
    }

    [Theory]
    [InlineData("English", "OnScanLoss", "On Scan Loss:")]
    [InlineData("Spanish", "OnScanLoss", "Si no se reconoce\nla imagen:")]
    [InlineData("Chinese", "PauseFor", "暂停时长")]
    public void OnScanLossAndPauseForAlignLeftAndOtherLabelsKeepTheirAlignmentAcrossASwitch(string language, string key, string text)
    {
        ClassState.StartedHub(t, language);
        var (aligned, alignedTranslator) = CreateLabel(key);
        // PausePage has no alignment of its own, so this label shows that the other one's left
        // alignment comes from its entry.
        var (other, otherTranslator) = CreateLabel("PausePage");
        Assert.Equal((text, TextAnchor.MiddleLeft), (aligned.Text, aligned.Alignment));
        Assert.Equal(TextAnchor.UpperRight, other.Alignment);

        // Assigning the language does not refresh open labels, so each translator is told to
        // translate again.
        LanguageHub.appLanguage = "French";
        alignedTranslator.Translate();
        otherTranslator.Translate();
        Assert.Equal(TextAnchor.MiddleLeft, aligned.Alignment);
        Assert.Equal(("Toujours mettre\nla page en pause", TextAnchor.UpperRight), (other.Text, other.Alignment));
    }

    [Theory]
    [InlineData("help", false, "Error")]
    [InlineData("NoSuchKey", false, "Error")]
    [InlineData("", false, "Error")]
    [InlineData("Help", true, "Testing")]
    [InlineData("help", true, "Error")]
    public void AMissingKeyShowsErrorAndTheTestPhraseReplacesOnlyAFoundEntry(string key, bool testPhrase, string text)
    {
        ClassState.StartedHub(t, "Spanish");
        using var capture = Log.Capture();
        var (label, _) = CreateLabel(key, testPhrase);
        // Error and test texts share size 40 and spacing 0. Neither has an alignment here, so the
        // label's upper right stays.
        Assert.Equal((text, 40f, 0f, TextAnchor.UpperRight), Shown(label));
        Assert.Empty(capture.Warnings);
    }

    [Fact]
    public void TheTestPhraseKeepsTheAlignmentOfItsEntry()
    {
        ClassState.StartedHub(t, "English");
        var (label, _) = CreateLabel("PauseFor", testPhrase: true);
        // Size and spacing come from the test phrase, but the left alignment comes from the
        // PauseFor entry that was found.
        Assert.Equal(("Testing", 40f, 0f, TextAnchor.MiddleLeft), Shown(label));
    }

    [Fact]
    public void ALabelEnabledBeforeTheHubsFirstFrameShowsTheStoredLanguageFromThatFrameAndNeverEnglish()
    {
        var (label, _) = CreateLabel("Settings");
        // Without a hub the label must go on waiting, frame after frame, with its placeholder
        // untouched.
        t.Step(3);
        Assert.Equal("placeholder", label.Text);

        // The language is stored after the label was created but before the hub's first frame,
        // which is when it is read.
        SettingsManager.appSettings = new Settings("Chinese");
        t.Create<LanguageHub>("language hub");
        // At this point the tables are full and the language reads English. A label that checked
        // only for a table entry would show the wrong language here.
        Assert.Equal("placeholder", label.Text);

        t.Step();
        Assert.True(LanguageHub.isInitialized);
        Assert.Equal(("设置", 110f), (label.Text, label.FontSize));
    }

    [Fact]
    public void LabelsActivatedTogetherWithTheHubNeverShowEnglish()
    {
        // The main scene's start: the hub and the labels become active in the same frame.
        var root = t.Create("main");
        root.SetActive(false);
        var labels = new List<UIText>();
        for (int i = 0; i < 3; i++)
        {
            var (label, translator) = CreateLabel("Help");
            // The label is created active and goes inactive when it moves under the closed root,
            // so it becomes active again together with the hub.
            translator.Transform.SetParent(root.Transform);
            labels.Add(label);
        }
        // The hub comes after the labels among the root's children, so labels may be enabled
        // before it.
        new SceneObject("language hub", root.Transform).AddComponent<LanguageHub>();
        SettingsManager.appSettings = new Settings("French");

        // Collects the texts seen after each frame. The placeholder is allowed to appear, but
        // "Help" is not, not even for a single frame.
        var seen = new HashSet<string>();
        t.Step();
        root.SetActive(true);
        for (int frame = 0; frame < 4; frame++)
        {
            t.Step();
            foreach (var label in labels) seen.Add(label.Text);
        }

        Assert.DoesNotContain("Help", seen);
        Assert.All(labels, l => Assert.Equal("Aide", l.Text));
    }

    [Fact]
    public void ALabelDisabledWhileWaitingDoesNotFillInAndTranslatesWhenEnabledAgain()
    {
        var (label, translator) = CreateLabel("Play");
        // Disabling ends the wait: the hub starts and two more frames pass without the label being
        // filled.
        translator.Enabled = false;
        ClassState.StartedHub(t, "Spanish");
        t.Step(2);
        Assert.Equal("placeholder", label.Text);

        translator.Enabled = true;
        // Enabling translates at once, since no frame is stepped in between.
        Assert.Equal("Juega", label.Text);
    }

    [Fact]
    public void ALabelOfAClosedMenuTakesTheCurrentLanguageWhenItOpens()
    {
        ClassState.StartedHub(t, "English");
        var (label, translator) = CreateLabel("Play");
        Assert.Equal("Play", label.Text);

        translator.SceneObject.SetActive(false);
        LanguageHub.appLanguage = "Chinese";
        // The closed label still holds its old text; reopening the object is what triggers the new
        // translation.
        Assert.Equal("Play", label.Text);
        translator.SceneObject.SetActive(true);
        Assert.Equal("开始", label.Text);
    }

    [Fact]
    public void ANewKeyShowsAtTheNextTranslate()
    {
        ClassState.StartedHub(t, "English");
        var (label, translator) = CreateLabel("YesButton");

        // ChangePlaintextKey only stores the key. The old text stays until Translate runs, so
        // callers need both calls.
        translator.ChangePlaintextKey("NoButton");
        Assert.Equal("Yes", label.Text);
        translator.Translate();
        Assert.Equal("No", label.Text);
    }

    [Fact]
    public void AWorldLabelTakesTheEntryWithItsSpacingAsAMultiple()
    {
        ClassState.StartedHub(t, "English");
        var o = t.Create("sign");
        var label = o.AddComponent<WorldText>(l => l.Text = "as built");
        o.AddComponent<TranslatorScript>(s =>
        {
            // The type must match the component on the object: Mesh selects WorldText, while the
            // labels built by CreateLabel use UIText and leave this at its default.
            s.textMeshType = TranslatorScript.TMPType.Mesh;
            s.plaintextKey = "PointCamera";
        });

        // WorldText shows its spacing as the factor 0.75, whereas a UIText receives table values
        // such as -20 unchanged.
        Assert.Equal(("Point the camera at a\npicture in the book", 60, 0.75f), (label.Text, label.FontSize, label.LineSpacing));
    }

    [Fact]
    public void ALabelObjectWithoutTextSaysSoAndTranslatesToNothing()
    {
        ClassState.StartedHub(t, "English");
        using var capture = Log.Capture();
        var translator = t.Create("bare").AddComponent<TranslatorScript>(s => s.plaintextKey = "Help");
        translator.Translate();
        // Single allows one such warning at most between the creation and the explicit Translate
        // call. The text has to name the key, so that the label can be found.
        Assert.Single(capture.Warnings, w => w.Contains("no UIText") && w.Contains("Help"));
    }
}
