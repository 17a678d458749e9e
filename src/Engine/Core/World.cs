namespace Tindlewick.Engine;

/// <summary>
/// One running engine: its scenes and objects, clocks, frame loop, timed tasks, input, random source and
/// its engine systems. The desktop program has one; every test makes its own. Behaviours reach their world
/// through <see cref="Component.World"/>; the app's few class-wide calls use <see cref="Current"/> (one per thread).
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? current;

    private readonly List<Scene> scenes = new();

    /// <summary>
    /// Makes the world with every engine system in place; <see cref="FrameLoop.Step"/> runs them in a fixed
    /// order. Systems cost nothing per frame until something registers with them.
    /// </summary>
    public World()
    {
        Time = new WorldTime();
        Loop = new FrameLoop(this);
        Tasks = new TaskScheduler(this);
        Input = new InputState();
        Random = new RandomSource(Environment.TickCount);
        Behaviours = new BehaviourSchedule(this);
        Destruction = new DestructionQueue(this);
        SceneLoader = new SceneLoader(this);
        UI = new UISystem(this);
        CameraFeeds = new CameraFeedSystem();
        Tracker = new Tracker();
        Physics = new PhysicsWorld(this);
        Presses = new PressSystem();
        TouchHits = new TouchHits(this);
        Animation = new AnimationSystem();
        RenderRegistry = new RenderRegistry();
        Particles = new ParticleSystemUpdater(RenderRegistry.ParticleSystems);
        Audio = new AudioSystem(Time);
        RenderSettings = new RenderSettings();
        Cameras = new CameraRegistry();
        CameraDevices = new CameraDevices();
        ScreenCapture = new ScreenCapture();
        ExternalLinks = new ExternalLinks();
        DeviceInfo = new DeviceInfo();
        Copies = new CopyPool(this);
        ActiveScene = CreateScene("Untitled", -1, activated: true);
        MakeCurrent();
    }

    /// <summary>The world of this thread, for the class-wide shorthands; set by its constructor, by <see cref="MakeCurrent"/> and while a frame runs.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is current on this thread: create one first.");
    public static World? CurrentOrNull => current;

    public WorldTime Time { get; }
    public FrameLoop Loop { get; }
    public TaskScheduler Tasks { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    internal BehaviourSchedule Behaviours { get; }

    /// <summary>Copies of templates kept for reuse: effects made again and again allocate nothing once warmed up.</summary>
    public CopyPool Copies { get; }
    internal DestructionQueue Destruction { get; }

    // ---- engine systems, in the order a frame runs them -------------------------------------------------

    /// <summary>Builds and activates the scenes of the build list.</summary>
    public SceneLoader SceneLoader { get; }

    /// <summary>Canvases and controls: hit tests this frame's touches and delivers them.</summary>
    public UISystem UI { get; }

    internal CameraFeedSystem CameraFeeds { get; }

    /// <summary>The image targets' tracking statuses, measured against the main camera's view.</summary>
    public Tracker Tracker { get; }

    /// <summary>The rigid bodies and colliders, stepped in fixed steps of game time.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Touches that began this frame, cast into the scene to press colliders.</summary>
    public PressSystem Presses { get; }

    /// <summary>The collider under each finger this frame, cast once and shared by every behaviour that asks.</summary>
    public TouchHits TouchHits { get; }

    public AnimationSystem Animation { get; }
    public ParticleSystemUpdater Particles { get; }
    public AudioSystem Audio { get; }

    /// <summary>The labels behaviours put on the immediate-mode overlay this frame, for the host to draw.</summary>
    public OverlayLabels OverlayLabels { get; } = new();

    // ---- what the host reads and serves ----------------------------------------------------------------

    /// <summary>Everything there is to draw.</summary>
    public RenderRegistry RenderRegistry { get; }
    public RenderSettings RenderSettings { get; }
    internal CameraRegistry Cameras { get; }

    /// <summary>The device's model and operating system, read from the system unless set.</summary>
    public DeviceInfo DeviceInfo { get; }

    /// <summary>The main camera: the first enabled camera on an object tagged "MainCamera", or null.</summary>
    public Camera? MainCamera => Cameras.Main;
    public CameraDevices CameraDevices { get; }
    public ScreenCapture ScreenCapture { get; }
    public ExternalLinks ExternalLinks { get; }

    /// <summary>Data objects stored by name (<see cref="DataAssets.Load{T}"/>).</summary>
    public DataAssets Assets { get; } = new();

    /// <summary>
    /// When true, an exception in a lifecycle step or a system ends the frame (tests want to see it);
    /// otherwise it is logged and the frame goes on (the app keeps running).
    /// </summary>
    public bool RethrowFrameExceptions { get; set; }

    /// <summary>Where this world's app keeps its files; the process-wide folder unless set (tests give each world its own).</summary>
    public DataFolder DataFolder { get; set; } = DataFolder.Current;

    /// <summary>True once the app has asked to end: the host stops after the frame it is in.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to end the program after the current frame (the reader chose to leave the app).</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>
    /// The program is closing: unloads every scene, so that every behaviour is disabled and keeps what it
    /// saves when disabled, as when its page goes away, then removes the objects. A failing behaviour is
    /// logged and the others still end. Call it once, after the last frame.
    /// </summary>
    public void EndRun()
    {
        var previous = CurrentOrNull;
        MakeCurrent();
        try
        {
            for (int i = scenes.Count - 1; i >= 0; i--)
            {
                var scene = scenes[i];
                try
                {
                    scene.Unload();
                }
                catch (Exception e) when (!RethrowFrameExceptions)
                {
                    Log.Error($"Ending the scene '{scene.Name}' failed", e);
                }
            }
            Destruction.Flush();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Number of behaviours currently enabled on active objects.</summary>
    public int RunningBehaviourCount => Behaviours.RunningCount;

    public void MakeCurrent() => current = this;

    /// <summary>Forgets the current world of this thread if it is this one.</summary>
    public void Release()
    {
        if (current == this) current = null;
    }

    // ---- scenes ----------------------------------------------------------------------------------------

    /// <summary>
    /// The scene that copies made at the root go to (<see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>
    /// without a parent): the world's first scene, which is active from the start.
    /// </summary>
    public Scene ActiveScene { get; private set; }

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
}
