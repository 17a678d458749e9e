// The rules page 4 adds to its game frame: a landed trick earns a point and 25 points end the game;
// an obstacle that runs into the rider on the ground costs a heart and the last heart ends it; one she meets in
// the air is kicked away for free.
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
/// On the rider's collider (tagged "Player"), the object the trick clips lift. An obstacle that touches her while
/// she is more than <see cref="AirborneHeight"/> off the street flies off as any hit one does but costs nothing
/// on this run, so that a trick timed a little early or late still saves her. Each run of an obstacle down the street costs at most one heart:
/// a flung obstacle that falls back onto the rider, or touches her again, costs nothing more until it rolls
/// out anew. For <see cref="GraceSeconds"/> of game time after a heart is lost nothing costs another, so two
/// obstacles in a heap take one heart. Each heart lost makes the rider stumble; the last ends the game.
/// </summary>
public sealed class RiderBumps : Behaviour
{
    public const float GraceSeconds = 2f;
    public const float AirborneHeight = 0.05f;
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

    /// <summary>True while a trick holds the rider off the street.</summary>
    public bool IsAirborne => Transform.LocalPosition.Y > AirborneHeight;

    protected override void OnContact(Collision collision)
    {
        var obstacle = collision.Collider.GetComponent<ObstacleScript>();
        if (frame == null || !frame.isPlaying || obstacle == null) return;
        double launch = launcher != null ? launcher.LaunchTimeOf(obstacle.SceneObject) : 0.0;
        if (charged.TryGetValue(obstacle, out var chargedLaunch) && chargedLaunch == launch) return;
        charged[obstacle] = launch;
        if (IsAirborne) return;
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
