// The advanced settings panel: when it opens it places the pause-time display for the language and shows
// the stored page-pausing switch and pause time; when it closes the settings are saved.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Copies the settings record into the switch and the pause-time slider on every opening and saves the
/// record on every closing. A stored pause time the slider cannot hold comes back as the slider's own
/// value (the nearest step inside its range) and is written to the settings at once.
/// </summary>
public class UISettingsLoadAdvanced : Behaviour
{
    public UIButtonFunctions uIButtonController = null!;
    public Transform secondsDisplay = null!;

    protected override void OnEnabled()
    {
        PositionPauseSecondsDisplay();
        SetSettingsState();
    }

    protected override void OnDisabled() => SettingsManager.Save();

    /// <summary>The switch shows whether pages always pause; the slider takes the pause time in half-seconds, written back and shown with "s".</summary>
    public void SetSettingsState()
    {
        var settings = SettingsManager.appSettings;
        uIButtonController.ShowPausePageSwitch(settings.pausePageAlways);
        uIButtonController.secondsSlider?.SetValueWithoutNotify(settings.pauseTime * 2f);
        uIButtonController.SetPagePauseTime();
    }

    /// <summary>Places the pause-time display after its label, which is of a different length in each language.</summary>
    public void PositionPauseSecondsDisplay()
    {
        if (secondsDisplay == null) return;
        var (x, alignment) = DisplayPlace(SettingsManager.appSettings.language);
        var rect = secondsDisplay.SceneObject.GetComponent<UIRect>();
        if (rect != null) rect.AnchoredPosition.X = x;
        var label = secondsDisplay.SceneObject.GetComponent<UIText>();
        if (label != null) label.Alignment = alignment;
    }

    /// <summary>The display's local x (panel layout units) and alignment for <paramref name="language"/>.</summary>
    public static (float X, TextAnchor Alignment) DisplayPlace(string language) => language switch
    {
        "Spanish" => (105f, TextAnchor.MiddleLeft),
        "Portuguese" => (30f, TextAnchor.MiddleLeft),
        "Dutch" => (80f, TextAnchor.MiddleLeft),
        "Arabic" => (5f, TextAnchor.MiddleRight),
        "French" => (130f, TextAnchor.MiddleLeft),
        _ => (10f, TextAnchor.MiddleLeft),
    };
}
