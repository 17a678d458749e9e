// The trophy store: the class-wide trophy array of the running app and its file "/achievements.json",
// loaded when the behaviour is created and written whole on every save.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Owns "/achievements.json". Readers index <see cref="achievementSaveData"/> afresh at each use, since
/// <see cref="Load"/> replaces the record. After any load the array holds exactly 18 records: a file that
/// does not parse is moved aside as "achievements.json.bad" (the engine's rule) and fresh trophies are
/// used; a file that parses but holds fewer or more than 18 records, or empty ones, is moved aside the
/// same way and the records it did hold are kept, padded with fresh ones. Nothing read is overwritten
/// before the damaged file is out of the way.
/// </summary>
public class AchievementsManager : Behaviour
{
    public const string FileName = "/achievements.json";

    public static AchievementSaveDataClass achievementSaveData = FreshTrophies();
    public static string saveDataLocation = "";
    internal static DataFolder? saveDataFolder;

    protected override void OnCreated()
    {
        saveDataFolder = World.DataFolder;
        saveDataLocation = saveDataFolder.Resolve(FileName);
        Load();
        Save();
    }

    /// <summary>Fills <see cref="achievementSaveData"/> from the file, or with 18 fresh records when there is none or it was damaged.</summary>
    public static void Load()
    {
        if (saveDataFolder == null || !File.Exists(saveDataLocation))
        {
            achievementSaveData = FreshTrophies();
            return;
        }
        var files = new RecordFile(saveDataFolder);
        if (!files.TryLoad<AchievementSaveDataClass>(FileName, out var loaded))
        {
            achievementSaveData = FreshTrophies();
            return;
        }
        var problem = ShapeProblem(loaded.trophySaveData);
        if (problem != null)
        {
            files.SetAside(FileName, problem);
            loaded.trophySaveData = Padded(loaded.trophySaveData);
        }
        achievementSaveData = loaded;
    }

    /// <summary>Writes <see cref="achievementSaveData"/> to the file, replacing its whole content; a failed write is logged and the old file stays.</summary>
    public static void Save()
    {
        if (saveDataFolder == null) return;
        new RecordFile(saveDataFolder).Save(FileName, achievementSaveData);
    }

    /// <summary>The index of a trophy in the array: type x 3 + tier.</summary>
    public static int TrophyIndex(int type, int tier) => type * 3 + tier;

    /// <summary>18 records, none collected or showcased: the state of a first start.</summary>
    public static AchievementSaveDataClass FreshTrophies()
    {
        var data = new AchievementSaveDataClass();
        for (int i = 0; i < data.trophySaveData.Length; i++) data.trophySaveData[i] = new AchievementClass();
        return data;
    }

    private static string? ShapeProblem(AchievementClass?[]? records)
    {
        if (records == null) return "holds no trophy array";
        if (records.Length != AchievementSaveDataClass.TrophyCount)
            return $"holds {records.Length} trophies instead of {AchievementSaveDataClass.TrophyCount}";
        return Array.IndexOf(records, null) >= 0 ? "holds empty trophy records" : null;
    }

    // The records that were read stay in their places; missing or empty ones become fresh, extra ones are dropped.
    private static AchievementClass[] Padded(AchievementClass?[]? records)
    {
        var padded = new AchievementClass[AchievementSaveDataClass.TrophyCount];
        for (int i = 0; i < padded.Length; i++)
            padded[i] = records != null && i < records.Length && records[i] is { } read ? read : new AchievementClass();
        return padded;
    }
}
