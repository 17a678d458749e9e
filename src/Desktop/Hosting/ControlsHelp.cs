// The text of the F1 panel: every control of the window, how a flow is replayed, and where this run
// keeps the reader's files (so that a parent looking for the photos, or a developer for a damaged
// file kept aside, knows where to look).

namespace Tindlewick.Desktop;

public static class ControlsHelp
{
    private const string Controls =
        "Controls\n" +
        "Left mouse: your finger (tap, drag)\n" +
        "Right-drag or W A S D: move the phone over the table\n" +
        "Mouse wheel: closer / farther\n" +
        "Q / E: lean the phone back / forward\n" +
        "Page Up / Page Down or arrow keys: turn the page\n" +
        "Home / End: cover / back cover\n" +
        "1 to 9: jump to a spread\n" +
        "Space: lift the phone away, and back\n" +
        "Escape: back\n" +
        "F1: this help   F3: frame time   F11: full screen\n";

    /// <summary>
    /// The panel's text for a run keeping its files in <paramref name="dataFolder"/> (inside
    /// <paramref name="home"/>, when that is given, shown from "~"), playing <paramref name="scriptPath"/>
    /// when one was given.
    /// </summary>
    public static string Text(string dataFolder, string? scriptPath, string? home)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        var replay = scriptPath is null
            ? "Replay a flow: tindlewick --script FILE"
            : $"Replaying {scriptPath} (--script FILE)";
        return $"{Controls}\n{replay}\nSaved files: {Shorten(dataFolder, home)}";
    }

    private static string Shorten(string folder, string? home)
    {
        if (string.IsNullOrEmpty(home) || home == "/")
            return folder;
        home = home.TrimEnd('/');
        return folder == home ? "~" : folder.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
    }
}
