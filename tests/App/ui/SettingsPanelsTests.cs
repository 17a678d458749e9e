// The settings panels copy the record into their controls when they open (never writing a level back)
// and save it when they close; the advanced panel places its pause-time display per language; tabs.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Opens and closes the two settings panels over a stored record and compares controls, record,
/// mixer and file. StartWith replaces the rig with one started from a given file, so it must run
/// before BasicPanel or AdvancedPanel, which build on the current rig. Both builders return a
/// closed panel; activating it loads the controls and deactivating it saves the record. A volume
/// that its slider can't show stays as stored, while a pause time is changed to one the slider can
/// hold.
/// </summary>
public sealed class SettingsPanelsTests : IDisposable
{
    private MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The order counts: the old world goes first, then the static state, and only then does a new
    /// rig read the file. Parts taken from the earlier rig are dead afterwards.
    /// </summary>
    private void StartWith(string settingsFile)
    {
        rig.Dispose();
        AppState.ResetForNewRun();
        rig = new MenuRig(settingsFile);
    }

    /// <summary>
    /// Has the book flag set, so the first-start question stays closed. The pause time is written
    /// in the invariant culture because a decimal comma would break the JSON. Inside this class the
    /// method's name hides System.IO.File, which is why the tests spell that out in full.
    /// </summary>
    private static string File(string language = "English", float sound = 0f, float music = 0f, float pauseTime = 2.5f, bool pause = true) =>
        $"{{\"hasBook\":true,\"language\":\"{language}\",\"soundVolume\":{sound},\"musicVolume\":{music},\"pausePageAlways\":{(pause ? "true" : "false")},\"pauseTime\":{pauseTime.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}";

    private (SceneObject Panel, UISettingsLoadBasic Loader, UIImage LanguageButton, Sprite[] Sprites) BasicPanel()
    {
        var panel = rig.T.Create("basic", rig.Canvas.SceneObject);
        panel.SetActive(false);
        var button = rig.T.Create<UIImage>("language button", parent: panel);
        // Runs parallel to the languages list below: a language's place there picks the picture,
        // so French, at index 2, shows the third.
        var sprites = new[] { "english", "spanish", "french", "chinese" }.Select(n => Sprite.Create(new Texture(4, 4, n))).ToArray();
        var loader = panel.AddComponent<UISettingsLoadBasic>(b =>
        {
            b.uIButtonController = rig.Menus;
            b.languageButtonSprite = button;
            b.languageButtonSprites = sprites;
            b.languages = ["English", "Spanish", "French", "Chinese"];
        });
        return (panel, loader, button, sprites);
    }

    private (SceneObject Panel, UIRect Display, UIText DisplayText) AdvancedPanel()
    {
        var panel = rig.T.Create("advanced", rig.Canvas.SceneObject);
        panel.SetActive(false);
        var display = rig.SecondsText;
        // Moves the rig's existing display into the panel, because the menu controller already
        // writes the time to that label.
        display.Transform.SetParent(panel.Transform, keepWorldPose: false);
        // The height of 33 is a marker: placing the display for a language may change x only.
        var rect = display.SceneObject.AddComponent<UIRect>(r => r.AnchoredPosition = new Vector2(0f, 33f));
        // Starts right-aligned, so the left alignment expected for most languages must come from
        // the loader.
        display.Alignment = TextAnchor.MiddleRight;
        var loader = panel.AddComponent<UISettingsLoadAdvanced>(a =>
        {
            a.uIButtonController = rig.Menus;
            a.secondsDisplay = display.Transform;
        });
        // The reset test reaches the loader through the controller, so it has to be registered
        // there.
        rig.Menus.uIAdvancedSettingsLoader = loader;
        return (panel, rect, display);
    }

    [Fact]
    public void OpeningTheBasicPanelShowsTheStoredLevelsWithoutWritingThemAndClosingSaves()
    {
        var stored = File(language: "French", sound: -80f, music: -12f);
        StartWith(stored);
        var (panel, _, button, sprites) = BasicPanel();
        // A level found neither in the file nor on a slider; if opening the panel wrote any volume
        // back, it would be overwritten.
        rig.T.World.Audio.Mixer.SetFloat(AudioMixer.SoundVolumeParameter, -7f);

        panel.SetActive(true);

        // The stored -80 lies below the sound slider's range and shows as its minimum of -30. The
        // record must still say -80, or silence would turn into a faint sound.
        Assert.Equal((-30f, -12f), (rig.Sound.Value, rig.Music.Value));
        Assert.Equal(-80f, SettingsManager.appSettings.soundVolume);
        Assert.Equal(-7f, rig.Mixer(AudioMixer.SoundVolumeParameter));
        Assert.Same(sprites[2], button.Sprite);
        Assert.Equal(stored, System.IO.File.ReadAllText(rig.SettingsPath));

        panel.SetActive(false);
        // Closing saves the record's -80, not the -30 that the slider shows.
        Assert.Contains("\"soundVolume\":-80,\"musicVolume\":-12", System.IO.File.ReadAllText(rig.SettingsPath));
    }

    [Fact]
    public void AStoredLanguageWithoutAPictureShowsPictureZero()
    {
        StartWith(File(language: "Dutch"));
        var (panel, _, button, sprites) = BasicPanel();
        panel.SetActive(true);
        Assert.Same(sprites[0], button.Sprite);
    }

