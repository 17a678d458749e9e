using BenchmarkDotNet.Attributes;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// One steady frame of the whole main scene, headless, with a page shown (every page, cover and sibling
/// cover in turn): the app's behaviours, the tracker, physics, animation, particles and audio
/// bookkeeping. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class MainSceneBenchmark
{
    private TestWorld world;

    [ParamsAllValues]
    public PageId Page;

    [GlobalSetup]
    public void Setup()
    {
        world = new TestWorld();
        world.World.RethrowFrameExceptions = false;
        world.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(Page))).LoadScene(1);
        world.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);
}
