using BenchmarkDotNet.Attributes;
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// A steady frame of page 4's skate game in the whole main scene, headless, mid-game: the street scrolling,
/// obstacles rolling and flying, the stopwatch counting, and tricks in bursts: for three seconds a new trick
/// whenever the last one allows (its score popping up over the rider, the combo adding up), then three
/// seconds without, in which the combo ends, is shown and counts down. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class SkateStreetBenchmark
{
    private TestWorld world;
    private GameEngineLayerHandler frame;
    private SkateboardTrickScript skater;
    private System.Numerics.Vector2 riderOnScreen;
    private int frameCount;

    private const int FramesPerSecond = 35;

    [GlobalSetup]
    public void Setup()
    {
        world = MainSceneRun.Start(PageId.Page4);
        world.Step(60);
        frame = world.World.FindComponent<GameEngineLayerHandler>()!;
        skater = world.World.FindComponent<SkateboardTrickScript>()!;
        var tapBox = skater.GetComponent<Collider>()!;
        var point = world.World.MainCamera!.WorldToScreenPoint(skater.Transform.TransformPoint(tapBox.Center));
        riderOnScreen = new System.Numerics.Vector2(point.X, point.Y);
        for (int i = 0; i < FramesPerSecond * 60; i++) SteadyFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame()
    {
        // The hearts and the points never run out, and a new game begins every ten minutes, as a child's game
        // would, so that the stopwatch stays among its kept texts.
        if (frameCount % (600 * FramesPerSecond) == 0) frame.BeginGame();
        frame.lives = GameEngineLayerHandler.StartLives;
        if (frame.points > 20) frame.points = 0;
        // In the bursts a finger taps the rider as soon as a trick may start: down for one frame, up the next.
        bool burst = frameCount++ % (6 * FramesPerSecond) < 3 * FramesPerSecond;
        if (world.Fingers.IsDown(0)) world.Fingers.Up(0);
        else if (burst && skater.IsClickable) world.Fingers.Down(0, riderOnScreen);
        world.StepFrame(1.0 / FramesPerSecond);
    }
}
