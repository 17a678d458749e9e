// One trophy picture of the achievements menu: visible once the trophy is won, falling into its place the
// first time the menu shows it.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Reads the trophy store afresh at each opening of the menu. Marking the arrival as shown is not saved
/// here: the store writes it at its next save (the menu's <see cref="SaveOnDisableScript"/> when it closes).
/// </summary>
public class UITrophyDisplayScript : Behaviour
{
    public enum Tier { Bronze = 0, Silver = 1, Gold = 2 }
    public enum Type { Special = 0, Skateboard = 1, Hat = 2, Fish = 3, Dog = 4, Brush = 5 }

    public const string FallInPlaceTrigger = "FallInPlace";

    public Tier difficultyTier;
    public Type trophyType;
    private UIImage? sprite;
    private AnimationController? trophyAnimator;
    private int trophyIndex;

    protected override void OnCreated()
    {
        sprite = GetComponent<UIImage>();
        trophyAnimator = GetComponent<AnimationController>();
        trophyIndex = AchievementsManager.TrophyIndex((int)trophyType, (int)difficultyTier);
    }

    protected override void OnEnabled()
    {
        var record = AchievementsManager.achievementSaveData.trophySaveData[trophyIndex];
        if (!record.collected)
        {
            if (sprite != null) sprite.Enabled = false;
            return;
        }
        if (sprite != null) sprite.Enabled = true;
        if (record.showcased) return;
        trophyAnimator?.SetTrigger(FallInPlaceTrigger);
        record.showcased = true;
    }
}
