using BenchmarkDotNet.Attributes;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// The toy pages with their play going on by itself: the fish pond (fish swimming, fish arriving), the
/// garden (bubbles blown, rising and popping, shadows following them and the hopping Tobbin) and the walk
/// round the well (prints made, fading and reused). One steady frame of the main scene with the page shown,
/// after a minute of play so that every pool of copies is warm, and, for the pond, one physics step of its
/// bodies and volumes. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class ToyPagesBenchmark
{
    private TestWorld world;

    [Params(PageId.Page5, PageId.Page6, PageId.Page7)]
    public PageId Page;

    [GlobalSetup]
    public void Setup()
    {
        world = MainSceneRun.Start(Page);
        world.FrameSeconds = 1.0 / 35.0;
        world.Step(35 * 60);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);

    [Benchmark]
    public void PhysicsStep() => world.World.Physics.Simulate(WorldTime.FixedDeltaTime);
}
