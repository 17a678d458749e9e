// The menus of the real main scene, headless: the settings changed through the menu reach the file and
// the visible texts and survive a restart; the menu button's tap does not also close the menu it opens;
// the settings can be changed with the keyboard alone.

using Tindlewick.App;
using Tindlewick.Book.Tests.Pages;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Main;

/// <summary>
/// Each test has its own data folder, created here and not by the test world, so that a second
/// BookOverPage can open the same files as a restarted app would.
/// </summary>
public sealed class MenusTests : IDisposable
{
    private readonly string dataPath = Directory.CreateTempSubdirectory("tindlewick-menus-").FullName;
    private readonly BookOverPage book;

    /// <summary>
    /// The book is built here because a field initializer cannot read another instance field such
    /// as dataPath.
    /// </summary>
    public MenusTests() => book = new BookOverPage(PageId.Page1, dataPath);

    public void Dispose()
    {
        // The world is shut down before its data folder is deleted, so nothing in it is still
        // working with the files.
        book.Dispose();
        Directory.Delete(dataPath, recursive: true);
    }

    /// <summary>
    /// The run is a parameter so that the same lookups serve both the first book and the one
    /// started again on its files.
    /// </summary>
    private static SceneObject Ui(BookOverPage run, string path) => run.Find("UI/" + path);

    private static UIButton Button(BookOverPage run, string path) => Ui(run, path).GetComponent<UIButton>()!;

    private static string Text(BookOverPage run, string path) => Ui(run, path).GetComponentInChildren<UIText>()!.Text;

    /// <summary>
    /// Reads the mixer of the first run only; the restarted run has a mixer of its own, which the
    /// restart test reads directly.
    /// </summary>
    private float Mixer(string parameter)
    {
        book.T.World.Audio.Mixer.GetFloat(parameter, out var db);
        return db;
    }

    [Fact]
    public void LanguageAndVolumesChosenInTheMenuAreSavedShownAndKeptAfterARestart()
    {
        book.T.Click(Button(book, "MenuButton"));
        book.T.Click(Button(book, "MenuWindow/SettingsButton"));
        var settings = Ui(book, "SettingsMenu");
        Assert.True(settings.ActiveSelf);
        book.T.Click(Button(book, "SettingsMenu/Window/Content/BasicPanel/LanguageButton"));
        book.T.Click(Button(book, "LanguageMenu/Window/LanguageButtons/Spanish"));

        // This title is spelled out while the next two come from the Spanish table, so the test
        // also fails if that table holds the wrong language. The settings texts are checked while
        // the language menu is still open: they have to change at once, not when the window is
        // next opened.
        Assert.Equal("Idioma", Text(book, "LanguageMenu/Window/Title"));
        Assert.Equal(LanguageHub.spanishLanguage["Settings"].outputText, Text(book, "SettingsMenu/Window/Title"));
        Assert.Equal(LanguageHub.spanishLanguage["Sound"].outputText, Text(book, "SettingsMenu/Window/Content/BasicPanel/SoundRow/Label"));
        book.T.Click(Button(book, "LanguageMenu/Window/Close"));

        var sound = Ui(book, "SettingsMenu/Window/Content/BasicPanel/SoundSlider").GetComponent<UISlider>()!;
        var music = Ui(book, "SettingsMenu/Window/Content/BasicPanel/MusicSlider").GetComponent<UISlider>()!;
        book.T.DragSlider(sound, 0f);
        book.T.DragSlider(music, 0.5f);
        Assert.Equal(-80f, Mixer(AudioMixer.SoundVolumeParameter));
        // A drag to the middle is checked against a range, and the value it really landed on is
        // then what the mixer and the file have to match exactly.
        float musicLevel = music.Value;
        Assert.InRange(musicLevel, -20f, -10f);
        Assert.Equal(musicLevel, Mixer(AudioMixer.MusicVolumeParameter));

        book.T.Click(Button(book, "SettingsMenu/Window/Close"));
        Assert.False(settings.ActiveSelf);
        var file = File.ReadAllText(Path.Combine(dataPath, "settings.json"));
        // The match covers the order and the compact spacing of the three keys as well as their
        // values. The invariant culture writes the number with a decimal point, as JSON needs;
        // some cultures would write -14,5 instead of -14.5.
        Assert.Contains($"\"language\":\"Spanish\",\"soundVolume\":-80,\"musicVolume\":{musicLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)}", file);

        // Declared with using, so this second run is disposed when the method ends, before Dispose
        // deletes the folder that both runs share.
        using var again = new BookOverPage(PageId.Page1, dataPath);
        again.T.Click(Button(again, "MenuButton"));
        Assert.Equal(LanguageHub.spanishLanguage["Settings"].outputText, Text(again, "MenuWindow/SettingsButton/Label"));
        again.T.Click(Button(again, "MenuWindow/SettingsButton"));
        var sliderAgain = Ui(again, "SettingsMenu/Window/Content/BasicPanel/SoundSlider").GetComponent<UISlider>()!;
        // The slider is compared with its own lowest value and the mixer with -80, so the test
        // does not assume that the two numbers are the same.
        Assert.Equal(sliderAgain.MinValue, sliderAgain.Value);
        Assert.Equal(LanguageHub.spanishLanguage["Music"].outputText, Text(again, "SettingsMenu/Window/Content/BasicPanel/MusicRow/Label"));
        again.T.World.Audio.Mixer.GetFloat(AudioMixer.SoundVolumeParameter, out var soundAgain);
        Assert.Equal(-80f, soundAgain);
        // Starting again and opening the settings must leave the file exactly as the first run
        // saved it.
        Assert.Equal(file, File.ReadAllText(Path.Combine(dataPath, "settings.json")));
    }

