// Moves the marker of the current language under that language's button in the language menu.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// When created, finds the child of <see cref="languageButtonsParent"/> named after the hub's current
/// language and moves the marker under it. A marker created before the language hub has taken the
/// stored language waits for it (checked once per frame), so it never lands on the default English
/// button while the reader's language is another. No matching button leaves the marker where it is.
/// </summary>
public class SetLanguageIndicatorParent : Behaviour
{
    public Transform languageButtonsParent = null!;

    private static readonly Func<bool> LanguageHubIsInitialized = () => LanguageHub.isInitialized;

    protected override void OnCreated()
    {
        if (LanguageHub.isInitialized)
            MoveToCurrentLanguageButton();
        else
            StartTask(nameof(WaitForLanguageHub), WaitForLanguageHub());
    }

    /// <summary>Makes the marker a child of <paramref name="newParent"/>, keeping its local position, rotation and scale.</summary>
    public void SetIndicatorParent(Transform newParent) => Transform.SetParent(newParent, keepWorldPose: false);

    private IEnumerator<Wait> WaitForLanguageHub()
    {
        yield return Wait.Until(LanguageHubIsInitialized);
        MoveToCurrentLanguageButton();
    }

    private void MoveToCurrentLanguageButton()
    {
        if (languageButtonsParent == null)
        {
            Log.Warning($"SetLanguageIndicatorParent on '{Name}': no language buttons parent is set; the marker stays where it is.");
            return;
        }
        for (int i = 0; i < languageButtonsParent.ChildCount; i++)
        {
            var button = languageButtonsParent.GetChild(i);
            if (button.SceneObject.Name != LanguageHub.appLanguage) continue;
            SetIndicatorParent(button);
            return;
        }
    }
}
