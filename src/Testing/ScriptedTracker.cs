// A tracker for tests that reports the statuses a test scripts instead of what the main camera sees, so
// that losses and finds can be placed on exact frames and in exact orders.

namespace Tindlewick.Engine.Testing;

/// <summary>
/// Replaces the camera-based <see cref="Tracker"/> of a world: statuses given to <see cref="Report"/> reach
/// the target's handlers in the next frame's tracking phase, in the order they were given, as the real
/// tracker's would (an unchanged status reports nothing). Once installed, the camera no longer changes
/// any target's status.
/// </summary>
public sealed class ScriptedTracker : IFrameSystem
{
    private readonly List<(ImageTarget Target, TrackingStatus Status)> pending = new();

    private ScriptedTracker() { }

    /// <summary>The world's scripted tracker, installed in place of the camera's view on first use.</summary>
    public static ScriptedTracker Install(World world)
    {
        if (world.Tracker.Script is ScriptedTracker installed) return installed;
        var script = new ScriptedTracker();
        world.Tracker.Script = script;
        return script;
    }

    /// <summary>The target takes <paramref name="status"/> in the next frame's tracking phase.</summary>
    public void Report(ImageTarget target, TrackingStatus status) => pending.Add((target, status));

    public void RunFrame(World world)
    {
        int count = pending.Count;
        for (int i = 0; i < count; i++) pending[i].Target.ReportStatus(pending[i].Status);
        pending.RemoveRange(0, count);
    }
}
