// A small menu for the settings tests: the menu controller with its two volume sliders, the page-pausing
// switch (an animation controller with the bool "On"), the pause-time slider and its display, a message
// window, and the settings store and language hub started over a private data folder.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Builds the scene that the settings tests share and hands out its parts as fields. The
/// constructor's order matters: the settings file, then the settings store and language hub, then
/// the controls, then the menu controller that refers to them, and last the slider bindings that
/// refer to the controller. One frame runs before a test gets the rig. Settings are read through
/// the static SettingsManager.appSettings, so a second rig in one test needs
/// AppState.ResetForNewRun first.
/// </summary>
internal sealed class MenuRig : IDisposable
{
    public readonly TestWorld T = new();
    public readonly UIButtonFunctions Menus;
    public readonly UISlider Sound, Music, Seconds;
    public readonly UIText SecondsText;
    public readonly SceneObject Switch, MessageWindow, HaveBookMenu;
    public readonly TranslatorScript MessageText;
    public readonly Canvas Canvas;

    public MenuRig(string? settingsFile = null)
    {
        // Written before SettingsManager is added, so the store finds the file when it starts.
        // Null leaves the folder without one, which is how a first start looks. T already exists
        // here, since field initialisers run before the constructor's body.
        if (settingsFile != null) File.WriteAllText(SettingsPath, settingsFile);
        var app = T.Create("app");
        app.AddComponent<SettingsManager>(m => m.appAudioMixer = T.World.Audio.Mixer);
        app.AddComponent<LanguageHub>();

        Canvas = T.Create("canvas").AddComponent<Canvas>();
        Canvas.SceneObject.AddComponent<CanvasScaler>();
        // The three sliders sit at 300, 0 and -300 with a height of 80, so they don't overlap and
        // a drag meets only the one it aims at.
        Sound = Slider("sound", 300f, SettingsRanges.VolumeSliderMinimum, SettingsRanges.VolumeSliderMaximum, whole: false);
        Music = Slider("music", 0f, SettingsRanges.VolumeSliderMinimum, SettingsRanges.VolumeSliderMaximum, whole: false);
        Seconds = Slider("seconds", -300f, SettingsRanges.PauseSliderMinimum, SettingsRanges.PauseSliderMaximum, whole: true);
        SecondsText = T.Create<UIText>("seconds text", parent: Canvas.SceneObject);
        Switch = T.Create("switch", Canvas.SceneObject);
        var definition = new AnimatorDefinition("switch");
        // One state and no transitions are enough, as the tests read the bool and not the picture.
        definition.AddState("Off", new AnimationClip("Off", 1f, loop: true));
        definition.AddBool(UIButtonFunctions.SwitchOnParameter);
        Switch.AddComponent<AnimationController>(c => c.Definition = definition);
        MessageWindow = T.Create("message", Canvas.SceneObject);
        // Text and translator go on the window's own object, so a test can get the label straight
        // from MessageWindow.
        MessageText = MessageWindow.AddComponent<UIText>().SceneObject.AddComponent<TranslatorScript>(s => s.plaintextKey = "Thanks");
        MessageWindow.SetActive(false);
        HaveBookMenu = T.Create("have book", Canvas.SceneObject);
        // Closed here, so finding it open after construction proves that the menu controller
        // opened it.
        HaveBookMenu.SetActive(false);

        Menus = T.Create<UIButtonFunctions>("menus", m =>
        {
            m.appAudioMixer = T.World.Audio.Mixer;
            m.soundVolumeSlider = Sound;
            m.musicVolumeSlider = Music;
            m.secondsSlider = Seconds;
            m.secondsDisplayText = SecondsText;
            m.pausePageSwitch = Switch;
            m.messageWindow = MessageWindow;
            m.messageWindowTranslator = MessageText;
            m.doYouHaveACopyMenu = HaveBookMenu;
        });
        // The slider calls the controller's method by name, as a scene's binding would. Setting
        // Value therefore runs the whole path to the settings, while SetValueWithoutNotify skips
        // it.
        Sound.ValueChangedBindings.Add(new OperationBinding(Menus, nameof(UIButtonFunctions.SetSoundVolume)));
        Music.ValueChangedBindings.Add(new OperationBinding(Menus, nameof(UIButtonFunctions.SetMusicVolume)));
        Seconds.ValueChangedBindings.Add(new OperationBinding(Menus, nameof(UIButtonFunctions.SetPagePauseTime)));
        T.Step();
    }

    public string SettingsPath => Path.Combine(T.DataPath, "settings.json");

    public float Mixer(string parameter)
    {
        T.World.Audio.Mixer.GetFloat(parameter, out var db);
        return db;
    }

    /// <summary>
    /// Reads the animation controller's bool, not the stored setting, so a test can compare the
    /// two.
    /// </summary>
    public bool SwitchShowsOn => Switch.GetComponent<AnimationController>()!.GetBool(UIButtonFunctions.SwitchOnParameter);

    /// <summary>A label under the canvas showing <paramref name="key"/>, active or not.</summary>
    public UIText Label(string key, SceneObject? parent = null)
    {
        // The object is named after its key, and the language test uses that name to look up the
        // expected entry. Under an inactive parent the label stays untranslated until the parent
        // opens.
        var label = T.Create<UIText>(key, parent: parent ?? Canvas.SceneObject);
        label.SceneObject.AddComponent<TranslatorScript>(s => s.plaintextKey = key);
        return label;
    }

    private UISlider Slider(string name, float y, float min, float max, bool whole)
    {
        var o = T.Create(name, Canvas.SceneObject);
        o.AddComponent<UIRect>(r =>
        {
            r.AnchoredPosition = new Vector2(0f, y);
            r.SizeDelta = new Vector2(600f, 80f);
        });
        o.AddComponent<UIImage>();
        // The range is set for each slider and no value is given, so tests that need a certain
        // start set it themselves.
        return o.AddComponent<UISlider>(s =>
        {
            s.MinValue = min;
            s.MaxValue = max;
            s.WholeNumbers = whole;
        });
    }

    public void Dispose() => T.Dispose();
}
