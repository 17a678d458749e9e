// Shows the purchase button that belongs to the reader's language: one button serves every language
// but Dutch, which has its own.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// When enabled, deactivates every purchase button, then activates element 1 for the stored language
/// "Dutch" and element 0 for any other (or before settings are loaded). A missing element is skipped.
/// </summary>
public class PurchaseButtonLanguageSwitcher : Behaviour
{
    public const string Dutch = "Dutch";

    public SceneObject[] purchaseButtons = [];

    protected override void OnEnabled()
    {
        for (int i = 0; i < purchaseButtons.Length; i++)
            purchaseButtons[i]?.SetActive(false);
        int shown = SettingsManager.appSettings?.language == Dutch ? 1 : 0;
        if (shown < purchaseButtons.Length && purchaseButtons[shown] != null)
            purchaseButtons[shown].SetActive(true);
        else
            Log.Warning($"PurchaseButtonLanguageSwitcher on '{Name}': there is no purchase button {shown}.");
    }
}
