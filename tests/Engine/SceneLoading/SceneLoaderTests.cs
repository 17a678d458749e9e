/*
 * Drives the scene loader one frame at a time inside a test world, to pin down when a scene's
 * objects are built, when activation runs their OnCreated, and when unloading removes them. The
 * constructor installs two scenes, build index 0 with one object and index 1 with five, and its
 * zero frame budget makes the frame counts in the tests predictable. The tests start a load or
 * unload, step the world, then read the operation or the scene's root objects, whose Probe tells
 * whether creation has run.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneLoader loader;

    public SceneLoaderTests()
    {
        loader = t.World.SceneLoader.Install(new SceneBuildList(new StepBuilder("boot", 1), new StepBuilder("main", 5)));
        loader.FrameBudget = TimeSpan.Zero; // one build step per frame, so every step is visible
    }

    public void Dispose() => t.Dispose();

    private sealed class StepBuilder : ISceneBuilder
    {
        private readonly int steps;
        public StepBuilder(string name, int steps) { Name = name; this.steps = steps; }
        public string Name { get; }

        public IEnumerable<float> Build(Scene scene)
        {
            for (int i = 0; i < steps; i++)
            {
                scene.CreateObject(Name + i).AddComponent<Probe>();
                // The fraction counts the object just made, so five steps yield 0.2, 0.4, 0.6, 0.8
                // and 1.
                yield return (i + 1f) / steps;
            }
        }
    }

    private sealed class Probe : Behaviour
    {
        public bool Created;
        protected override void OnCreated() => Created = true;
    }

    [Fact]
    public void BuildFinishedIsRaisedOnceAfterTheLastStepAndBeforeActivation()
    {
        var finished = new List<(string Scene, int Objects, bool Created)>();
        // The values are copied while the event is being raised, because Created changes later,
        // when the scene is activated.
        loader.BuildFinished += scene => finished.Add((scene.Name, scene.RootCount, scene.RootCount > 0 && scene.GetRoot(0).GetComponent<Probe>()!.Created));
        var operation = loader.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;

        // Four frames build four of the five objects. The fifth comes in the next batch, whose two
        // spare frames show that the event is not repeated.
        t.Step(4);
        Assert.Empty(finished);
        t.Step(3);
        Assert.Equal([("main", 5, false)], finished);

        operation.AllowSceneActivation = true;
        t.Step(2);
        // No frame is stepped after this call, so the event must be raised inside it.
        loader.LoadScene(0);
        Assert.Equal([("main", 5, false), ("boot", 1, false)], finished);
    }

    [Fact]
    public void ProgressRisesHoldsAtActivationThresholdThenReachesOne()
    {
        var operation = loader.LoadSceneAsync(1);
        operation.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            t.Step();
            seen.Add(operation.Progress);
        }

        // Loading fills only the first 0.9: a builder fraction of 0.2 shows as 0.18, and 1 shows
        // as 0.9 until activation is allowed.
        Assert.Equal(new[] { 0.18f, 0.36f, 0.54f, 0.72f, 0.9f, 0.9f, 0.9f, 0.9f }, seen.Select(p => MathF.Round(p, 2)));
        Assert.False(operation.IsDone);
        Assert.False(operation.Scene.GetRoot(0).GetComponent<Probe>()!.Created);

        operation.AllowSceneActivation = true;
        t.Step();
        Assert.Equal(1f, operation.Progress);
        Assert.True(operation.IsDone);
        Assert.True(operation.Scene.GetRoot(0).GetComponent<Probe>()!.Created);
    }

    [Fact]
    public void LoadedObjectsGoIntoTheLoadingSceneNotTheActiveOne()
    {
        var active = t.World.ActiveScene;
        var operation = loader.LoadSceneAsync(1);
        t.StepUntil(() => operation.IsDone);
        Assert.Equal(5, operation.Scene.RootCount);
        Assert.Equal(0, active.RootCount);
        Assert.Same(operation.Scene, loader.GetSceneByBuildIndex(1));
    }

    [Fact]
    public void UnloadingDestroysTheScenesObjectsAtTheEndOfTheFrame()
    {
        var boot = loader.LoadScene(0);
        var root = boot.GetRoot(0);
        var unload = loader.UnloadSceneAsync(boot);
        Assert.False(root.ActiveInHierarchy);
        t.Step();
        Assert.Null(loader.GetSceneByBuildIndex(0));
        Assert.True(root.GetComponent<Probe>() == null);
        t.Step();
        Assert.True(unload.IsDone);
    }
}
