namespace Tindlewick.Engine;

/// <summary>The points of a frame where engine systems plug in, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Scene loading progress and activation.</summary>
    SceneLoading,
    /// <summary>Touches, keys and the on-screen keyboard are read.</summary>
    Input,
    /// <summary>Image targets' tracking statuses are measured and reported.</summary>
    Tracking,
    /// <summary>Pointer presses on colliders.</summary>
    Presses,
    /// <summary>Animation controllers, after the behaviours' frame steps and timed tasks.</summary>
    Animation,
    /// <summary>Drawing (desktop only), before end-of-frame tasks.</summary>
    Render,
    /// <summary>The immediate-mode overlay, after end-of-frame tasks.</summary>
    Overlay,
}

/// <summary>An engine system run once per frame at its phase.</summary>
public interface IFrameSystem
{
    void RunFrame(World world);
}

/// <summary>A physics engine stepped in fixed steps of game time, after the behaviours' physics steps.</summary>
public interface IPhysicsSystem
{
    void Simulate(World world, float step);
}

/// <summary>
/// One frame of the world, in a fixed order: scene loading; input; tracking; fixed physics steps of game
/// time (behaviours' steps, then the physics engine); first frames; presses; first frames of what the
/// presses enabled, frame steps, timed tasks,
/// animation, late frame steps; rendering; end-of-frame tasks; overlay; deferred destruction.
/// The host calls <see cref="Step"/> with the real duration of each frame: the desktop with its measured
/// time, tests with a manual clock.
/// </summary>
public sealed class FrameLoop
{
    /// <summary>Most physics catch-up one frame may do; a longer hitch slows physics instead of stalling.</summary>
    public const double MaxPhysicsCatchUp = 0.2;

    private readonly World world;
    private readonly List<IFrameSystem>[] systems;
    private readonly List<IPhysicsSystem> physics = new();
    private double physicsAccumulator;

    internal FrameLoop(World world)
    {
        this.world = world;
        systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < systems.Length; i++) systems[i] = new List<IFrameSystem>();
    }

    /// <summary>True while a frame is being run.</summary>
    public bool IsInFrame { get; private set; }

    public void Add(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);
    public void Remove(FramePhase phase, IFrameSystem system) => systems[(int)phase].Remove(system);
    public void AddPhysics(IPhysicsSystem system) => physics.Add(system);
    public void RemovePhysics(IPhysicsSystem system) => physics.Remove(system);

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
            Run(FramePhase.SceneLoading);
            try
            {
                world.Input.Update();
            }
            catch (Exception e) when (!world.RethrowFrameExceptions)
            {
                Log.Error("The input source failed in the Input phase; fingers it did not report this frame are lifted", e);
            }
            Run(FramePhase.Input);
            Run(FramePhase.Tracking);
            StepPhysics(gameSeconds);
            // Objects shown by tracking or physics this frame take their first-frame step before a press
            // can reach them, so a press never finds a behaviour that has not finished starting.
            world.Behaviours.RunFirstFrames();
            Run(FramePhase.Presses);

            world.Behaviours.RunFirstFrames();
            world.Behaviours.RunFrame();
            world.Tasks.ResumeFrameWaits();
            Run(FramePhase.Animation);
            world.Behaviours.RunLateFrame();

            Run(FramePhase.Render);
            world.Tasks.ResumeEndOfFrameWaits();
            Run(FramePhase.Overlay);
            world.Behaviours.RunOverlay();

            world.Destruction.Flush();
        }
        finally
        {
            IsInFrame = false;
            if (previous != null) previous.MakeCurrent();
        }
    }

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
                for (int i = 0; i < physics.Count; i++) physics[i].Simulate(world, WorldTime.FixedDeltaTime);
            }
            finally
            {
                world.Time.EndPhysicsStep();
            }
        }
        if (physicsAccumulator < 0) physicsAccumulator = 0;
    }

    private void Run(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i].RunFrame(world);
            }
            catch (Exception e) when (!world.RethrowFrameExceptions)
            {
                Log.Error($"{list[i].GetType().Name} failed in the {phase} phase", e);
            }
        }
    }
}
