// The window's placement kept in the data folder between runs, through the engine's record files: the
// file is replaced whole on save, and a damaged one is moved aside (NAME.bad) before anything else.
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Loads and saves "/window.json" in one data folder.</summary>
public sealed class WindowPlacementStore
{
    public const string FileName = "/window.json";

    private readonly RecordFile files;

    public WindowPlacementStore(DataFolder folder) => files = new RecordFile(folder);

    /// <summary>
    /// The placement saved last time, or null on a first start, for a damaged file (moved aside with a
    /// warning) and for a size too small to be one the reader chose (a warning says it is ignored).
    /// </summary>
    public WindowPlacement? Load()
    {
        if (!files.TryLoad<WindowPlacement>(FileName, out var saved))
            return null;
        if (saved.width >= WindowFit.MinimumWidth && saved.height >= WindowFit.MinimumHeight)
            return saved;
        Log.Warning($"{files.Folder.Resolve(FileName)} holds no usable window size ({saved}); the window opens at its default size.");
        return null;
    }

    /// <summary>Replaces the saved placement; false, after an error is logged, when it could not be written.</summary>
    public bool Save(WindowPlacement placement)
    {
        ArgumentNullException.ThrowIfNull(placement);
        return files.Save(FileName, placement);
    }
}
