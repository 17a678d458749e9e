// Sends page 4's obstacles down the street one after another: a resting obstacle's behaviour is enabled at
// random intervals of game time (which starts it at the far end), and one that has left the street is put to rest.
using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// On an object right under the page; positions are read in page space. A resting obstacle keeps its object
/// and its rigid body (so no body is made again at each run): its <see cref="ObstacleScript"/> is disabled,
/// its drawn "Model" hidden and its body held still and out of the way below the page, each at its own spot.
/// An obstacle has left the street when it is past the rider's end, has fallen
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

    /// <summary>Seconds from the start of a game to the first obstacle: time for a trick or two first.</summary>
    public float firstGap = 4f;

    /// <summary>Page-space x past which an obstacle is behind the rider for good.</summary>
    public float exitX = -1.05f;

    /// <summary>Page-space half width of the street across (z) beyond which an obstacle has flown off.</summary>
    public float sideLimit = 1.3f;

    private double nextLaunch;
    private double[] launchedAt = Array.Empty<double>();
    private ObstacleScript?[] scripts = Array.Empty<ObstacleScript?>();
    private RigidBody?[] bodies = Array.Empty<RigidBody?>();
    private SceneObject?[] models = Array.Empty<SceneObject?>();

    protected override void OnCreated()
    {
        launchedAt = new double[obstacles.Length];
        scripts = new ObstacleScript?[obstacles.Length];
        bodies = new RigidBody?[obstacles.Length];
        models = new SceneObject?[obstacles.Length];
        for (int i = 0; i < obstacles.Length; i++)
        {
            scripts[i] = obstacles[i].GetComponent<ObstacleScript>();
            bodies[i] = obstacles[i].GetComponent<RigidBody>();
            models[i] = obstacles[i].Transform.Find(Motions.ModelPath)?.SceneObject;
        }
    }

    /// <summary>True while obstacle <paramref name="i"/> is out on the street.</summary>
    public bool IsRunning(int i) => scripts[i] is { Enabled: true };

    protected override void OnEnabled() => ClearStreet();

    protected override void OnFrame()
    {
        double now = World.Time.GameTimeAsDouble;
        var page = Transform.Parent;
        for (int i = 0; i < obstacles.Length; i++)
        {
            if (!IsRunning(i)) continue;
            var o = obstacles[i];
            var p = page != null ? page.InverseTransformPoint(o.Transform.Position) : o.Transform.Position;
            if (p.X < exitX || p.Y < -0.4f || MathF.Abs(p.Z) > sideLimit || now - launchedAt[i] > LongestRun) Rest(i);
        }
        if (now < nextLaunch) return;
        nextLaunch = now + World.Random.Range(shortestGap, longestGap);
        int start = World.Random.Range(0, Math.Max(1, obstacles.Length));
        for (int k = 0; k < obstacles.Length; k++)
        {
            int i = (start + k) % obstacles.Length;
            if (IsRunning(i)) continue;
            Launch(i, now);
            return;
        }
    }

    /// <summary>The game time at which <paramref name="obstacle"/> last rolled out; -1 for one that is not the launcher's.</summary>
    public double LaunchTimeOf(SceneObject obstacle)
    {
        int i = Array.IndexOf(obstacles, obstacle);
        return i >= 0 ? launchedAt[i] : -1.0;
    }

    /// <summary>Every obstacle at rest; the next one rolls out after <see cref="firstGap"/>.</summary>
    public void ClearStreet()
    {
        for (int i = 0; i < obstacles.Length; i++) Rest(i);
        nextLaunch = World.Time.GameTimeAsDouble + firstGap;
    }

    private void Launch(int i, double now)
    {
        launchedAt[i] = now;
        models[i]?.SetActive(true);
        if (bodies[i] is { } body) body.IsKinematic = false;
        if (scripts[i] is { } script) script.Enabled = true;
    }

    private void Rest(int i)
    {
        if (scripts[i] is { } script) script.Enabled = false;
        models[i]?.SetActive(false);
        if (bodies[i] is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        var page = Transform.Parent;
        var parking = new Vector3(-0.6f + 0.4f * i, -1.5f, 0f);
        obstacles[i].Transform.Position = page != null ? page.TransformPoint(parking) : parking;
    }
}
