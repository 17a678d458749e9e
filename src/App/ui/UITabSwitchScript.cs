// One tab of a tabbed menu: choosing it brings it to the front, where it cannot be pressed again, shows
// its panel, and sends the other tabs behind with their panels hidden.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Bound to its tab button. Tabs change parents (front or behind) without moving on the screen, so the
/// drawing order shows which tab is in front. The front tab's panel is shown before the others are
/// hidden, so a panel closing (and saving) never sees its menu without a panel.
/// </summary>
public class UITabSwitchScript : Behaviour
{
    public Transform[] otherTabs = [];
    public Transform tabInFrontParent = null!;
    public Transform tabsBehindParent = null!;
    public SceneObject tabContent = null!;

    public void SwitchTabs()
    {
        SetTabToFront();
        SetTabsToBack();
    }

    /// <summary>This tab goes under the front parent, its button stops taking presses, its panel opens.</summary>
    public void SetTabToFront()
    {
        PlaceUnder(Transform, tabInFrontParent, clickable: false);
        tabContent?.SetActive(true);
    }

    /// <summary>Every other tab goes under the behind parent, its button takes presses again, its panel closes.</summary>
    public void SetTabsToBack()
    {
        for (int i = 0; i < otherTabs.Length; i++)
        {
            var tab = otherTabs[i];
            if (tab == null) continue;
            PlaceUnder(tab, tabsBehindParent, clickable: true);
            tab.SceneObject.GetComponent<UITabSwitchScript>()?.tabContent?.SetActive(false);
        }
    }

    private void PlaceUnder(Transform tab, Transform parent, bool clickable)
    {
        var rect = tab.SceneObject.GetComponent<UIRect>();
        if (parent == null || rect == null)
        {
            Log.Warning($"UITabSwitchScript on '{Name}': tab '{tab.SceneObject.Name}' needs a UI rectangle and a parent to go to.");
            return;
        }
        rect.SetParentKeepingScreenRect(parent);
        var button = tab.SceneObject.GetComponent<UIButton>();
        if (button != null) button.Interactable = clickable;
    }
}
