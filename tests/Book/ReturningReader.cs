// Most scenarios play a reader who has used the app before: the first-start question whether they have
// the book (and the help that opens with it) would cover the screen and take the taps meant for pages.
using Tindlewick.App;

namespace Tindlewick.Book.Tests;

internal static class ReturningReader
{
    /// <summary>Gives <paramref name="dataPath"/> the default settings of a reader who has answered the question, unless it holds settings already.</summary>
    public static void Settle(string dataPath)
    {
        var path = Path.Combine(dataPath, SettingsManager.FileName.TrimStart('/'));
        if (!File.Exists(path)) File.WriteAllText(path, "{\"hasBook\":true}");
    }
}