    [Fact]
    public void DeleteDataInTheAdvancedSettingsAsksThenRemovesTheReadersFilesAndLeavesTheSettings()
    {
        string[] readers = ["stickerSaveData.json", "bioPic0.jpg", "bioPic20.jpg", "achievements.json.bad"];
        // Only the names matter: the contents are neither JSON nor pictures, and the test asks
        // only whether the files exist.
        foreach (var name in readers) File.WriteAllText(Path.Combine(dataPath, name), "kept until asked");
        book.T.Click(Button(book, "MenuButton"));
        book.T.Click(Button(book, "MenuWindow/SettingsButton"));
        book.T.Click(Button(book, "SettingsMenu/Window/TabsBehind/AdvancedTab"));
        book.T.Click(Button(book, "SettingsMenu/Window/Content/AdvancedPanel/DeleteDataButton"));

        // This window hangs under the GuardUI root, so it is looked up with Find, as the Ui helper
        // searches below UI only.
        var ask = book.Find("GuardUI/DeleteDataWindow");
        Assert.True(ask.ActiveInHierarchy);
        // Opening the question must not delete anything yet; the files may go only after Yes.
        Assert.All(readers, name => Assert.True(File.Exists(Path.Combine(dataPath, name)), name));
        book.T.Click(book.Find("GuardUI/DeleteDataWindow/Window/Yes").GetComponent<UIButton>()!);
        book.T.Step();

        Assert.True(Ui(book, "MessageWindow").ActiveInHierarchy);
        Assert.Equal(LanguageHub.englishLanguage["DataDeleted"].outputText, Text(book, "MessageWindow/Window/Message"));
        Assert.All(readers, name => Assert.False(File.Exists(Path.Combine(dataPath, name)), name));
        Assert.True(File.Exists(Path.Combine(dataPath, "settings.json")));
    }

    [Fact]
    public void TheTapOnTheMenuButtonOpensTheMenuAndATapOutsideItClosesIt()
    {
        var menu = Ui(book, "MenuWindow");
        book.T.Click(Button(book, "MenuButton"));
        // The extra frames give a late reaction to the opening tap time to show, since that tap
        // also landed outside the menu window.
        book.T.Step(3);
        Assert.True(menu.ActiveSelf);
        // The point is in pixels from the bottom left and has to lie outside the menu window;
        // choose another if the layout grows over it.
        book.T.Tap(new System.Numerics.Vector2(500f, 100f));
        Assert.False(menu.ActiveSelf);
    }

    [Fact]
    public void TheKeyboardAloneOpensTheSettingsTurnsPagePausingOffAndClosesThem()
    {
        var t = book.T;
        // Steps one frame after each key, so the focus or window has changed before the next key
        // is sent.
        void Press(Key key)
        {
            t.PressKey(key);
            t.Step();
        }
        Press(Key.Tab);
        Assert.Same(Button(book, "MenuButton"), t.World.UI.KeyboardFocus);
        Press(Key.Enter);
        Press(Key.Down);
        Assert.Same(Button(book, "MenuWindow/SettingsButton"), t.World.UI.KeyboardFocus);
        Press(Key.Enter);
        Assert.True(Ui(book, "SettingsMenu").ActiveSelf);
        // Tab is pressed until the focus arrives, so controls can be added before this tab without
        // breaking the test, as long as Tab still reaches it.
        var advanced = Button(book, "SettingsMenu/Window/TabsBehind/AdvancedTab");
        while (t.World.UI.KeyboardFocus != advanced) Press(Key.Tab);
        Press(Key.Enter);
        Assert.True(Ui(book, "SettingsMenu/Window/Content/AdvancedPanel").ActiveSelf);
        var pauseSwitch = Button(book, "SettingsMenu/Window/Content/AdvancedPanel/PausePageRow/PausePageSwitch");
        while (t.World.UI.KeyboardFocus != pauseSwitch) Press(Key.Tab);
        Press(Key.Enter);
        // One Enter flips the switch, so this expects the setting to have been on when the test
        // began.
        Assert.False(SettingsManager.appSettings.pausePageAlways);
        Press(Key.Escape);
        Assert.False(Ui(book, "SettingsMenu").ActiveSelf);
        Assert.Contains("\"pausePageAlways\":false", File.ReadAllText(Path.Combine(dataPath, "settings.json")));
    }
}
