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
/// On the rider's collider (tagged "Player"). An obstacle that meets it costs one heart and makes the rider
/// stumble; for <see cref="GraceSeconds"/> of game time after that nothing costs another, so two parts of one
/// crash, or two obstacles in a heap, take one heart. The last heart ends the game.
/// </summary>
public sealed class RiderBumps : Behaviour
{
    public const float GraceSeconds = 1.5f;
    public const string StumbleTrigger = "bump";

    public GameEngineLayerHandler? frame;
    public AnimationController? riderAnimator;
    public AudioSource? bumpSound;
    private double lastBump = double.NegativeInfinity;

    protected override void OnEnabled() => lastBump = double.NegativeInfinity;

    protected override void OnContact(Collision collision)
    {
        if (frame == null || !frame.isPlaying || collision.Collider.GetComponent<ObstacleScript>() == null) return;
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
