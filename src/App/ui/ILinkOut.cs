// The menus' way out of the app: the purchase page, the sibling apps' store pages and the support mail
// all leave through the parental gate, and deleting the reader's data asks first. The menu entries only
// name what they want; whoever implements this owns the gate, the confirmations and the deletions.
namespace Tindlewick.App;

/// <summary>Names of the links the menus open through <see cref="ILinkOut.OpenThroughGate"/>.</summary>
public static class MenuLinks
{
    /// <summary>The web page where the printed book can be bought.</summary>
    public const string Purchase = "Purchase";

    /// <summary>The store page of the first sibling book's app ("Vantrelle").</summary>
    public const string FirstSiblingApp = "FirstSiblingApp";

    /// <summary>The store page of the second sibling book's app ("Skellory").</summary>
    public const string SecondSiblingApp = "SecondSiblingApp";

    /// <summary>A mail to the app's support address, with the device's model and system filled in.</summary>
    public const string SupportMail = "SupportMail";
}

/// <summary>
/// Leaving the app and deleting data, as the menu controller hands them on. Both start a dialogue and
/// return at once; nothing leaves the app or is deleted before an adult has answered it.
/// </summary>
public interface ILinkOut
{
    /// <summary>Opens the link named <paramref name="linkName"/> (one of <see cref="MenuLinks"/>) after the parental gate and the leave-the-app confirmation.</summary>
    void OpenThroughGate(string linkName);

    /// <summary>Asks whether to delete all saved data, and deletes it when the reader confirms.</summary>
    void StartDeleteAllData();
}
