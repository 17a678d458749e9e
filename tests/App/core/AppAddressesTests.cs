// The app's purchase page and support address as a parent or packager sets them in the data folder: read
// by the settings store, used by the menus' links, and never leading nowhere when the file is wrong.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

/// <summary>
/// Each test writes to its own data folder, because xunit makes a new instance, and so a new world,
/// per test. AppAddresses.current is class-wide and outlives them.
/// </summary>
public sealed class AppAddressesTests : IDisposable
{
    private const string Shop = "https://shop.example/tindlewick";
    private const string Desk = "help@example.org";

    private readonly TestWorld t = new();
    private string AddressesPath => Path.Combine(t.DataPath, "appAddresses.json");

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A null content means no file at all, which is normal and warns of nothing. The last column
    /// counts one warning per address that is present but unusable: the fourth row has a script
    /// link and a mail address with a query, so 2, while the sixth names only a mail address
    /// without an at sign, so 1.
    /// </summary>
    [Theory]
    [InlineData(null, AppAddresses.DefaultBookPurchasePage, AppAddresses.DefaultSupportMailAddress, 0)]
    [InlineData("{\"bookPurchasePage\":\"" + Shop + "\"}", Shop, AppAddresses.DefaultSupportMailAddress, 0)]
    [InlineData("{\"bookPurchasePage\":\"" + Shop + "\",\"supportMailAddress\":\"" + Desk + "\"}", Shop, Desk, 0)]
    [InlineData("{\"bookPurchasePage\":\"javascript:alert(1)\",\"supportMailAddress\":\"" + Desk + "?cc=all@example.org\"}", AppAddresses.DefaultBookPurchasePage, AppAddresses.DefaultSupportMailAddress, 2)]
    [InlineData("{\"bookPurchasePage\":\"\",\"supportMailAddress\":\"help desk@example.org\"}", AppAddresses.DefaultBookPurchasePage, AppAddresses.DefaultSupportMailAddress, 2)]
    [InlineData("{\"supportMailAddress\":\"no-at-sign.example.org\"}", AppAddresses.DefaultBookPurchasePage, AppAddresses.DefaultSupportMailAddress, 1)]
    public void TheFileChangesWhatItNamesAndAnUnusableAddressFallsBackToItsDefault(string? content, string page, string mail, int warnings)
    {
        if (content != null) File.WriteAllText(AddressesPath, content);
        using var capture = Log.Capture();

        AppAddresses.Load(t.World.DataFolder);

        Assert.Equal((page, mail), (AppAddresses.current.bookPurchasePage, AppAddresses.current.supportMailAddress));
        Assert.Equal(warnings, capture.Warnings.Count);
        // This passes on an empty list, so the count above is what guards the rows without
        // warnings.
        Assert.All(capture.Warnings, w => Assert.Contains("appAddresses.json", w));
        // Loading must leave the file as its owner wrote it, even when an address in it was
        // refused.
        if (content != null) Assert.Equal(content, File.ReadAllText(AddressesPath));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheDefaultsLead()
    {
        File.WriteAllText(AddressesPath, "{\"bookPurchasePage\":");
        // A value other than the default is put in first, so the check below proves that loading
        // set the default and did not merely leave it.
        AppAddresses.current.bookPurchasePage = Shop;

        AppAddresses.Load(t.World.DataFolder);

        Assert.Equal(AppAddresses.DefaultBookPurchasePage, AppAddresses.current.bookPurchasePage);
        Assert.Equal("{\"bookPurchasePage\":", File.ReadAllText(AddressesPath + ".bad"));
    }

    [Fact]
    public void TheSettingsStoreReadsThemAndTheMenusLinksLeadThere()
    {
        // The file must exist before the settings manager runs, as nothing here calls
        // AppAddresses.Load directly.
        File.WriteAllText(AddressesPath, "{\"bookPurchasePage\":\"" + Shop + "\",\"supportMailAddress\":\"" + Desk + "\"}");
        var opened = new RecordingLinkOpener();
        t.World.ExternalLinks.Opener = opened;
        t.Create<SettingsManager>("settings", m => m.appAudioMixer = t.World.Audio.Mixer);
        var menus = t.Create<UIButtonFunctions>("menus");
        t.Step();

        menus.OpenURLToVisit();
        menus.OpenSupportEmail();

        Assert.Equal(Shop, opened.Opened[0]);
        Assert.StartsWith("mailto:" + Desk + "?subject=", opened.Opened[1]);
        // Reading the addresses must not make the store write a settings file of its own.
        Assert.False(File.Exists(Path.Combine(t.DataPath, "settings.json")));
    }
}
