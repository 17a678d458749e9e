// The menus' actions that must not happen by a child's stray tap, one call per button: every way out of
// the app (a web page, a store page, the support mail) goes through the parental gate and then the
// leave-the-app confirmation; deleting all saved data asks first.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Starts a guarded action on <see cref="buttonFunctions"/>: chooses the link (or the mail) and opens
/// <see cref="parentalGate"/>, or opens <see cref="deleteDataConfirmation"/>. It never leaves the app or
/// deletes anything itself. Menu entries reach it by its operations' names or as the menu controller's
/// <see cref="ILinkOut"/>.
/// </summary>
public class GuardedActions : Behaviour, ILinkOut
{
    public UIButtonFunctions buttonFunctions = null!;
    public SceneObject parentalGate = null!;
    public SceneObject deleteDataConfirmation = null!;

    /// <summary>Asks for the gate before opening <paramref name="url"/> (a web page or a "market://details?id=" store page).</summary>
    public void OpenLink(string url)
    {
        buttonFunctions.SetURLToVisit(url);
        buttonFunctions.SetParentalGateNavigationType(true);
        buttonFunctions.OpenMenu(parentalGate);
    }

    public void OpenBookPurchasePage() => OpenLink(AppAddresses.current.bookPurchasePage);

    public void OpenB1AppStore() => OpenLink(UIButtonFunctions.B1AppStoreURL);

    public void OpenB2AppStore() => OpenLink(UIButtonFunctions.B2AppStoreURL);

    /// <summary>Asks for the gate before writing the support mail.</summary>
    public void OpenSupportMail()
    {
        buttonFunctions.SetParentalGateNavigationType(false);
        buttonFunctions.OpenMenu(parentalGate);
    }

    /// <summary>Asks whether to delete all saved data; its "yes" runs <see cref="UIButtonFunctions.DeleteAllData"/>.</summary>
    public void AskToDeleteAllData() => buttonFunctions.OpenMenu(deleteDataConfirmation);

    /// <summary>The action named by one of <see cref="MenuLinks"/>; an unknown name is logged and leads nowhere.</summary>
    public void OpenThroughGate(string linkName)
    {
        switch (linkName)
        {
            case MenuLinks.Purchase: OpenBookPurchasePage(); break;
            case MenuLinks.FirstSiblingApp: OpenB1AppStore(); break;
            case MenuLinks.SecondSiblingApp: OpenB2AppStore(); break;
            case MenuLinks.SupportMail: OpenSupportMail(); break;
            default: Log.Warning($"'{Name}' knows no link named '{linkName}'; nothing is opened."); break;
        }
    }

    public void StartDeleteAllData() => AskToDeleteAllData();
}
