/*
 * Checks how a trophy slot shows its record when the achievements menu opens and when that is
 * saved. The constructor builds a trophy store, then a closed menu holding two indicator marks,
 * the component that saves on closing, and one silver dog slot. Tests change the slot's record in
 * the store's static data, go through Open and Close, and read the picture, the animation state
 * and the file. The store has to exist before the menu opens, because both the slot and the tests
 * work on its data.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;
using Tier = Tindlewick.App.UITrophyDisplayScript.Tier;
using Type = Tindlewick.App.UITrophyDisplayScript.Type;

namespace Tindlewick.App.Tests.rewards;

public sealed class TrophyDisplayTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject menu;
    private readonly UITrophyDisplayScript silverDog;
    private readonly SceneObject hamburgerMark, achievementsMark;

    public TrophyDisplayTests()
    {
        t.Create<AchievementsManager>("trophies");
        menu = t.Create("achievements menu");
        // The menu is inactive while its components are added, so the first Open in a test is also
        // the first time the slot is shown.
        menu.SetActive(false);
        hamburgerMark = t.Create("menu mark");
        achievementsMark = t.Create("achievements mark");
        menu.AddComponent<TurnOffAchievementIndicators>(i =>
        {
            i.hamburgerIndicator = hamburgerMark;
            i.achievementsIndicator = achievementsMark;
        });
        menu.AddComponent<SaveOnDisableScript>();
        var slot = t.Create("silver dog", menu);
        slot.AddComponent<UIImage>();
        slot.AddComponent<AnimationController>(c => c.Definition = SlotMotion);
        silverDog = slot.AddComponent<UITrophyDisplayScript>(d =>
        {
            d.trophyType = Type.Dog;
            d.difficultyTier = Tier.Silver;
        });
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Element 13 belongs to the silver dog, so this index and the slot's type and tier must change
    /// together. The property looks the record up at each use, so it still finds the current one
    /// after Load.
    /// </summary>
    private static AchievementClass Record => AchievementsManager.achievementSaveData.trophySaveData[13];
    private bool PictureShown => silverDog.GetComponent<UIImage>()!.Enabled;
    private string SlotState => silverDog.GetComponent<AnimationController>()!.GetCurrentStateInfo().Name;
    private string FilePath => Path.Combine(t.DataPath, "achievements.json");

    private void Open()
    {
        menu.SetActive(true);
        t.Step();
    }

    private void Close()
    {
        menu.SetActive(false);
        t.Step();
    }

    [Fact]
    public void ATrophyNotWonIsInvisibleAtEveryOpening()
    {
        Open();
        Assert.False(PictureShown);
        Close();
        Open();
        Assert.False(PictureShown);
        Assert.False(Record.showcased);
    }

    [Fact]
    public void ANewTrophyFallsInPlaceAtTheFirstOpeningOnlyAndClosingSavesThatItWasShown()
    {
        Record.collected = true;
        Open();
        Assert.True(PictureShown);
        Assert.Equal("FallInPlace", SlotState);
        Assert.True(Record.showcased);
        // Opening sets the flag in memory only. The file, written when the store started, must not
        // hold it until the menu closes.
        Assert.DoesNotContain("\"showcased\":true", File.ReadAllText(FilePath));

        Close();
        Assert.Contains("{\"collected\":true,\"showcased\":true}", File.ReadAllText(FilePath));

        t.Step(60);
        Open();
        Assert.True(PictureShown);
        Assert.Equal("Rest", SlotState);
    }

    [Fact]
    public void AnArrivalNotSavedBeforeTheAppEndsPlaysAgainAfterARestart()
    {
        Record.collected = true;
        AchievementsManager.Save();
        Open();
        Assert.True(Record.showcased);

        // Load stands in for the restart and brings back the saved record, with showcased false.
        // It has to come before Close, whose save would otherwise write the true flag to the file.
        AchievementsManager.Load();
        Close();
        t.Step(60);
        Open();

        Assert.Equal("FallInPlace", SlotState);
    }

    [Fact]
    public void OpeningTheMenuHidesBothMarksEvenWithNothingNew()
    {
        Open();
        Assert.False(hamburgerMark.ActiveSelf || achievementsMark.ActiveSelf);
    }

    [Fact]
    public void ClosingTheMenuWritesTheFileEvenWhenNothingChanged()
    {
        Open();
        // With the file gone, only a save made by closing can bring it back.
        File.Delete(FilePath);
        Close();
        Assert.True(File.Exists(FilePath));
    }

    private static readonly AnimatorDefinition SlotMotion = MakeSlotMotion();

    private static AnimatorDefinition MakeSlotMotion()
    {
        var definition = new AnimatorDefinition("Slot");
        definition.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        definition.AddState("FallInPlace", new AnimationClip("FallInPlace", 1f));
        definition.AddTrigger("FallInPlace");
        definition.AddAnyStateTransition("FallInPlace").IfTrigger("FallInPlace");
        // FallInPlace does not loop and leads back to Rest, so a slot whose trigger was not fired
        // reads as Rest.
        definition.AddReturnToDefault("FallInPlace");
        return definition;
    }
}
