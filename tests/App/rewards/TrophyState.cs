// Puts the class-wide trophy state back to what a fresh run starts with: fresh trophies and no file, so
// a save before a store is created writes nowhere.
using System.Reflection;

namespace Tindlewick.App.Tests.rewards;

internal static class TrophyState
{
    public static void Reset()
    {
        AchievementsManager.achievementSaveData = new AchievementSaveDataClass();
        for (int i = 0; i < AchievementSaveDataClass.TrophyCount; i++) AchievementsManager.achievementSaveData.trophySaveData[i] = new AchievementClass();
        AchievementsManager.saveDataLocation = "";
        typeof(AchievementsManager).GetField("saveDataFolder", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
    }
}
