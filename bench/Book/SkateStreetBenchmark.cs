using BenchmarkDotNet.Attributes;
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// A steady frame of page 4's skate game in the whole main scene, headless, mid-game: the street scrolling,
/// obstacles rolling and flying, the stopwatch counting, and a new trick started whenever the last one allows
/// (its score popping up over the rider, combos adding up and counting down). The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class SkateStreetBenchmark
{
    private TestWorld world;
    private GameEngineLayerHandler frame;
    private SkateboardTrickScript skater;
    private System.Numerics.Vector2 riderOnScreen;

    [GlobalSetup]
    public void Setup()
    {
        world = new TestWorld();
        world.World.RethrowFrameExceptions = false;
        world.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(PageId.Page4))).LoadScene(1);
        world.Step(60);
        frame = world.World.FindComponent<GameEngineLayerHandler>()!;
        skater = world.World.FindComponent<SkateboardTrickScript>()!;
        var tapBox = skater.GetComponent<Collider>()!;
        var point = world.World.MainCamera!.WorldToScreenPoint(skater.Transform.TransformPoint(tapBox.Center));
        riderOnScreen = new System.Numerics.Vector2(point.X, point.Y);
        frame.BeginGame();
        for (int i = 0; i < 35 * 20; i++) SteadyFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame()
    {
        // The game goes on for ever: the hearts and the points never run out.
        frame.lives = GameEngineLayerHandler.StartLives;
        if (frame.points > 20) frame.points = 0;
        // A finger taps the rider as soon as a trick may start: down for one frame, up the next.
        if (world.Fingers.IsDown(0)) world.Fingers.Up(0);
        else if (skater.IsClickable) world.Fingers.Down(0, riderOnScreen);
        world.StepFrame(1.0 / 35.0);
    }
}
