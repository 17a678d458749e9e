// A small game page: the frame with its windows, hearts, labels and an ambient source with two clips, a
// menu button outside the page, and the scan-loss pause handler of the main scene. Frames last 0.125 s.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.game_frame;

/// <summary>
/// A test builds the rig, changes any fields it needs on Frame_, then calls Show; the constructor
/// runs no frame and leaves the page hidden.
/// </summary>
public sealed class GameFrameRig : IDisposable
{
    public const double Frame = 0.125;

    public readonly TestWorld T = new() { FrameSeconds = Frame };
    public readonly SceneObject Page, Hamburger, InitMenu, PauseWindow, GameOverWindow, Hearts, Timer;
    public readonly SceneObject[] Lives = new SceneObject[3];
    public readonly UIText Points, HighScore, ResultValue, BestValue, TimerText;
    public readonly AudioSource Ambient;
    /// <summary>
    /// Clip lengths in seconds: at 0.125 s a frame, First lasts 8 frames and Second 32, so a test
    /// can step past the end of one while the other would still be playing.
    /// </summary>
    public readonly SoundClip First = Clip("first", 1f), Second = Clip("second", 4f);
    public readonly GameEngineLayerHandler Frame_;
    public readonly ApplicationPauseHandler ScanLossPause;

    public GameFrameRig(bool usesTimer = false, bool timeIsScore = false, float highScore = 0f, int clips = 2)
    {
        // These settings are reached through the type and not through the world, so a fresh
        // instance keeps values left by an earlier test out of this one.
        SettingsManager.appSettings = new Settings();
        var menus = T.Create("menus");
        menus.AddComponent<AudioSource>();
        ScanLossPause = T.Create<ApplicationPauseHandler>("pause", p =>
        {
            p.buttonFunctions = menus.AddComponent<UIButtonFunctions>();
            p.scanLossBanner = T.Create("scan-loss banner");
            p.pointCameraBanner = T.Create("point-camera banner");
        });
        Hamburger = T.Create("menu button");
        Page = T.Create("page");
        // Hidden before its windows and its handler are attached, so that the handler has all its
        // fields by the time Show activates the page.
        Page.SetActive(false);
        InitMenu = T.Create("start menu", Page);
        PauseWindow = T.Create("pause window", Page);
        GameOverWindow = T.Create("game-over window", Page);
        Hearts = T.Create("hearts", Page);
        Timer = T.Create("stopwatch", Page);
        for (int i = 0; i < 3; i++) Lives[i] = T.Create("heart " + (i + 1), Hearts);
        Points = T.Create<UIText>("points", parent: Page);
        HighScore = T.Create<UIText>("high score", parent: Page);
        ResultValue = T.Create<UIText>("result", parent: GameOverWindow);
        BestValue = T.Create<UIText>("best", parent: GameOverWindow);
        TimerText = T.Create<UIText>("time", parent: Timer);
        Ambient = T.Create<AudioSource>("ambience", s => s.Loop = true, Page);
        // The slice takes clips from the front: 0 gives an empty list, 1 only First, 2 both. A
        // count above 2 or below 0 throws here.
        var ambience = new[] { First, Second }[..clips];
        Frame_ = Page.AddComponent<GameEngineLayerHandler>(f =>
        {
            f.life1 = Lives[0];
            f.life2 = Lives[1];
            f.life3 = Lives[2];
            f.highScore = highScore;
            f.pointsDisplay = Points;
            f.highScoreDisplay = HighScore;
            f.gameOverScoreValue = ResultValue;
            f.gameOverBestValue = BestValue;
            f.timerText = TimerText;
            f.hamburgerButton = Hamburger;
            f.gameInitMenu = InitMenu;
            f.gameOverWindow = GameOverWindow;
            f.pauseWindow = PauseWindow;
            f.heartsWindow = Hearts;
            f.timerWindow = Timer;
            f.usesTimer = usesTimer;
            f.timeIsScore = timeIsScore;
            f.gameAmbience = ambience;
            f.ambientSounds = Ambient;
        });
    }

    public float TimeScale => T.Time.TimeScale;

    /// <summary>Shows the page and runs its first frame.</summary>
    public void Show()
    {
        Page.SetActive(true);
        T.Step();
    }

    public void Dispose() => T.Dispose();

    /// <summary>
    /// The samples are all zero, so only the length matters: 4 seconds become 4000 samples, which
    /// at 1000 a second last 4 seconds again.
    /// </summary>
    private static SoundClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);
}
