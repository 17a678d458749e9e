/*
 * Checks the trophy file and the static records loaded from it. Each test may first write a file
 * into the test world's data folder, then starts the store, which reads or creates the file at
 * once, and compares records and text. Changes to records reach the file only through Save, and
 * Load puts back what the file holds. Whatever the file contains, the store must end with eighteen
 * records, and a file it could not take as it stood must remain beside it under the added ending
 * .bad.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.rewards;

public sealed class TrophyStoreTests : IDisposable
{
    private const string FreshRecord = "{\"collected\":false,\"showcased\":false}";

    private readonly TestWorld t = new();


    public void Dispose() => t.Dispose();

    private string FilePath => Path.Combine(t.DataPath, "achievements.json");
    /// <summary>
    /// Read anew from the static data at each use, so an array replaced by Load is not missed.
    /// </summary>
    private static AchievementClass[] Trophies => AchievementsManager.achievementSaveData.trophySaveData;

    private void StartStore() => t.Create<AchievementsManager>("trophies");

    /// <summary>
    /// Builds the text without spaces or line breaks, because tests compare it with the whole file
    /// character by character.
    /// </summary>
    private static string FileOf(params string[] records) => "{\"trophySaveData\":[" + string.Join(",", records) + "]}";

    [Fact]
    public void AFirstStartWritesEighteenFreshRecordsInTheExactForm()
    {
        StartStore();
        Assert.Equal(FileOf(Enumerable.Repeat(FreshRecord, 18).ToArray()), File.ReadAllText(FilePath));
        Assert.Equal(18, Trophies.Length);
        Assert.All(Trophies, r => Assert.False(r.collected || r.showcased));
    }

    [Fact]
    public void CollectingTheSilverFishTrophySetsElementTenOnly()
    {
        StartStore();
        // Type 3 and tier 1 must give element 10, which agrees with 3 * 3 + 1. Another order of
        // types and tiers would credit saved files to the wrong trophies.
        Trophies[AchievementsManager.TrophyIndex(type: 3, tier: 1)].collected = true;
        AchievementsManager.Save();

        var text = File.ReadAllText(FilePath);
        var expected = Enumerable.Repeat(FreshRecord, 18).ToArray();
        expected[10] = "{\"collected\":true,\"showcased\":false}";
        // Comparing the whole text also proves that the other seventeen records stayed fresh.
        Assert.Equal(FileOf(expected), text);
    }

    [Fact]
    public void AShowcasedFlagNotSavedIsFalseAtTheNextStart()
    {
        StartStore();
        Trophies[6].collected = true;
        AchievementsManager.Save();
        Trophies[6].showcased = true;

        // Reads the file saved before showcased was set, so collected survives and showcased falls
        // back to false.
        AchievementsManager.Load();

        Assert.True(Trophies[6].collected);
        Assert.False(Trophies[6].showcased);
    }

    [Fact]
    public void RecordsWithOnlyCollectedLoadWithShowcasedFalse()
    {
        var records = Enumerable.Repeat("{\"collected\":false}", 18).ToArray();
        records[2] = "{\"collected\":true}";
        File.WriteAllText(FilePath, FileOf(records));

        StartStore();

        Assert.True(Trophies[2].collected);
        Assert.All(Trophies, r => Assert.False(r.showcased));
        // A missing showcased field counts as false and not as damage, so no copy is set aside.
        Assert.False(File.Exists(FilePath + ".bad"));
    }

    [Fact]
    public void AShortArrayIsKeptAsideAndItsTrophiesAreKeptPaddedWithFreshOnes()
    {
        var original = FileOf("{\"collected\":true,\"showcased\":true}", FreshRecord, "{\"collected\":true,\"showcased\":false}");
        File.WriteAllText(FilePath, original);
        using var log = Log.Capture();

        StartStore();

        Assert.Equal(original, File.ReadAllText(FilePath + ".bad"));
        Assert.Contains(log.Warnings, w => w.Contains("holds 3 trophies instead of 18"));
        Assert.Equal(18, Trophies.Length);
        Assert.True(Trophies[0].collected && Trophies[0].showcased);
        Assert.True(Trophies[2].collected);
        Assert.All(Trophies[3..], r => Assert.False(r.collected || r.showcased));
        // Split returns one piece more than the number of matches, so 18 here means that the file
        // was rewritten at full length. The word "collected" occurs once per record and not inside
        // "showcased".
        Assert.Equal(18, File.ReadAllText(FilePath).Split("collected").Length - 1);
    }

    /// <summary>
    /// The cases are text that is not JSON, a string where a bool belongs, a null array, a missing
    /// array and a file of zero length. All five must end the same way.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"trophySaveData\":[{\"collected\":\"yes\"}]}")]
    [InlineData("{\"trophySaveData\":null}")]
    [InlineData("{}")]
    [InlineData("")]
    public void ADamagedFileIsKeptAsideAndTheAppStartsWithEighteenRecords(string damaged)
    {
        File.WriteAllText(FilePath, damaged);
        using var log = Log.Capture();

        StartStore();

        // The copy must hold the damaged text unchanged, even when that text is empty.
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".bad"));
        Assert.NotEmpty(log.Warnings);
        Assert.Equal(18, Trophies.Length);
        Assert.All(Trophies, Assert.NotNull);
        Assert.Equal(FileOf(Enumerable.Repeat(FreshRecord, 18).ToArray()), File.ReadAllText(FilePath));
    }

    [Fact]
    public void EmptyRecordsAreKeptAsideAndFilledWithFreshOnesAroundTheReadableTrophies()
    {
        var records = Enumerable.Repeat(FreshRecord, 18).ToArray();
        // The array has the right length, so the null entry alone must cause the copy. It becomes
        // a fresh record, while its readable neighbour keeps both flags.
        records[0] = "null";
        records[1] = "{\"collected\":true,\"showcased\":true}";
        File.WriteAllText(FilePath, FileOf(records));

        StartStore();

        Assert.True(File.Exists(FilePath + ".bad"));
        Assert.False(Trophies[0].collected);
        Assert.True(Trophies[1].collected && Trophies[1].showcased);
    }

    [Fact]
    public void ALongArrayKeepsItsFirstEighteenAndIsKeptAside()
    {
        var records = Enumerable.Repeat(FreshRecord, 20).ToArray();
        // Element 17 is the last that fits and must survive. Element 19 lies past the end and is
        // cut off, leaving it only in the copy.
        records[17] = "{\"collected\":true,\"showcased\":true}";
        records[19] = "{\"collected\":true,\"showcased\":true}";
        File.WriteAllText(FilePath, FileOf(records));

        StartStore();

        Assert.True(File.Exists(FilePath + ".bad"));
        Assert.Equal(18, Trophies.Length);
        Assert.True(Trophies[17].collected);
    }
}
