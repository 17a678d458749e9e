// The app's own addresses outside itself: where the printed book is sold and where readers write for
// help. They belong to the app, not to the reader: no settings file changes them.

namespace Tindlewick.App;

/// <summary>The fixed addresses the menus lead to, each behind the parental gate.</summary>
public static class AppAddresses
{
    /// <summary>The web page where the printed book can be bought.</summary>
    public const string BookPurchasePage = "https://www.brisklet.com/books/tindlewick";

    /// <summary>Where the support mail goes.</summary>
    public const string SupportMailAddress = "support@brisklet.com";
}
