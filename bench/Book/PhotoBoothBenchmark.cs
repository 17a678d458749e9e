using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

/// <summary>
/// One steady frame of the main scene with page 12's camera view open: the live front camera repainting
/// its texture in place, the tracker holding the page, and the rest of the scene. The budget is 1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class PhotoBoothBenchmark
{
    private TestWorld world;

    [GlobalSetup]
    public void Setup()
    {
        world = MainSceneRun.Start(PageId.Page12);
        world.Step(120);
        var frame = world.World.ActiveScene.FindRoot("ImageTargets")!.Transform.Find("ImageTarget " + PageId.Page12.TargetName())!.GetChild(0).Find("PhotoWall/Frame 1/Photo")!;
        var point = world.World.MainCamera!.WorldToScreenPoint(frame.Position);
        world.Tap(new Vector2(point.X, point.Y));
        world.Step(120);
        if (frame.SceneObject.GetComponent<BioPicController>()!.cameraUI.ActiveSelf != true)
            throw new InvalidOperationException("The camera view did not open.");
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void SteadyFrameWithCameraView() => world.StepFrame(1.0 / 35.0);
}
