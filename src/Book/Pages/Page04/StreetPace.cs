// How fast page 4's street runs over a game: it starts slow with long gaps between obstacles, so that a child
// can try a few tricks before the first one comes, and over the first minute and a quarter it speeds up and closes the gaps.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// On the traffic object beside the <see cref="ObstacleLauncher"/>. Every frame it sets, from the game time since
/// <see cref="Restart"/>, the launcher's gaps, the tiles' scrolling speed and the obstacles' push, so that an
/// obstacle rolls at the street's own speed. A new push takes effect at the obstacle's next launch; the
/// tiles' speed at the next physics step.
/// </summary>
public sealed class StreetPace : Behaviour
{
    public ObstacleLauncher? launcher;
    public MovingStreetScript[] tiles = Array.Empty<MovingStreetScript>();
    public ObstacleScript[] obstacles = Array.Empty<ObstacleScript>();

    /// <summary>Street units per page unit, as the tiles are laid out.</summary>
    public float streetScale = 1f;

    /// <summary>Seconds of game time from the slow start to the top pace, which then holds.</summary>
    public float rampSeconds = 75f;

    /// <summary>Page units per second the street and its obstacles roll toward the rider.</summary>
    public float startSpeed = 0.4f, topSpeed = 0.65f;

    public float startShortestGap = 7f, startLongestGap = 9.5f;
    public float topShortestGap = 3f, topLongestGap = 4.5f;

    private double startedAt;
    private float[] masses = Array.Empty<float>();

    /// <summary>0 at the start of a game, rising evenly to 1 at the top pace.</summary>
    public float Progress => rampSeconds <= 0f ? 1f : Math.Clamp((float)((World.Time.GameTimeAsDouble - startedAt) / rampSeconds), 0f, 1f);

    /// <summary>Page units per second the street rolls at now.</summary>
    public float Speed => Lerp(startSpeed, topSpeed);

    protected override void OnCreated()
    {
        masses = new float[obstacles.Length];
        for (int i = 0; i < obstacles.Length; i++) masses[i] = obstacles[i].GetComponent<RigidBody>()?.Mass ?? 1f;
    }

    protected override void OnEnabled() => Restart();

    /// <summary>Back to the slow start, for a new game.</summary>
    public void Restart()
    {
        startedAt = World.Time.GameTimeAsDouble;
        Apply();
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        float speed = Speed;
        for (int i = 0; i < tiles.Length; i++) tiles[i].speed = speed / streetScale;
        // A push over one physics step that sets an obstacle rolling at the street's speed.
        for (int i = 0; i < obstacles.Length; i++) obstacles[i].moveSpeed = speed * masses[i] / WorldTime.FixedDeltaTime;
        if (launcher == null) return;
        launcher.shortestGap = Lerp(startShortestGap, topShortestGap);
        launcher.longestGap = Lerp(startLongestGap, topLongestGap);
    }

    private float Lerp(float start, float top) => start + (top - start) * Progress;
}
