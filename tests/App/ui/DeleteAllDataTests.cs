// Deleting all saved data: which files go and which stay, what the trophies and settings become, and that
// a sticker board or photo frames on screen at that moment keep nothing of what was deleted.
using Tindlewick.App.Tests.photo_booth;
using Tindlewick.App.Tests.rewards;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

public sealed class DeleteAllDataTests
{
    /// <summary>
    /// Both stores read their files on starting, so a test that needs certain files must write them
    /// before this call.
    /// </summary>
    private static void StartStores(TestWorld t)
    {
        var app = t.Create("app");
        app.AddComponent<SettingsManager>(m => m.appAudioMixer = t.World.Audio.Mixer);
        app.AddComponent<AchievementsManager>();
        t.Step();
    }

    /// <summary>
    /// Language and both volumes outlive the deletion. The other three settings return to false,
    /// true and 2.5, and all trophies become fresh.
    /// </summary>
    private static void AssertResetAndKept(string language, float sound, float music)
    {
        var s = SettingsManager.appSettings;
        Assert.Equal((language, sound, music), (s.language, s.soundVolume, s.musicVolume));
        Assert.Equal((false, true, 2.5f), (s.hasBook, s.pausePageAlways, s.pauseTime));
        Assert.All(AchievementsManager.achievementSaveData.trophySaveData, r => Assert.False(r.collected || r.showcased));
    }

    [Fact]
    public void WithNoSavedFilesItCompletesAndStillResetsTrophiesAndSettings()
    {
        using var t = new TestWorld();
        StartStores(t);
        // Removes the file that the trophy store wrote on starting, so the folder is empty and the
        // check below also catches a deletion that writes something back.
        File.Delete(Path.Combine(t.DataPath, "achievements.json"));
        AchievementsManager.achievementSaveData.trophySaveData[4].collected = true;
        // Each value differs from its default, so a setting that was not reset shows up.
        SettingsManager.appSettings = new Settings("French", -12f, -20f) { hasBook = true, pausePageAlways = false, pauseTime = 4f };
        var menus = t.Create<UIButtonFunctions>("menus");
        using var log = Log.Capture();

        menus.DeleteAllData();

        AssertResetAndKept("French", -12f, -20f);
        Assert.Empty(Directory.GetFiles(t.DataPath));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void TheReadersFilesGoWithTheirSetAsideCopiesAndEveryPhotoWhileTheSettingsFileAndOthersStay()
    {
        using var t = new TestWorld();
        // Photos count with any number, and set-aside copies go too, including a numbered one and
        // that of the settings, whose main file stays.
        string[] deleted =
        [
            "stickerSaveData.json", "achievements.json", "bioPic0.jpg", "bioPic13.jpg", "bioPic14.jpg", "bioPic230.jpg",
            "bioPic3.jpg.bad", "achievements.json.bad", "achievements.json.bad.2", "stickerSaveData.json.bad", "settings.json.bad",
        ];
        // Near misses that a loose name pattern would delete: letters instead of a number, another
        // file type, an extra ending and an extra beginning.
        string[] kept = ["settings.json", "notes.txt", "bioPicture.jpg", "bioPic2.png", "settings.json.bad.old", "mybioPic1.jpg"];
        foreach (var name in deleted.Concat(kept)) File.WriteAllText(Path.Combine(t.DataPath, name), "saved");
        // Replaces the filler text with real settings. The music volume is left out and so loads
        // as 0, which is the value expected after the deletion.
        File.WriteAllText(Path.Combine(t.DataPath, "settings.json"), "{\"hasBook\":true,\"language\":\"Chinese\",\"soundVolume\":-3}");
        StartStores(t);
        var menus = t.Create<UIButtonFunctions>("menus");

        menus.DeleteAllData();

        // The trophy store started on the unreadable text "saved", so any further copy it set
        // aside must be gone as well.
        Assert.Equal(kept.Order(), Directory.GetFiles(t.DataPath).Select(Path.GetFileName).Order());
        AssertResetAndKept("Chinese", -3f, 0f);
        // Settings are reset in memory only: the file still says true for hasBook while the loaded
        // value is false.
        Assert.Contains("\"hasBook\":true", File.ReadAllText(Path.Combine(t.DataPath, "settings.json")));
    }

    [Fact]
    public void AStickerBoardShownDuringTheDeletionWritesNothingBackUntilAStickerIsPlacedAgain()
    {
        using var rig = new StickerBoardRig();
        var menus = rig.T.Create<UIButtonFunctions>("menus");
        rig.Place(3, 0.2f, 0.1f);
        // Hiding the board saves it and showing it loads it again, so sticker 3 is now both on
        // file and on screen.
        rig.HideAndShow();
        Assert.True(rig.Stickers[3].ActiveSelf);

        menus.DeleteAllData();

        Assert.False(rig.Stickers[3].ActiveSelf);
        // Hiding would normally save. After a deletion it must write nothing, or the removed
        // sticker would return.
        rig.HideAndShow();
        Assert.False(File.Exists(rig.FilePath));
        Assert.False(rig.Stickers[3].ActiveSelf);

        menus.DeleteAllData();
        // A new placement makes the board save again, and only sticker 5 may come back.
        rig.Place(5, -0.3f, 0.2f);
        rig.HideAndShow();
        Assert.Equal((false, true), (rig.Stickers[3].ActiveSelf, rig.Stickers[5].ActiveSelf));
        Assert.True(File.Exists(rig.FilePath));
    }

    [Fact]
    public void PictureFramesOnScreenShowTheirPlaceholdersOnceThePhotosAreDeleted()
    {
        using var rig = new PhotoBoothRig();
        var menus = rig.T.Create<UIButtonFunctions>("menus");
        rig.SavePhoto(1, new Color32(200, 40, 40, 255));
        rig.Show();
        Assert.NotSame(rig.Placeholder, rig.SpriteOf(1).Sprite);

        menus.DeleteAllData();

        Assert.False(File.Exists(rig.PathOf(1)));
        // No frame passes after the deletion, so the visible frame must drop its photo during the
        // call itself, not at its next showing.
        Assert.Same(rig.Placeholder, rig.SpriteOf(1).Sprite);
        Assert.True(rig.GlowOf(1).ActiveSelf);
        Assert.False(rig.Frame(1).imageLoaded);
    }

    /// <summary>
    /// The first name climbs out of the data folder and the second names the folder itself. Each
    /// must give exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("/../settings.json")]
    [InlineData("/")]
    public void ANameOutsideTheDataFolderIsRefusedWithAWarning(string name)
    {
        using var t = new TestWorld();
        var menus = t.Create<UIButtonFunctions>("menus");
        using var log = Log.Capture();

        menus.DeleteSpecificData(name);

        Assert.Single(log.Warnings);
    }
}
