// The menu controller's settings controls: volumes reach the mixer at once (silence at the slider's
// minimum), the page-pausing switch and pause time, the language switch re-translating what is shown,
// the has-book question at first start, and the message window.
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Works the controls of a MenuRig and checks each change where it lands: in the static settings
/// record, in the mixer or on the display. Setting a slider's Value runs the bound controller
/// method, and SetValueWithoutNotify prepares a start without running it. Moving a volume slider
/// changes the record and the mixer but writes no file.
/// </summary>
public sealed class SettingsControlsTests : IDisposable
{
    private readonly MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Silence, -80, depends on the slider's own minimum and not on a fixed level: -30 is silent
    /// where the minimum is -30, and -35 is an ordinary level where it is -40.
    /// </summary>
    [Theory]
    [InlineData(-30f, -12f, -12f)]
    [InlineData(-30f, -30f, -80f)]
    [InlineData(-40f, -40f, -80f)]
    [InlineData(-40f, -35f, -35f)]
    public void AVolumeSliderStoresItsLevelAndAtItsMinimumSilence(float minimum, float moved, float stored)
    {
        rig.Sound.MinValue = minimum;
        rig.Music.MinValue = minimum;
        // A silent start at -5, away from all the tested levels, so each move below is a real
        // change.
        rig.Sound.SetValueWithoutNotify(-5f);
        rig.Music.SetValueWithoutNotify(-5f);

        rig.Sound.Value = moved;
        rig.Music.Value = moved;

        Assert.Equal((stored, stored), (SettingsManager.appSettings.soundVolume, SettingsManager.appSettings.musicVolume));
        Assert.Equal((stored, stored), (rig.Mixer(AudioMixer.SoundVolumeParameter), rig.Mixer(AudioMixer.MusicVolumeParameter)));
        Assert.False(File.Exists(rig.SettingsPath));
    }

    [Fact]
    public void DraggingTheSoundSliderToItsLeftEndSilencesTheSounds()
    {
        rig.T.DragSlider(rig.Sound, 0f);
        Assert.Equal(-80f, SettingsManager.appSettings.soundVolume);
        Assert.Equal(-80f, rig.Mixer(AudioMixer.SoundVolumeParameter));
    }

    [Fact]
    public void ThePausePageSwitchFlipsTheSettingAndItsDisplay()
    {
        // The rig starts without a settings file and pausing is on by default, so the first flip
        // turns it off.
        rig.Menus.SetPausePageSwitch();
        Assert.Equal((false, false), (SettingsManager.appSettings.pausePageAlways, rig.SwitchShowsOn));
        rig.Menus.SetPausePageSwitch();
        Assert.Equal((true, true), (SettingsManager.appSettings.pausePageAlways, rig.SwitchShowsOn));
    }

    /// <summary>
    /// The slider counts half seconds in whole steps: 5 is 2.5 seconds and 20 is 10, shown as "10s"
    /// without a decimal.
    /// </summary>
    [Theory]
    [InlineData(5f, 2.5f, "2.5s")]
    [InlineData(1f, 0.5f, "0.5s")]
    [InlineData(20f, 10f, "10s")]
    public void ThePauseTimeIsHalfTheSliderValueShownInSeconds(float slider, float seconds, string shown)
    {
        rig.Seconds.SetValueWithoutNotify(10f);
        rig.Seconds.Value = slider;
        Assert.Equal(seconds, SettingsManager.appSettings.pauseTime);
        Assert.Equal(shown, rig.SecondsText.Text);
    }

    [Fact]
    public void TheLanguageSwitchReTranslatesEveryVisibleLabelInOneCallAndClosedOnesWhenTheyOpen()
    {
        var closedMenu = rig.T.Create("closed menu", rig.Canvas.SceneObject);
        closedMenu.SetActive(false);
        var shown = new[] { rig.Label("Settings"), rig.Label("Sound"), rig.Label("Music") };
        var closed = rig.Label("Help", closedMenu);

        rig.Menus.SetAppLanguage(LanguageHub.Spanish);
        // Choosing the language stores it; this call then redraws the labels on show.
        rig.Menus.ResetVisibleText();

        Assert.Equal("Spanish", SettingsManager.appSettings.language);
        foreach (var label in shown)
        {
            Assert.True(LanguageHub.spanishLanguage.TryGetValue(label.SceneObject.Name, out var entry));
            Assert.Equal((entry.outputText, entry.fontSize, entry.lineSpacing), (label.Text, label.FontSize, label.LineSpacing));
        }
        // Its menu has been closed since before the label was made, so nothing has translated it
        // yet. Opening the menu does, in the language chosen meanwhile.
        Assert.Equal("", closed.Text);
        closedMenu.SetActive(true);
        Assert.Equal(LanguageHub.spanishLanguage["Help"].outputText, closed.Text);
    }

    [Fact]
    public void OpeningTheMessageWindowWhileOpenChangesItsKeyButNotItsText()
    {
        rig.Menus.OpenMessageWindow("DataDeleted");
        var label = rig.MessageWindow.GetComponent<UIText>()!;
        Assert.Equal("Your data has\nbeen deleted", label.Text);

        rig.Menus.OpenMessageWindow("Thanks");
        // The text is fetched when the window opens, so a new key on an open window waits for the
        // next opening.
        Assert.Equal(("Thanks", "Your data has\nbeen deleted"), (rig.MessageText.plaintextKey, label.Text));
    }
}

/// <summary>
/// Uses two rigs in turn as two runs of the app, with the saved file as the only thing passed
/// between them.
/// </summary>
public sealed class HaveBookQuestionTests
{
    [Fact]
    public void AtFirstStartTheQuestionOpensAndOnceAnsweredItIsNotAskedAgain()
    {
        string savedFile;
        using (var first = new MenuRig())
        {
            Assert.True(first.HaveBookMenu.ActiveSelf);
            first.Menus.ClearHasBookFlag();
            // Kept as a string because the next rig has a data folder of its own.
            savedFile = File.ReadAllText(first.SettingsPath);
            Assert.Contains("\"hasBook\":true", savedFile);
        }
        // Clears the static state of the first run; otherwise the answer could reach the second
        // rig without going through the file.
        AppState.ResetForNewRun();
        using var next = new MenuRig(savedFile);
        Assert.False(next.HaveBookMenu.ActiveSelf);
    }
}
