using BenchmarkDotNet.Attributes;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// The cafeteria (page 8) and the painting room (page 9) through the whole main scene: a steady frame with
/// the page shown, a frame with a finger painting on the mat (page 9) or resting on the room (page 8), and
/// one physics step of the cafeteria while its things tumble after a blast and once they rest. The budget
/// is 1 ms and 0 B a frame.
/// </summary>
[MemoryDiagnoser]
public class CafeteriaAndPaintingBenchmark
{
    private TestWorld world;
    private int frame;

    [Params(PageId.Page8, PageId.Page9)]
    public PageId Page;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void Setup()
    {
        world = MainSceneRun.Start(Page);
        world.Step(35 * 5);
    }

    /// <summary>Where the finger goes, in touch pixels: the lunch table, the painting mat.</summary>
    private System.Numerics.Vector2 Finger => Page == PageId.Page8 ? new(270f, 490f) : new(200f, 370f);

    [GlobalSetup(Target = nameof(FrameWithFingerOnThePage))]
    public void SetupFinger()
    {
        Setup();
        // The painting room opens with its Eye Spy window over the mat: "Play" closes it.
        if (Page == PageId.Page9) world.Tap(new System.Numerics.Vector2(270f, 328f));
        world.TouchDown(Finger);
        // Long enough for the painting to reach its limit and the pool of splats to hold a canvas's worth.
        world.Step(400);
        if (Page == PageId.Page9 && SplatsOnTheMat() == 0) throw new InvalidOperationException("The finger does not paint on the mat.");
    }

    private int SplatsOnTheMat()
    {
        foreach (var scene in world.World.Scenes)
            for (int i = 0; i < scene.RootCount; i++)
                foreach (var canvas in scene.GetRoot(i).GetComponentsInChildren<App.SplatterScript>())
                    return canvas.Transform.ChildCount;
        return 0;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);

    /// <summary>The finger sways 16 pixels left and right, a pixel a frame: a stroke on the mat, a held finger on the room.</summary>
    [Benchmark]
    public void FrameWithFingerOnThePage()
    {
        frame++;
        int step = frame % 32;
        world.TouchMove(Finger + new System.Numerics.Vector2(step < 16 ? step : 32 - step, 0f));
        world.StepFrame(1.0 / 35.0);
    }
}

/// <summary>One fixed physics step of the shown cafeteria: its things at rest, and tumbling just after a blast.</summary>
[MemoryDiagnoser]
public class CafeteriaPhysicsStepBenchmark
{
    private TestWorld world;

    [Params(false, true)]
    public bool Tumbling;

    [GlobalSetup]
    public void Setup()
    {
        world = MainSceneRun.Start(PageId.Page8);
        world.Step(35 * 5);
        if (!Tumbling) return;
        world.Tap(new System.Numerics.Vector2(270f, 490f));
        world.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void PhysicsStep() => world.World.Physics.Simulate(WorldTime.FixedDeltaTime);
}
