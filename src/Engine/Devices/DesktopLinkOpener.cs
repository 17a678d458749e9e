using System.Diagnostics;

namespace Tindlewick.Engine;

/// <summary>
/// Opens links with the desktop's own opener (xdg-open on Linux, open on macOS), passing the link as a
/// single argument: no shell ever sees it.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    public void Open(string url)
    {
        var opener = OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {opener} is not available ({e.Message}).");
        }
    }
}

/// <summary>Records links instead of opening them; for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string url) => Opened.Add(url);
}

/// <summary>
/// Opens nothing and logs each link instead: for replays and headless runs, which are never to leave the
/// program for a browser or a mail application.
/// </summary>
public sealed class LoggingLinkOpener : ILinkOpener
{
    public void Open(string url) => Log.Info("Link not opened in a replay or headless run: " + url);
}
