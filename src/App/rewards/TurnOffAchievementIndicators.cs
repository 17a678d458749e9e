// Hides the new-trophy markers on the menu button and the achievements entry when its menu opens.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>On the menu that shows the trophies: opening it means the reader has seen what is new.</summary>
public class TurnOffAchievementIndicators : Behaviour
{
    public SceneObject? hamburgerIndicator;
    public SceneObject? achievementsIndicator;

    protected override void OnEnabled()
    {
        hamburgerIndicator?.SetActive(false);
        achievementsIndicator?.SetActive(false);
    }
}
