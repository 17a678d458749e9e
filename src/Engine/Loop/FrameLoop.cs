// One frame of a world, top to bottom: every engine system is called here by name, in the order that the
// behaviours' lifecycle rules rely on. Only the host (drawing, the overlay) plugs in from outside.

namespace Tindlewick.Engine;

/// <summary>The points of a frame where the host plugs in, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Drawing (desktop only), after the audio pass and before end-of-frame tasks.</summary>
    Render,
    /// <summary>The immediate-mode overlay, after end-of-frame tasks and the behaviours' overlay steps (whose labels it draws).</summary>
    Overlay,
}

/// <summary>An engine or host system run once per frame.</summary>
public interface IFrameSystem
{
    void RunFrame(World world);
}

/// <summary>
/// Runs the frames of one world. The host calls <see cref="Step"/> with the real duration of each frame:
/// the desktop with its measured time, tests with a manual clock.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Most physics catch-up one frame may do; a longer hitch slows physics instead of stalling.</summary>
    public const double MaxPhysicsCatchUp = 0.2;

    private readonly World world;
    private readonly List<IFrameSystem> drawing = new();
    private readonly List<IFrameSystem> overlay = new();
    private double physicsAccumulator;

    internal FrameLoop(World world) => this.world = world;

    /// <summary>True while a frame is being run.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>Plugs a host system in at <paramref name="phase"/>; systems of one phase run in the order they were added.</summary>
    public void Add(FramePhase phase, IFrameSystem system) => HostList(phase).Add(system);
    public void Remove(FramePhase phase, IFrameSystem system) => HostList(phase).Remove(system);

    /// <summary>Runs one frame that lasted <paramref name="realSeconds"/> of real time.</summary>
    public void Step(double realSeconds)
    {
        if (!(realSeconds >= 0) || double.IsInfinity(realSeconds))
            throw new ArgumentOutOfRangeException(nameof(realSeconds), "A frame lasts a finite, non-negative time.");
        var previous = World.CurrentOrNull;
        world.MakeCurrent();
        IsInFrame = true;
        try
        {
            double gameSeconds = world.Time.Advance(realSeconds);
            Run(world.SceneLoader);

            try
            {
                world.Input.Update();
            }
            catch (Exception e) when (!world.RethrowFrameExceptions)
            {
                Log.Error("The input source failed in the Input phase; fingers it did not report this frame are lifted", e);
            }
            Run(world.UI);
            Run(world.CameraFeeds);

            Run(world.Tracker);
            StepPhysics(gameSeconds);
            // Objects shown by tracking or physics this frame take their first-frame step before a press
            // can reach them, so a press never finds a behaviour that has not finished starting.
            world.Behaviours.RunFirstFrames();
            Run(world.Presses);

            world.Behaviours.RunFirstFrames();
            world.Behaviours.RunFrame();
            world.Tasks.ResumeFrameWaits();
            Run(world.Animation);
            Run(world.Particles);
            world.Behaviours.RunLateFrame();
            Run(world.Audio);

            Run(drawing);
            world.Tasks.ResumeEndOfFrameWaits();
            // The behaviours' labels first, so the host's overlay pass draws them in the same frame.
            world.OverlayLabels.Clear();
            world.Behaviours.RunOverlay();
            Run(overlay);

            world.Destruction.Flush();
        }
        finally
        {
            IsInFrame = false;
            if (previous != null) previous.MakeCurrent();
        }
    }

    /// <summary>Fixed steps of game time: the behaviours' physics steps, then the simulation with its callbacks.</summary>
    private void StepPhysics(double gameSeconds)
    {
        physicsAccumulator = Math.Min(physicsAccumulator + gameSeconds, MaxPhysicsCatchUp);
        while (physicsAccumulator + WorldTime.Tolerance >= WorldTime.FixedDeltaTime)
        {
            physicsAccumulator -= WorldTime.FixedDeltaTime;
            world.Time.BeginPhysicsStep();
            try
            {
                world.Behaviours.RunPhysicsStep();
                world.Physics.Simulate(WorldTime.FixedDeltaTime);
            }
            finally
            {
                world.Time.EndPhysicsStep();
            }
        }
        if (physicsAccumulator < 0) physicsAccumulator = 0;
    }

    private void Run(List<IFrameSystem> systems)
    {
        for (int i = 0; i < systems.Count; i++) Run(systems[i]);
    }

    /// <summary>Runs one system; its failure is logged and the frame goes on, unless the world rethrows.</summary>
    private void Run(IFrameSystem system)
    {
        try
        {
            system.RunFrame(world);
        }
        catch (Exception e) when (!world.RethrowFrameExceptions)
        {
            Log.Error($"{system.GetType().Name} failed in its frame step", e);
        }
    }

    private List<IFrameSystem> HostList(FramePhase phase) => phase == FramePhase.Render ? drawing : overlay;
}
