// The menu controller's ways out of the app: the link chosen for the next confirmed web action, the two
// sibling apps' store pages, and the support mail with the device's model and system filled in. Only the
// parental gate's confirmation calls the opening operations; the engine's link opener refuses anything
// that is not a web or mail address.
using System.Net;

namespace Tindlewick.App;

public partial class UIButtonFunctions
{
    /// <summary>The first sibling book's app in the store.</summary>
    public const string B1AppStoreURL = "market://details?id=com.Brisklet.Vantrelle";

    /// <summary>The second sibling book's app in the store.</summary>
    public const string B2AppStoreURL = "market://details?id=com.Brisklet.Skellory";

    public const string SupportMailSubject = "Tindlewick Feedback";
    private const string Rule = "__________";

    /// <summary>Chooses <paramref name="newURL"/> as the link the next confirmed web action opens.</summary>
    public void SetURLToVisit(string newURL) => URLToVisit = newURL ?? "";

    public void SetB1AppStoreURL() => URLToVisit = B1AppStoreURL;

    public void SetB2AppStoreURL() => URLToVisit = B2AppStoreURL;

    /// <summary>Opens <see cref="URLToVisit"/>; a link that is no web or store address is refused with a warning.</summary>
    public void OpenURLToVisit() => World.ExternalLinks.Open(URLToVisit);

    /// <summary>What a right answer at the gate leads to: the web link (true) or the support mail (false); kept for the whole run.</summary>
    public void SetParentalGateNavigationType(bool isWeb) => ParentalGateScript.isWeb = isWeb;

    /// <summary>Opens the mail application with the support mail (see <see cref="SupportMailLink"/>).</summary>
    public void OpenSupportEmail() => World.ExternalLinks.Open(SupportMailLink(World.DeviceInfo.DeviceModel, World.DeviceInfo.OperatingSystemName));

    /// <summary>
    /// "mailto:" to the support address, with the subject and a body that leaves room for the reader's words
    /// above the device's model and operating system; both parts escaped by <see cref="EscapeURLString"/>.
    /// </summary>
    public static string SupportMailLink(string deviceModel, string operatingSystem)
    {
        var body = "Please provide your feedback here:\n\n\n\n" + Rule + "\n\nModel: " + deviceModel
            + "\n\nOS: " + operatingSystem + "\n\n" + Rule;
        return "mailto:" + AppAddresses.current.supportMailAddress + "?subject=" + EscapeURLString(SupportMailSubject)
            + "&body=" + EscapeURLString(body);
    }

    /// <summary>
    /// The text as a query value: UTF-8 form-urlencoding (a plus sign of the text becomes "%2B"), with every
    /// space then written "%20" rather than "+", as mail applications read it.
    /// </summary>
    public static string EscapeURLString(string text) => WebUtility.UrlEncode(text ?? "").Replace("+", "%20");
}
