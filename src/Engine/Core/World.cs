namespace Tindlewick.Engine;

/// <summary>
/// One running engine: its scenes and objects, clocks, frame loop, timed tasks, input, random source and
/// the engine systems attached to it. The desktop program has one; every test makes its own.
/// Code running inside a frame finds its world through <see cref="Current"/> (one per thread).
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    private readonly List<Scene> scenes = new();
    private readonly Dictionary<Type, object> systems = new();

    public World()
    {
        Time = new WorldTime();
        Loop = new FrameLoop(this);
        Tasks = new TaskScheduler(this);
        Input = new InputState();
        Random = new RandomSource(Environment.TickCount);
        Behaviours = new BehaviourSchedule(this);
        Destruction = new DestructionQueue(this);
        ActiveScene = CreateScene("Untitled", -1, activated: true);
        MakeCurrent();
    }

    /// <summary>The world of this thread; set by its constructor, by <see cref="MakeCurrent"/> and while a frame runs.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is current on this thread: create one first.");
    public static World? CurrentOrNull => current;

    public WorldTime Time { get; }
    public FrameLoop Loop { get; }
    public TaskScheduler Tasks { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    internal BehaviourSchedule Behaviours { get; }
    internal DestructionQueue Destruction { get; }

    /// <summary>
    /// When true, an exception in a lifecycle step or a system ends the frame (tests want to see it);
    /// otherwise it is logged and the frame goes on (the app keeps running).
    /// </summary>
    public bool RethrowFrameExceptions { get; set; }

    /// <summary>Where this world's app keeps its files; the process-wide folder unless set (tests give each world its own).</summary>
    public DataFolder DataFolder { get; set; } = DataFolder.Current;

    /// <summary>Number of behaviours currently enabled on active objects.</summary>
    public int RunningBehaviourCount => Behaviours.RunningCount;

    public void MakeCurrent() => current = this;

    /// <summary>Forgets the current world of this thread if it is this one.</summary>
    public void Release()
    {
        if (current == this) current = null;
    }

    // ---- scenes ----------------------------------------------------------------------------------------

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; set; }

    public IReadOnlyList<Scene> Scenes => scenes;

    /// <summary>Makes a new scene; one that is not <paramref name="activated"/> keeps its objects inactive until <see cref="Scene.Activate"/>.</summary>
    public Scene CreateScene(string name, int buildIndex = -1, bool activated = true)
    {
        var scene = new Scene(this, name, buildIndex, activated);
        scenes.Add(scene);
        return scene;
    }

    internal void RemoveScene(Scene scene)
    {
        scenes.Remove(scene);
        if (ActiveScene == scene) ActiveScene = scenes.Count > 0 ? scenes[0] : CreateScene("Untitled");
    }

    // ---- finding ---------------------------------------------------------------------------------------

    /// <summary>The first active object with this name, searching every scene's roots depth first.</summary>
    public SceneObject? Find(string name)
    {
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (int i = 0; i < scene.RootCount; i++)
            {
                var found = FindIn(scene.GetRoot(i), name);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (int i = 0; i < scene.RootCount; i++)
            {
                var found = FindTagIn(scene.GetRoot(i), tag);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>The first component of this type on an active object, searching every scene.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (int i = 0; i < scene.RootCount; i++)
            {
                var found = scene.GetRoot(i).GetComponentInChildren<T>(includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Adds every component of this type in every scene to <paramref name="results"/>.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int s = 0; s < scenes.Count; s++)
        {
            var scene = scenes[s];
            for (int i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(results, includeInactive);
        }
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i).SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindTagIn(SceneObject o, string tag)
    {
        if (!o.ActiveInHierarchy) return null;
        if (o.Tag == tag) return o;
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindTagIn(t.GetChild(i).SceneObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    // ---- systems ---------------------------------------------------------------------------------------

    /// <summary>
    /// The world's instance of an engine system (physics, tracker, UI, audio), made by
    /// <paramref name="create"/> on first use. Systems plug into the frame loop when they are made.
    /// </summary>
    public T GetSystem<T>(Func<World, T> create) where T : class
    {
        if (systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        systems[typeof(T)] = made;
        return made;
    }

    /// <summary>The world's instance of a system, or null when none was made.</summary>
    public T? FindSystem<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
