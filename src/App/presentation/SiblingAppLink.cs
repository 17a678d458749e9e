// The wrong-book window's download control: it chooses the sibling app's store page as the menu
// controller's link and hands the reader to the parental gate. It never leaves the app by itself: only
// the gate opens a link, after an adult has answered it.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Bound to the download button. <c>ChooseSiblingApp</c> writes <see cref="storeAddress"/> into the menu
/// controller's link and opens <see cref="parentalGate"/>; while the scene has no gate it shows
/// <see cref="askYourParentHint"/> instead, so the reader learns that a grown-up is needed and stays in the app.
/// </summary>
public sealed class SiblingAppLink : Behaviour
{
    public UIButtonFunctions? buttonFunctions;
    public string storeAddress = "";
    public SceneObject? parentalGate;
    public SceneObject? askYourParentHint;

    protected override void OnEnabled() => askYourParentHint?.SetActive(false);

    private void ChooseSiblingApp()
    {
        if (buttonFunctions == null)
        {
            Log.Warning($"'{SceneObject.Name}' has no menu controller; the sibling app's link is not chosen.");
            return;
        }
        buttonFunctions.URLToVisit = storeAddress;
        if (parentalGate != null) buttonFunctions.OpenMenu(parentalGate);
        else askYourParentHint?.SetActive(true);
    }
}
