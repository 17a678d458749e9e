// The book as the executable runs it: the build list (the boot scene with its loading screen, then the
// main scene with the phone over the chosen page), an optional replay script, and the desktop's devices
// (sound output, screen capture).
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Starts the book in a world and serves a replay script from the window.</summary>
public sealed class BookSession : IReplayHost, IFrameSystem
{
    private readonly World world;
    private readonly List<string> pendingShots = new();

    private BookSession(World world) => this.world = world;

    /// <summary>True once a replay script has run to its end; the window closes then.</summary>
    public bool IsReplayFinished { get; private set; }

    /// <summary>The replay script's player, when one was given.</summary>
    public ScriptPlayer? Player { get; private set; }

    /// <summary>
    /// Installs the build list and opens the boot scene, which loads the main scene in the background.
    /// A script that cannot be read or parsed is reported and the program exits with <paramref name="error"/>.
    /// </summary>
    public static BookSession? Start(World world, CommandLine options, out string? error)
    {
        error = null;
        var session = new BookSession(world);
        List<ReplayAction>? script = null;
        if (options.ScriptPath is { } path)
        {
            try
            {
                script = ReplayScript.Load(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                error = $"--script {path}: {e.Message}";
                return null;
            }
        }
        var startPage = options.StartPage ?? PageId.Page1;
        world.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(startPage))).LoadScene(0);
        if (script != null) session.Player = new ScriptPlayer(world, script, session, null);
        world.Loop.Add(FramePhase.Overlay, session);
        world.Loop.Add(FramePhase.Overlay, new StartupMeter(() => session.IsPageShown));
        return session;
    }

    /// <summary>Puts the replay's fingers and keys on top of the window's own input.</summary>
    public IInputSource WrapInput(IInputSource windowInput) =>
        Player == null ? windowInput : Player.WithInner(windowInput);

    public PhoneCameraController? Phone => world.FindComponent<PhoneCameraController>();

    /// <summary>True while the tracker sees a printed picture, so that its page scene stands on the book.</summary>
    public bool IsPageShown
    {
        get
        {
            var targets = world.Tracker.Targets;
            for (int i = 0; i < targets.Length; i++)
                if (targets[i].CurrentStatus != TrackingStatus.NO_POSE)
                    return true;
            return false;
        }
    }

    public void TakeScreenshot(string path) => pendingShots.Add(path);

    public void Finished() => IsReplayFinished = true;

    /// <summary>Screenshots asked for by the script are saved after this frame's drawing.</summary>
    void IFrameSystem.RunFrame(World w)
    {
        for (int i = 0; i < pendingShots.Count; i++) ScreenshotCapture.Save(Path.GetFullPath(pendingShots[i]));
        pendingShots.Clear();
    }
}
