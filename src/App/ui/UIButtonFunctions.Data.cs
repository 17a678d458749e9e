// The menu controller's data deletion: one saved file by name, or everything the reader saved. Deleting
// all data also makes what is on screen forget it: a sticker board shown at that moment empties and
// writes nothing back, and picture frames go back to their placeholders.
using Tindlewick.Engine;

namespace Tindlewick.App;

public partial class UIButtonFunctions
{
    /// <summary>The photo files the app names, "/bioPic0.jpg" to "/bioPic13.jpg".</summary>
    public const int NamedPhotoCount = 14;

    /// <summary>
    /// Deletes the file <paramref name="dataFilePath"/> ("/" and a plain file name) of the data folder when
    /// there is one. A name that leaves the folder, or a file that cannot be removed, is logged and skipped.
    /// </summary>
    public void DeleteSpecificData(string dataFilePath)
    {
        try
        {
            World.DataFolder.DeleteFile(dataFilePath);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Saved data '{dataFilePath}' was not deleted: {e.Message}");
        }
    }

    /// <summary>
    /// Deletes the sticker board, the trophies (which start again as on a first start) and every photo with
    /// the copies of damaged files kept beside them, then resets the settings record in memory: language and
    /// volumes stay, the has-book flag is cleared and page pausing returns to its defaults. The settings
    /// file is written when a settings panel next closes. Runs every step whatever files exist.
    /// </summary>
    public void DeleteAllData()
    {
        DeleteSpecificData(StickerController.FileName);
        DeleteSpecificData(AchievementsManager.FileName);
        AchievementsManager.Load();
        for (int n = 0; n < NamedPhotoCount; n++) DeleteSpecificData(PhotoFiles.FileName(n));
        SavedDataFiles.DeletePhotosAndSetAsideCopies(World.DataFolder);
        SettingsManager.ResetSettings();
        ForgetShownData();
        if (uIAdvancedSettingsLoader != null) uIAdvancedSettingsLoader.SetSettingsState();
    }

    // What is on screen keeps nothing of the deleted data: a board shown now empties, frames show placeholders.
    private void ForgetShownData()
    {
        var boards = new List<StickerController>();
        World.FindComponents(boards);
        foreach (var board in boards)
            if (board.IsActiveAndEnabled) board.ForgetSavedBoard();
        var frames = new List<BioPicController>();
        World.FindComponents(frames);
        foreach (var frame in frames)
            if (frame.IsActiveAndEnabled) frame.ReloadPicture();
    }
}
