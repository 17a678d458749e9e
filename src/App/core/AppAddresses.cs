// The app's own addresses outside itself: where the printed book is sold and where readers write for
// help. They belong to the app, not to the reader's settings, so they live in a file of their own that
// the app only reads: a parent or a packager who wants the links to lead elsewhere (a local shop, their
// own support desk) writes "/appAddresses.json" into the data folder, e.g.
//   {"bookPurchasePage":"https://shop.example/tindlewick","supportMailAddress":"help@example.org"}
// A field left out keeps its default.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// The book purchase page and the support mail address of this run, each behind the parental gate.
/// <see cref="current"/> holds the defaults until <see cref="Load"/> reads the file (the settings store
/// does, when it is created); a damaged file is moved aside by the record store, and a value that is no
/// usable address is replaced by its default, each with a warning, so a link never leads nowhere.
/// </summary>
public class AppAddresses
{
    public const string FileName = "/appAddresses.json";
    public const string DefaultBookPurchasePage = "https://www.brisklet.com/books/tindlewick";
    public const string DefaultSupportMailAddress = "support@brisklet.com";

    public string bookPurchasePage = DefaultBookPurchasePage;
    public string supportMailAddress = DefaultSupportMailAddress;

    /// <summary>The addresses the menus lead to now.</summary>
    public static AppAddresses current = new();

    /// <summary>Takes the addresses of <paramref name="folder"/>'s file, or the defaults when there is none or it is damaged.</summary>
    public static void Load(DataFolder folder)
    {
        var loaded = new RecordFile(folder).LoadOrDefault(FileName, () => new AppAddresses());
        if (!IsWebPage(loaded.bookPurchasePage))
        {
            Log.Warning($"{FileName}: bookPurchasePage '{loaded.bookPurchasePage}' is no http or https address; using {DefaultBookPurchasePage}.");
            loaded.bookPurchasePage = DefaultBookPurchasePage;
        }
        if (!IsMailAddress(loaded.supportMailAddress))
        {
            Log.Warning($"{FileName}: supportMailAddress '{loaded.supportMailAddress}' is no mail address; using {DefaultSupportMailAddress}.");
            loaded.supportMailAddress = DefaultSupportMailAddress;
        }
        current = loaded;
    }

    private static bool IsWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    // The address goes into a "mailto:" link unescaped, before its "?subject=": nothing in it may end or
    // extend that part of the link.
    private static bool IsMailAddress(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        int at = address.IndexOf('@');
        return at > 0 && at == address.LastIndexOf('@') && at < address.Length - 1
            && address.IndexOfAny(['?', '&', '#', '/', ':', '%', '<', '>', '"']) < 0 && !address.Any(char.IsWhiteSpace);
    }
}
