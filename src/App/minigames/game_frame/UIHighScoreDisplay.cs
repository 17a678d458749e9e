// Names the game whose high score a display stands for, beside the trophy store; it holds data only.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Data for a high-score display: which game, and the trophy store. Nothing reads it yet.</summary>
public class UIHighScoreDisplay : Behaviour
{
    public enum Game
    {
        SkateStreet = 0,
        FishPond = 1,
        Bubbles = 2,
        Cafeteria = 3,
    }

    public Game game;
    public AchievementsManager? achievementsManager;
}
