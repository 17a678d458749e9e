// Sends page 4's obstacles down the street one after another: a resting obstacle is enabled at random
// intervals of game time (which starts it at the far end), and one that has left the street is put to rest.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// On the street, in page space. An obstacle has left the street when it is past the rider's end, has fallen
/// below the paper, has flown off to a side, or has been out for <see cref="LongestRun"/> seconds. Game time
/// drives it all, so nothing rolls out while the game is frozen. <see cref="ClearStreet"/> puts every
/// obstacle to rest, for a new game.
/// </summary>
public sealed class ObstacleLauncher : Behaviour
{
    public const float LongestRun = 7f;

    public SceneObject[] obstacles = Array.Empty<SceneObject>();
    public float shortestGap = 1.6f;
    public float longestGap = 3.2f;

    /// <summary>Page-space x past which an obstacle is behind the rider for good.</summary>
    public float exitX = -1.05f;

    /// <summary>Page-space half width of the street across (z) beyond which an obstacle has flown off.</summary>
    public float sideLimit = 1.3f;

    private double nextLaunch;
    private double[] launchedAt = Array.Empty<double>();

    protected override void OnCreated() => launchedAt = new double[obstacles.Length];

    protected override void OnEnabled()
    {
        ClearStreet();
        nextLaunch = World.Time.GameTimeAsDouble + shortestGap;
    }

    protected override void OnFrame()
    {
        double now = World.Time.GameTimeAsDouble;
        var page = Transform.Parent;
        for (int i = 0; i < obstacles.Length; i++)
        {
            var o = obstacles[i];
            if (!o.ActiveSelf) continue;
            var p = page != null ? page.InverseTransformPoint(o.Transform.Position) : o.Transform.Position;
            if (p.X < exitX || p.Y < -0.4f || MathF.Abs(p.Z) > sideLimit || now - launchedAt[i] > LongestRun) o.SetActive(false);
        }
        if (now < nextLaunch) return;
        nextLaunch = now + World.Random.Range(shortestGap, longestGap);
        int start = World.Random.Range(0, Math.Max(1, obstacles.Length));
        for (int k = 0; k < obstacles.Length; k++)
        {
            int i = (start + k) % obstacles.Length;
            if (obstacles[i].ActiveSelf) continue;
            launchedAt[i] = now;
            obstacles[i].SetActive(true);
            return;
        }
    }

    /// <summary>The game time at which <paramref name="obstacle"/> last rolled out; -1 for one that is not the launcher's.</summary>
    public double LaunchTimeOf(SceneObject obstacle)
    {
        int i = Array.IndexOf(obstacles, obstacle);
        return i >= 0 ? launchedAt[i] : -1.0;
    }

    /// <summary>Every obstacle at rest; the next one rolls out after the shortest gap.</summary>
    public void ClearStreet()
    {
        for (int i = 0; i < obstacles.Length; i++) obstacles[i].SetActive(false);
        nextLaunch = World.Time.GameTimeAsDouble + shortestGap;
    }
}
