// The basic settings panel: when it opens it shows the stored sound and music levels on their sliders
// and the stored language on the language button; when it closes the settings are saved.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Copies the settings record into the panel's controls on every opening, without telling the sliders'
/// bindings: opening the panel never writes a level back (a stored silence stays -80 although the slider
/// shows its minimum). Every closing saves the record, whatever changed.
/// </summary>
public class UISettingsLoadBasic : Behaviour
{
    public UIButtonFunctions uIButtonController = null!;
    public UIImage languageButtonSprite = null!;
    public Sprite[] languageButtonSprites = [];
    public string[] languages = [];

    protected override void OnEnabled() => SetSettingsState();

    protected override void OnDisabled() => SettingsManager.Save();

    /// <summary>The sliders take the stored levels (in decibels), and the language button its language's picture.</summary>
    public void SetSettingsState()
    {
        var settings = SettingsManager.appSettings;
        uIButtonController.soundVolumeSlider?.SetValueWithoutNotify(settings.soundVolume);
        uIButtonController.musicVolumeSlider?.SetValueWithoutNotify(settings.musicVolume);
        SetLanguageButtonSprite();
    }

    /// <summary>The language button shows the picture of the stored language, or picture 0 for a language not in <see cref="languages"/>.</summary>
    public void SetLanguageButtonSprite()
    {
        if (languageButtonSprite == null || languageButtonSprites.Length == 0) return;
        int index = Array.IndexOf(languages, SettingsManager.appSettings.language);
        if (index < 0 || index >= languageButtonSprites.Length) index = 0;
        languageButtonSprite.Sprite = languageButtonSprites[index];
    }
}
