// The menu controller's settings controls: the two volume sliders, the page-pausing switch and its
// pause-time slider, the language choice, the has-book question and the message window. They change the
// one settings record (and the mixer, at once); the settings panels save the record when they close.
// Links out and data deletion are handed on to the scene's ILinkOut.
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.App;

public partial class UIButtonFunctions
{
    /// <summary>The bool of the switch's animation controller that shows whether pages always pause.</summary>
    public const string SwitchOnParameter = "On";

    private readonly List<TranslatorScript> visibleTranslators = new();

    /// <summary>
    /// At the first frame (settings and addresses loaded by then), a reader who has not yet said they own the
    /// book is asked; a scene that chose no link leads the next confirmed web action to the book purchase page.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (URLToVisit.Length == 0) URLToVisit = AppAddresses.current.bookPurchasePage;
        if (SettingsManager.appSettings is { hasBook: false }) OpenMenu(doYouHaveACopyMenu);
    }

    /// <summary>Sets the message window's key and opens it; an open window keeps its text until it is next opened.</summary>
    public void OpenMessageWindow(string plaintextKey)
    {
        if (messageWindowTranslator != null) messageWindowTranslator.plaintextKey = plaintextKey;
        OpenMenu(messageWindow);
    }

    /// <summary>The reader owns the book: the flag is set and saved at once, so the question is not asked again.</summary>
    public void ClearHasBookFlag()
    {
        SettingsManager.appSettings.hasBook = true;
        SettingsManager.Save();
    }

    /// <summary>Takes the sound level from its slider (silence at the slider's minimum) into the settings and the mixer; saved when the panel closes.</summary>
    public void SetSoundVolume() =>
        SettingsManager.appSettings.soundVolume = ApplyVolume(soundVolumeSlider, AudioMixer.SoundVolumeParameter);

    /// <summary>Takes the music level from its slider (silence at the slider's minimum) into the settings and the mixer; saved when the panel closes.</summary>
    public void SetMusicVolume() =>
        SettingsManager.appSettings.musicVolume = ApplyVolume(musicVolumeSlider, AudioMixer.MusicVolumeParameter);

    /// <summary>Flips whether a lost page always pauses, and the switch with it.</summary>
    public void SetPausePageSwitch()
    {
        var settings = SettingsManager.appSettings;
        settings.pausePageAlways = !settings.pausePageAlways;
        ShowPausePageSwitch(settings.pausePageAlways);
    }

    /// <summary>Takes the pause time from its slider (half-seconds) and shows it, e.g. "2.5s".</summary>
    public void SetPagePauseTime()
    {
        if (secondsSlider == null) return;
        float seconds = secondsSlider.Value * 0.5f;
        SettingsManager.appSettings.pauseTime = seconds;
        if (secondsDisplayText != null) secondsDisplayText.Text = seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }

    /// <summary>Stores the language in the settings and the language hub; labels change at <see cref="ResetVisibleText"/> or when next enabled.</summary>
    public void SetAppLanguage(string newLanguage)
    {
        SettingsManager.appSettings.language = newLanguage;
        LanguageHub.appLanguage = newLanguage;
    }

    /// <summary>Translates every label that is showing now, all in this call; closed menus translate when they open.</summary>
    public void ResetVisibleText()
    {
        World.FindComponents(visibleTranslators);
        for (int i = 0; i < visibleTranslators.Count; i++)
            if (visibleTranslators[i].IsActiveAndEnabled) visibleTranslators[i].Translate();
        visibleTranslators.Clear();
    }

    /// <summary>Hands the link named <paramref name="linkName"/> (<see cref="MenuLinks"/>) to <see cref="linkOut"/>, which asks an adult first.</summary>
    public void OpenLinkThroughGate(string linkName)
    {
        if (linkOut == null)
        {
            Log.Warning($"The menu controller on '{SceneObject.Name}' has no way out of the app; the link '{linkName}' stays closed.");
            return;
        }
        linkOut.OpenThroughGate(linkName);
    }

    /// <summary>Hands the reader's request to delete all saved data to <see cref="linkOut"/>, which asks first.</summary>
    public void AskToDeleteAllData()
    {
        if (linkOut == null)
        {
            Log.Warning($"The menu controller on '{SceneObject.Name}' cannot delete data here; nothing is deleted.");
            return;
        }
        linkOut.StartDeleteAllData();
    }

    /// <summary>Shows <paramref name="on"/> on the page-pausing switch.</summary>
    internal void ShowPausePageSwitch(bool on)
    {
        var animator = pausePageSwitch != null ? pausePageSwitch.GetComponent<AnimationController>() : null;
        if (animator == null)
        {
            Log.Warning($"The menu controller on '{SceneObject.Name}' has no page-pausing switch with an animation controller to show it.");
            return;
        }
        animator.SetBool(SwitchOnParameter, on);
    }

    /// <summary>The slider's level, or silence when it stands at its minimum, set on the mixer and returned for the settings.</summary>
    private float ApplyVolume(UISlider slider, string mixerParameter)
    {
        float level = slider.Value > slider.MinValue ? slider.Value : SettingsRanges.SilenceVolume;
        appAudioMixer.SetFloat(mixerParameter, level);
        return level;
    }
}
