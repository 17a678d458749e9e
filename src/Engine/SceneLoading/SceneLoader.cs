using System.Diagnostics;

namespace Tindlewick.Engine;

/// <summary>
/// Loads scenes of the build list into a world, additively. Each frame's loading phase runs build steps
/// until its time budget is spent (at least one step), so a long build is spread over frames and the
/// window stays responsive. Activation happens in the loading phase once the build is done and allowed.
/// </summary>
public sealed class SceneLoader : IFrameSystem
{
    private readonly World world;
    private readonly List<SceneLoadOperation> loading = new();
    private readonly List<SceneUnloadOperation> unloading = new();
    private readonly Stopwatch budgetClock = new();

    internal SceneLoader(World world) => this.world = world;

    /// <summary>The scenes that can be loaded by index; none until the app sets the world up with <see cref="Install"/>.</summary>
    public SceneBuildList BuildList => buildList ?? throw new InvalidOperationException("No build list was installed in this world.");
    private SceneBuildList? buildList;

    /// <summary>Gives the world its build list (once); returns the loader, so a scene can be loaded next.</summary>
    public SceneLoader Install(SceneBuildList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (buildList != null && buildList != list) throw new InvalidOperationException("This world already has a build list.");
        buildList = list;
        return this;
    }

    /// <summary>
    /// Raised once per scene when its last build step has run, before it activates (inside the loading phase
    /// of that frame, or inside <see cref="LoadScene"/>): the moment when what the build made and no longer
    /// needs can be given back, before the scene's first frames add their own.
    /// </summary>
    public event Action<Scene>? BuildFinished;

    /// <summary>Real time the loading phase may spend on build steps each frame.</summary>
    public TimeSpan FrameBudget { get; set; } = TimeSpan.FromMilliseconds(12);

    /// <summary>Builds and activates scene <paramref name="buildIndex"/> at once, inside this call.</summary>
    public Scene LoadScene(int buildIndex)
    {
        var operation = Begin(buildIndex);
        while (operation.Build != null) StepBuild(operation);
        Activate(operation);
        return operation.Scene;
    }

    /// <summary>Starts building scene <paramref name="buildIndex"/> beside the loaded ones; nothing is built inside this call.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var operation = Begin(buildIndex);
        loading.Add(operation);
        return operation;
    }

    /// <summary>Unloads a scene: its objects are destroyed and gone at the end of the frame.</summary>
    public SceneUnloadOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneUnloadOperation(scene);
        scene.Unload();
        unloading.Add(operation);
        return operation;
    }

    /// <summary>The loaded scene with this build index, or null.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex)
    {
        var scenes = world.Scenes;
        for (int i = 0; i < scenes.Count; i++)
            if (scenes[i].BuildIndex == buildIndex) return scenes[i];
        return null;
    }

    void IFrameSystem.RunFrame(World w)
    {
        for (int i = 0; i < unloading.Count; i++) unloading[i].IsDone = true;
        unloading.Clear();

        budgetClock.Restart();
        for (int i = 0; i < loading.Count; i++)
        {
            var operation = loading[i];
            while (operation.Build != null)
            {
                StepBuild(operation);
                if (budgetClock.Elapsed >= FrameBudget) break;
            }
            if (operation.Build == null && operation.AllowSceneActivation)
            {
                Activate(operation);
                loading.RemoveAt(i--);
            }
            if (budgetClock.Elapsed >= FrameBudget) break;
        }
    }

    private SceneLoadOperation Begin(int buildIndex)
    {
        var builder = BuildList[buildIndex];
        var scene = world.CreateScene(builder.Name, buildIndex, activated: false);
        return new SceneLoadOperation(scene, builder.Build(scene).GetEnumerator());
    }

    private void StepBuild(SceneLoadOperation operation)
    {
        if (operation.Build!.MoveNext())
        {
            float done = Math.Clamp(operation.Build.Current, 0f, 1f);
            operation.Progress = Math.Max(operation.Progress, done * SceneLoadOperation.ActivationThreshold);
        }
        else
        {
            operation.Build.Dispose();
            operation.Build = null;
            operation.Progress = SceneLoadOperation.ActivationThreshold;
            BuildFinished?.Invoke(operation.Scene);
        }
    }

    private static void Activate(SceneLoadOperation operation)
    {
        operation.Scene.Activate();
        operation.Progress = 1f;
        operation.IsDone = true;
    }
}
