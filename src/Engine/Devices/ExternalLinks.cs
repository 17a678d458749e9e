namespace Tindlewick.Engine;

/// <summary>Hands a link to whatever opens it: the desktop's opener in the program, a recorder in tests.</summary>
public interface ILinkOpener
{
    void Open(string url);
}

/// <summary>
/// Opens external links (web pages, store pages, mail). Store links of the form "market://details?id=ID"
/// become the store's web page for the same ID, since a desktop has no store app. Only web and mail links
/// are opened; anything else (a file, a program) is refused with a warning, so a link taken from settings
/// can never run or open something local.
/// </summary>
public sealed class ExternalLinks
{
    private const string MarketPrefix = "market://details?id=";

    internal ExternalLinks() => Opener = new DesktopLinkOpener();


    public ILinkOpener Opener { get; set; }

    /// <summary>Web address that a store identifier is appended to.</summary>
    public string StoreWebPage { get; set; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>Opens <paramref name="url"/>; returns false (with a warning) when it is not a link this app may open.</summary>
    public bool Open(string url)
    {
        var target = Translate(url);
        if (target == null)
        {
            Log.Warning("Link not opened, it is not a web or mail address: " + url);
            return false;
        }
        Opener.Open(target);
        return true;
    }

    /// <summary>The address actually opened for <paramref name="url"/>, or null when it may not be opened.</summary>
    public string? Translate(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (url.StartsWith(MarketPrefix, StringComparison.Ordinal))
        {
            var id = url.Substring(MarketPrefix.Length);
            return IsStoreId(id) ? StoreWebPage + id : null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme is "http" or "https" or "mailto" ? url : null;
    }

    private static bool IsStoreId(string id)
    {
        if (id.Length == 0) return false;
        foreach (char c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_')) return false;
        return true;
    }
}
