// The menu controller's links out: store pages and the book's page through the engine's opener (a
// recorder here), and the support mail's link with the device's names escaped for a mail application.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Runs the menu controller's links out against a recorder, so each test reads the strings that
/// would have reached the desktop. The controller holds one pending address: SetURLToVisit or a
/// store setter fills it and OpenURLToVisit sends it on, so a setter has to come first. The support
/// mail takes no address from there and is put together from the world's device info. The escaping
/// cases need no menu, because EscapeURLString is static.
/// </summary>
public sealed class ExternalLinkTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly RecordingLinkOpener opened = new();
    private readonly UIButtonFunctions menus;

    public ExternalLinkTests()
    {
        t.World.ExternalLinks.Opener = opened;
        menus = t.Create<UIButtonFunctions>("menus");
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void EachChosenLinkOpensAsItsWebPageAndOnlyWebAndStoreLinksOpen()
    {
        menus.SetURLToVisit(AppAddresses.DefaultBookPurchasePage);
        menus.OpenURLToVisit();
        menus.SetB1AppStoreURL();
        menus.OpenURLToVisit();
        menus.SetB2AppStoreURL();
        menus.OpenURLToVisit();
        // Nothing is thrown for a file address. It just must not appear in the list below, which
        // ends with the second store page.
        menus.SetURLToVisit("file:///etc/passwd");
        menus.OpenURLToVisit();

        Assert.Equal(
        [
            AppAddresses.DefaultBookPurchasePage,
            "https://play.google.com/store/apps/details?id=com.Brisklet.Vantrelle",
            "https://play.google.com/store/apps/details?id=com.Brisklet.Skellory",
        ], opened.Opened);
    }

    [Fact]
    public void TheSupportMailCarriesTheDevicesNamesWithSpacesAsPercent20AndNoPlus()
    {
        // The closing plus is there to be escaped: some mail applications read a bare plus as a
        // space.
        t.World.DeviceInfo.DeviceModel = "Framework Laptop 13 (AMD Ryzen 7040Series)+";
        t.World.DeviceInfo.OperatingSystemName = "Debian GNU/Linux 12 (bookworm)";

        menus.OpenSupportEmail();

        var link = Assert.Single(opened.Opened);
        const string start = "mailto:" + AppAddresses.DefaultSupportMailAddress + "?subject=Tindlewick%20Feedback&body=";
        Assert.StartsWith(start, link);
        Assert.DoesNotContain("+", link);
        Assert.DoesNotContain(" ", link);
        Assert.Contains("Framework%20Laptop%2013%20(AMD%20Ryzen%207040Series)%2B", link);
        // Cuts off the known start and unescapes the rest, so the body has to survive the round
        // trip with its line breaks and slashes.
        Assert.Equal(
            "Please provide your feedback here:\n\n\n\n__________\n\nModel: Framework Laptop 13 (AMD Ryzen 7040Series)+"
            + "\n\nOS: Debian GNU/Linux 12 (bookworm)\n\n__________",
            Uri.UnescapeDataString(link[start.Length..]));
    }

    [Theory]
    [InlineData("Tindlewick Feedback", "Tindlewick%20Feedback")]
    [InlineData("1 + 1", "1%20%2B%201")]
    [InlineData("a\nb&c=d", "a%0Ab%26c%3Dd")]
    [InlineData("Café 北京", "Caf%C3%A9%20%E5%8C%97%E4%BA%AC")]
    [InlineData("", "")]
    public void EscapingWritesSpacesAsPercent20AndEscapesPlusSigns(string text, string escaped) =>
        Assert.Equal(escaped, UIButtonFunctions.EscapeURLString(text));
}
