// A small stand-in for the tracking side of the main scene: a main camera, the menu controller, the pause
// handler with its two banners, the battery saver, and image targets whose page scenes note when they
// are shown and hidden. Frames last 0.125 s, so deadlines fall exactly on frames.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

/// <summary>Notes "name shown" / "name hidden" each time its page scene is enabled or disabled.</summary>
public sealed class PageProbe : Behaviour
{
    public List<string> Events = null!;
    public string Label = "";

    protected override void OnEnabled() => Events.Add(Label + " shown");
    protected override void OnDisabled() => Events.Add(Label + " hidden");
}

public sealed class PageRig : IDisposable
{
    public const double Frame = 0.125;

    public readonly TestWorld T = new() { FrameSeconds = Frame };
    public readonly Camera Camera;
    public readonly UIButtonFunctions Menu;
    public readonly ApplicationPauseHandler Pause;
    public readonly SceneObject ScanLossBanner;
    public readonly SceneObject PointCameraBanner;
    public readonly BatterySaver Saver;
    public readonly SceneObject BatteryBanner;

    /// <summary>Every page's shows and hides, in the order they happened.</summary>
    public readonly List<string> Events = new();

    private readonly ScriptedTracker? tracker;

    /// <param name="scripted">True: statuses come from <see cref="Report"/>; false: the camera-based tracker decides.</param>
    public PageRig(bool scripted = true)
    {
        SettingsManager.appSettings = new Settings();
        if (scripted) tracker = ScriptedTracker.Install(T.World);

        Camera = T.Create<Camera>("AR camera");
        Camera.SceneObject.Tag = Camera.MainCameraTag;

        var menus = T.Create("menus");
        menus.AddComponent<AudioSource>();
        Menu = menus.AddComponent<UIButtonFunctions>();
        ScanLossBanner = Inactive("scan-loss banner");
        PointCameraBanner = T.Create("point-camera banner");
        Pause = T.Create<ApplicationPauseHandler>("pause", p =>
        {
            p.buttonFunctions = Menu;
            p.scanLossBanner = ScanLossBanner;
            p.pointCameraBanner = PointCameraBanner;
        });

        var saverObject = T.Create("battery saver");
        BatteryBanner = Inactive("saving banner", saverObject);
        Saver = saverObject.AddComponent<BatterySaver>();
    }

    public void Dispose() => T.Dispose();

    public Settings Settings => SettingsManager.appSettings;
    public float TimeScale => T.World.Time.TimeScale;
    public bool AudioPaused => T.World.Audio.IsListenerPaused;
    public float RealTime => T.World.Time.RealTime;

    /// <summary>An image target with page tracking at the origin, its page scene inactive under it.</summary>
    public ImageTarget AddTarget(string name)
    {
        var o = T.Create(name);
        var target = o.AddComponent<ImageTarget>();
        var page = Inactive(name + " page", o);
        page.AddComponent<PageProbe>(p =>
        {
            p.Events = Events;
            p.Label = name;
        });
        o.AddComponent<UIVuforiaBehavior>(b =>
        {
            b.pauseHandler = Pause;
            b.pointCameraBanner = PointCameraBanner;
        });
        return target;
    }

    public static SceneObject PageOf(ImageTarget target) => target.Transform.GetChild(0).SceneObject;

    /// <summary>The target takes <paramref name="status"/> in the next frame's tracking phase.</summary>
    public void Report(ImageTarget target, TrackingStatus status) => tracker!.Report(target, status);

    /// <summary>Found (NO_POSE to TRACKED) in the next frame, which is run.</summary>
    public void Find(ImageTarget target)
    {
        Report(target, TrackingStatus.TRACKED);
        T.Step();
    }

    /// <summary>Lost (to NO_POSE) in the next frame, which is run.</summary>
    public void Lose(ImageTarget target)
    {
        Report(target, TrackingStatus.NO_POSE);
        T.Step();
    }

    /// <summary>Runs frames until the real time is <paramref name="seconds"/> (a multiple of the frame).</summary>
    public void StepToRealTime(double seconds)
    {
        while (T.World.Time.RealTimeAsDouble < seconds - WorldTime.Tolerance) T.Step();
    }

    /// <summary>Runs frames until the game time is <paramref name="seconds"/> (a multiple of the frame).</summary>
    public void StepToGameTime(double seconds)
    {
        while (T.World.Time.GameTimeAsDouble < seconds - WorldTime.Tolerance) T.Step();
    }

    private SceneObject Inactive(string name, SceneObject? parent = null)
    {
        var o = T.Create(name, parent);
        o.SetActive(false);
        return o;
    }
}
