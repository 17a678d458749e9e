// Which files of the data folder hold the reader's saved things beyond the ones the app names: every
// photo, whatever its frame number, and the copies of damaged files the engine keeps aside as NAME.bad
// (or NAME.bad.2, NAME.bad.3, ...). Deleting all data removes these as well.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Finds and removes the photos and set-aside copies in a data folder; nothing else there is touched.</summary>
public static class SavedDataFiles
{
    private const string PhotoPrefix = "bioPic", PhotoSuffix = ".jpg", SetAsideSuffix = ".bad";

    /// <summary>The app's records whose damaged copies are kept aside, as file names without the leading "/".</summary>
    private static readonly string[] RecordNames =
        [SettingsManager.FileName[1..], AchievementsManager.FileName[1..], StickerController.FileName[1..]];

    /// <summary>True for "bioPicN.jpg" of any frame number N, and for a set-aside copy of a photo or of one of the app's records.</summary>
    public static bool IsPhotoOrSetAsideCopy(string fileName)
    {
        var original = WithoutSetAsideSuffix(fileName);
        if (IsPhoto(original)) return true;
        return original.Length < fileName.Length && Array.IndexOf(RecordNames, original) >= 0;
    }

    /// <summary>Deletes every such file directly inside <paramref name="folder"/>; one that cannot be deleted is logged and the others still go.</summary>
    public static void DeletePhotosAndSetAsideCopies(DataFolder folder)
    {
        string[] paths;
        try
        {
            paths = Directory.Exists(folder.Path) ? Directory.GetFiles(folder.Path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder {folder.Path} could not be listed; its photos and set-aside copies stay ({e.Message}).");
            return;
        }
        foreach (var path in paths)
        {
            var name = Path.GetFileName(path);
            if (!IsPhotoOrSetAsideCopy(name)) continue;
            try
            {
                folder.DeleteFile(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{path} could not be deleted ({e.Message}).");
            }
        }
    }

    private static bool IsPhoto(string name) =>
        name.Length > PhotoPrefix.Length + PhotoSuffix.Length
        && name.StartsWith(PhotoPrefix, StringComparison.Ordinal)
        && name.EndsWith(PhotoSuffix, StringComparison.Ordinal)
        && IsDigits(name.AsSpan(PhotoPrefix.Length, name.Length - PhotoPrefix.Length - PhotoSuffix.Length));

    /// <summary>The name a set-aside copy was made from ("a.json" for "a.json.bad" and "a.json.bad.3"), or the name itself.</summary>
    private static string WithoutSetAsideSuffix(string name)
    {
        int at = name.LastIndexOf(SetAsideSuffix, StringComparison.Ordinal);
        if (at <= 0) return name;
        var rest = name.AsSpan(at + SetAsideSuffix.Length);
        bool isCopy = rest.IsEmpty || (rest[0] == '.' && IsDigits(rest[1..]));
        return isCopy ? name[..at] : name;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        if (s.IsEmpty) return false;
        foreach (char c in s)
            if (c is < '0' or > '9') return false;
        return true;
    }
}
