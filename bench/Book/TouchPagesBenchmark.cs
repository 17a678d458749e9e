using BenchmarkDotNet.Attributes;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// The pages a finger plays with for long: the library's rolling shelves, the sticker board and the potion
/// lab. One steady frame with the page shown, and one with a finger dragging across the middle of the screen
/// (a sticker dragged over the board, a shelf pushed to and fro). The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class TouchPagesBenchmark
{
    private TestWorld world;
    private int frame;

    [Params(PageId.Page10, PageId.Page11, PageId.Page13)]
    public PageId Page;

    [GlobalSetup(Target = nameof(SteadyFrame))]
    public void Setup()
    {
        world = MainSceneRun.Start(Page);
        // Long enough for the shelves' first push to die away.
        world.Step(35 * 20);
    }

    /// <summary>Where the finger drags, in touch pixels: over the middle shelf, the board, the cauldron.</summary>
    private float FingerHeight => Page == PageId.Page10 ? 590f : 500f;

    [GlobalSetup(Target = nameof(FrameWithFingerDragging))]
    public void SetupDragging()
    {
        Setup();
        world.TouchDown(new System.Numerics.Vector2(270f, FingerHeight));
        world.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrame() => world.StepFrame(1.0 / 35.0);

    /// <summary>The finger sways 16 pixels left and right of the middle, a pixel a frame.</summary>
    [Benchmark]
    public void FrameWithFingerDragging()
    {
        frame++;
        int step = frame % 32;
        world.TouchMove(new System.Numerics.Vector2(262f + (step < 16 ? step : 32 - step), FingerHeight));
        world.StepFrame(1.0 / 35.0);
    }
}
