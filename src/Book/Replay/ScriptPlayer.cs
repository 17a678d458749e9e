using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What a replay needs from the program running it.</summary>
public interface IReplayHost
{
    PhoneCameraController? Phone { get; }

    /// <summary>Saves what the window shows at the end of this frame (a warning where nothing is drawn).</summary>
    void TakeScreenshot(string path);

    /// <summary>The script has run to its end.</summary>
    void Finished();
}

/// <summary>
/// Plays a replay script in real time as a source of fingers and keys, on top of the program's own input
/// (which it passes through). Each action starts when the one before it has finished; a screenshot ends
/// its frame's actions, so it shows what the script had done up to its line and nothing after.
/// </summary>
public sealed class ScriptPlayer : IInputSource
{
    /// <summary>The finger id scripted touches use, apart from the mouse's finger 0.</summary>
    public const int Finger = 9;

    private readonly World world;
    private readonly IReadOnlyList<ReplayAction> actions;
    private readonly IReplayHost host;
    private IInputSource? inner;
    private int next;
    private double actionStart;
    private int tapFrames;
    private bool finished;

    public ScriptPlayer(World world, IReadOnlyList<ReplayAction> actions, IReplayHost host, IInputSource? inner)
    {
        this.world = world;
        this.actions = actions;
        this.host = host;
        this.inner = inner;
        actionStart = world.Time.RealTimeAsDouble;
    }

    public bool IsFinished => finished;

    /// <summary>Sets the program's own input that the script plays on top of; returns this player.</summary>
    public ScriptPlayer WithInner(IInputSource? programInput)
    {
        inner = programInput;
        return this;
    }

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        if (finished) return;
        double now = world.Time.RealTimeAsDouble;
        while (next < actions.Count)
        {
            var action = actions[next];
            if (!Perform(action, input, now - actionStart)) return;
            next++;
            actionStart = now;
            tapFrames = 0;
            // The picture is saved at the end of this frame: the actions after it wait for the next one,
            // so the picture shows the state at the screenshot's own line.
            if (action is ReplayAction.Screenshot) return;
            // One press per frame: two presses of a key in one frame would be one press, and the keys
            // after a press act on what it did.
            if (action is ReplayAction.PressKey) return;
        }
        finished = true;
        host.Finished();
    }

    /// <summary>Carries out (part of) an action; true when it is complete.</summary>
    private bool Perform(ReplayAction action, InputState input, double elapsed)
    {
        switch (action)
        {
            case ReplayAction.Wait wait:
                return elapsed + WorldTime.Tolerance >= wait.Seconds;
            // The phone exists once the main scene is active: until then these actions wait for it.
            case ReplayAction.PointAt point:
                host.Phone?.PointAt(point.Page);
                return host.Phone != null;
            case ReplayAction.Lift lift:
                host.Phone?.SetLifted(lift.Up);
                return host.Phone != null;
            case ReplayAction.Tilt tilt:
                if (host.Phone != null) host.Phone.tilt = tilt.Degrees;
                return host.Phone != null;
            case ReplayAction.Tap tap:
                // Down for one frame, then the frame without the finger reports it lifted.
                if (tapFrames++ == 0)
                {
                    input.ReportFinger(Finger, ToEngine(tap.Point));
                    return false;
                }
                return true;
            case ReplayAction.Drag drag:
                double t = drag.Seconds <= 0 ? 1 : Math.Min(1, elapsed / drag.Seconds);
                input.ReportFinger(Finger, ToEngine(Vector2.Lerp(drag.From, drag.To, (float)t)));
                return t >= 1 && tapFrames++ > 0;
            case ReplayAction.PressKey key:
                input.ReportKeyDown(key.Key);
                return true;
            case ReplayAction.Type type:
                foreach (char c in type.Text) input.ReportTypedChar(c);
                return true;
            case ReplayAction.Screenshot shot:
                host.TakeScreenshot(shot.Path);
                return true;
            default:
                return true;
        }
    }

    private Vector2 ToEngine(Vector2 windowPoint) => new(windowPoint.X, world.UI.ScreenHeight - windowPoint.Y);
}
