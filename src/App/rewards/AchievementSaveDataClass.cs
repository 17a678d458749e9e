// The whole saved trophy state: one record per trophy, trophy i at element i (type x 3 + tier).

namespace Tindlewick.App;

/// <summary>
/// The record kept in "/achievements.json". A new one holds <see cref="TrophyCount"/> empty slots; the
/// trophy store fills them, so every reader may index any element from 0 to 17.
/// </summary>
public class AchievementSaveDataClass
{
    /// <summary>Six trophy types of three tiers each.</summary>
    public const int TrophyCount = 18;

    public AchievementClass[] trophySaveData = new AchievementClass[TrophyCount];
}
