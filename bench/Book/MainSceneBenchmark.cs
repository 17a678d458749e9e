using BenchmarkDotNet.Attributes;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// One steady frame of the whole main scene, headless, with a page shown (every page, cover and sibling
/// cover in turn): the app's behaviours, the tracker, physics, animation, particles and audio
/// bookkeeping; and the same frame with one finger held on the page, where every touch listener of the
/// page reads the finger's hit. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class MainSceneBenchmark
{
    private TestWorld world;

    [ParamsAllValues]
    public PageId Page;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void Setup()
    {
        world = MainSceneRun.Start(Page);
        world.Step(120);
    }

    [GlobalSetup(Target = nameof(FrameWithOneFingerHeld))]
    public void SetupFingerHeld()
    {
        Setup();
        world.TouchDown(new System.Numerics.Vector2(270f, 480f));
        world.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);

    [Benchmark]
    public void FrameWithOneFingerHeld() => world.StepFrame(1.0 / 35.0);
}
