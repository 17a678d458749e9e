using BenchmarkDotNet.Attributes;
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// A steady frame of page 3's Eye Spy game in the whole main scene, headless: while the reader searches
/// (window closed, one star landed and twinkling, the find-it music fading in) and while the won trophy
/// turns on its stand. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class EyeSpyBenchmark
{
    public enum Moment { Searching, TrophyStanding }

    private TestWorld world;

    [ParamsAllValues]
    public Moment At;

    [GlobalSetup]
    public void Setup()
    {
        world = MainSceneRun.Start(PageId.Page3);
        world.Step(60);
        var game = world.World.FindComponent<HiddenItemPageScript>()!;
        game.preGameWindow!.SetActive(false);
        game.sceneStars[0].SetActive(true);
        if (At == Moment.TrophyStanding) game.trophy!.SetActive(true);
        world.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);
}
