// Lights the marker of the reader's language in the language menu: of the marker images, each named
// after one language, only the stored language's is enabled.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Compares each marker's object name with the stored settings language when enabled and when asked.
/// Before any settings are loaded no marker is lit.
/// </summary>
public class LanguageSelectionIndicator : Behaviour
{
    public UIImage[] selectionIndicators = [];

    protected override void OnEnabled() => UpdateLanguageSelectionIndicator();

    /// <summary>Enables the marker named after <c>Settings.language</c> and disables the others.</summary>
    public void UpdateLanguageSelectionIndicator()
    {
        var settings = SettingsManager.appSettings;
        if (settings == null)
            Log.Warning($"LanguageSelectionIndicator on '{Name}': no settings are loaded yet; no language marker is lit.");
        var language = settings?.language;
        for (int i = 0; i < selectionIndicators.Length; i++)
        {
            var image = selectionIndicators[i];
            if (image == null || image.IsDestroyed) continue;
            image.Enabled = image.SceneObject.Name == language;
        }
    }
}
