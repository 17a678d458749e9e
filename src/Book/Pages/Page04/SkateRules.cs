// The rules page 4 adds to its game frame: a landed trick earns a point and 25 points end the game;
// an obstacle that runs into the rider costs a heart and the last heart ends it.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// On the skateboarder's root, whose trick clips call <see cref="TrickLanded"/> as the board touches down.
/// Points count only while a game is running.
/// </summary>
public sealed class TrickPoints : Behaviour
{
    public const int PointsToWin = 25;

    public GameEngineLayerHandler? frame;

    /// <summary>One more point; the 25th ends the game.</summary>
    public void TrickLanded()
    {
        if (frame == null || !frame.isPlaying) return;
        frame.points++;
        frame.UpdatePoints();
        if (frame.points >= PointsToWin) frame.GameOver();
    }
}

/// <summary>
/// On the rider's collider (tagged "Player"). Each run of an obstacle down the street costs at most one heart:
/// a flung obstacle that falls back onto the rider, or touches her again, costs nothing more until it rolls
/// out anew. For <see cref="GraceSeconds"/> of game time after a heart is lost nothing costs another, so two
/// obstacles in a heap take one heart. Each heart lost makes the rider stumble; the last ends the game.
/// </summary>
public sealed class RiderBumps : Behaviour
{
    public const float GraceSeconds = 2f;
    public const string StumbleTrigger = "bump";

    public GameEngineLayerHandler? frame;
    public AnimationController? riderAnimator;
    public AudioSource? bumpSound;
    public ObstacleLauncher? launcher;
    private double lastBump = double.NegativeInfinity;

    /// <summary>The launch (game time) for which each obstacle has already cost a heart.</summary>
    private readonly Dictionary<ObstacleScript, double> charged = new();

    protected override void OnEnabled()
    {
        lastBump = double.NegativeInfinity;
        charged.Clear();
    }

    protected override void OnContact(Collision collision)
    {
        var obstacle = collision.Collider.GetComponent<ObstacleScript>();
        if (frame == null || !frame.isPlaying || obstacle == null) return;
        double launch = launcher != null ? launcher.LaunchTimeOf(obstacle.SceneObject) : 0.0;
        if (charged.TryGetValue(obstacle, out var chargedLaunch) && chargedLaunch == launch) return;
        charged[obstacle] = launch;
        double now = World.Time.GameTimeAsDouble;
        if (now - lastBump < GraceSeconds) return;
        lastBump = now;
        frame.lives--;
        frame.UpdateLives();
        riderAnimator?.SetTrigger(StumbleTrigger);
        bumpSound?.Play();
        if (frame.lives <= 0) frame.GameOver();
    }
}