    /// <summary>
    /// The slider holds whole half-seconds up to 20. A stored 2.3 becomes 4.6, rounds to 5 and is
    /// kept as 2.5; a stored 60 would need 120, stops at 20 and is kept as 10.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, 5f, 2.5f, "2.5s")]
    [InlineData(4f, false, 8f, 4f, "4s")]
    [InlineData(2.3f, true, 5f, 2.5f, "2.5s")]
    [InlineData(60f, true, 20f, 10f, "10s")]
    public void OpeningTheAdvancedPanelShowsTheSwitchAndTheTimeTheSliderCanHold(float stored, bool pause, float slider, float kept, string shown)
    {
        StartWith(File(pauseTime: stored, pause: pause));
        var (panel, _, _) = AdvancedPanel();

        panel.SetActive(true);

        Assert.Equal((slider, kept, shown, pause), (rig.Seconds.Value, SettingsManager.appSettings.pauseTime, rig.SecondsText.Text, rig.SwitchShowsOn));
        panel.SetActive(false);
        // The adjusted time is what gets saved, so a value the slider can't hold is gone from the
        // file after one opening and closing.
        Assert.Contains($"\"pauseTime\":{kept.ToString(System.Globalization.CultureInfo.InvariantCulture)}", System.IO.File.ReadAllText(rig.SettingsPath));
    }

    /// <summary>
    /// French and Spanish move the display furthest right. English and Chinese share one place, and
    /// Arabic alone is right-aligned.
    /// </summary>
    [Theory]
    [InlineData("French", 130f, TextAnchor.MiddleLeft)]
    [InlineData("Spanish", 105f, TextAnchor.MiddleLeft)]
    [InlineData("English", 10f, TextAnchor.MiddleLeft)]
    [InlineData("Chinese", 10f, TextAnchor.MiddleLeft)]
    [InlineData("Arabic", 5f, TextAnchor.MiddleRight)]
    public void ThePauseTimeDisplayIsPlacedForTheLanguage(string language, float x, TextAnchor alignment)
    {
        StartWith(File(language: language));
        var (panel, display, text) = AdvancedPanel();
        panel.SetActive(true);
        Assert.Equal((new Vector2(x, 33f), alignment), (display.AnchoredPosition, text.Alignment));
    }

    [Fact]
    public void AfterTheSettingsAreResetTheOpenAdvancedPanelShowsThemWithoutReopening()
    {
        StartWith(File(pauseTime: 6f, pause: false));
        var (panel, _, _) = AdvancedPanel();
        panel.SetActive(true);

        SettingsManager.ResetSettings();
        // Resetting changes the record only; this call copies it into the open panel. The slider
        // goes from 12, for 6 seconds, to 5, for the default 2.5.
        rig.Menus.uIAdvancedSettingsLoader.SetSettingsState();

        Assert.Equal((true, 5f, "2.5s"), (rig.SwitchShowsOn, rig.Seconds.Value, rig.SecondsText.Text));
    }
}

/// <summary>
/// Checks that choosing a tab moves it to the front parent and the other one behind, without
/// shifting either on the screen.
/// </summary>
public sealed class TabSwitchTests : IDisposable
{
    private readonly MenuRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ChoosingATabTwiceLeavesItInFrontInPlaceUnpressableAndTheOthersBehind()
    {
        var behind = rig.T.Create("behind", rig.Canvas.SceneObject).AddComponent<UIRect>(r => r.Stretch());
        // The inset of 100 puts this parent's centre to the right of the other's. A tab that kept
        // only its local position would jump sideways on changing parents.
        var front = rig.T.Create("front", rig.Canvas.SceneObject).AddComponent<UIRect>(r => r.Stretch(left: 100f));
        var tabs = new[] { Tab("basic", behind, new Vector2(-200f, 700f)), Tab("advanced", behind, new Vector2(200f, 700f)) };
        tabs[0].Script.otherTabs = [tabs[1].Script.Transform];
        tabs[1].Script.otherTabs = [tabs[0].Script.Transform];
        foreach (var tab in tabs)
        {
            tab.Script.tabInFrontParent = front.Transform;
            tab.Script.tabsBehindParent = behind.Transform;
        }
        // Measured on the screen before any switch, since local positions can't be compared across
        // the two parents.
        var places = tabs.Select(tab => tab.Script.GetComponent<UIRect>()!.GetScreenRect()).ToArray();

        tabs[1].Script.SwitchTabs();
        // The second call finds the tab already in front and must change nothing.
        tabs[1].Script.SwitchTabs();

        Assert.Same(front.Transform, tabs[1].Script.Transform.Parent);
        Assert.Same(behind.Transform, tabs[0].Script.Transform.Parent);
        Assert.Equal((false, true), (tabs[1].Button.Interactable, tabs[0].Button.Interactable));
        Assert.Equal((true, false), (tabs[1].Script.tabContent.ActiveSelf, tabs[0].Script.tabContent.ActiveSelf));
        for (int i = 0; i < tabs.Length; i++)
            Assert.Equal(places[i].Center.X, tabs[i].Script.GetComponent<UIRect>()!.GetScreenRect().Center.X, 3);
    }

    private (UITabSwitchScript Script, UIButton Button) Tab(string name, UIRect parent, Vector2 position)
    {
        var o = rig.T.Create(name, parent.SceneObject);
        o.AddComponent<UIRect>(r => { r.AnchoredPosition = position; r.SizeDelta = new Vector2(300f, 120f); });
        o.AddComponent<UIImage>();
        var button = o.AddComponent<UIButton>();
        // The content hangs under the canvas and not under the tab, so moving the tab between
        // parents leaves its panel where it is.
        var content = rig.T.Create(name + " panel", rig.Canvas.SceneObject);
        var script = o.AddComponent<UITabSwitchScript>(s => s.tabContent = content);
        return (script, button);
    }
}
