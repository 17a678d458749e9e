// The frame round a scored game on a page: the start menu, pause and game-over windows, the hearts or the
// stopwatch, the points and high-score labels and the game's own music, and the app-wide time scale that
// freezes the page while one of its windows is up.
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// One on a game page. Its operations are for the game's buttons and the game's own rules; none takes an
/// argument. While its start menu, pause window or game-over window is up, game time stands still: a resume
/// from elsewhere (a page found again) does not run the game behind them, because every frame with a window
/// up puts the time scale back to 0. Hiding the page gives game time back (time scale 1) unless the pause on
/// scan loss holds it. Starting a game replaces the stopwatch of the game before, so stopwatches never pile up.
/// The high score is a value of the scene; nothing here writes or saves it.
/// </summary>
public class GameEngineLayerHandler : Behaviour
{
    public bool isGame;
    public static bool isPaused;
    public SceneObject? life1;
    public SceneObject? life2;
    public SceneObject? life3;
    public int lives;
    public int points;
    public float highScore;
    public UIText? pointsDisplay;
    public UIText? highScoreDisplay;
    public UIText? gameOverScoreValue;
    public UIText? gameOverBestValue;
    public UIText? timerText;
    public SceneObject? hamburgerButton;
    public SceneObject? gameInitMenu;
    public SceneObject? gameOverWindow;
    public SceneObject? pauseWindow;
    public SceneObject? heartsWindow;
    public SceneObject? timerWindow;
    public bool usesTimer;
    public bool timeIsScore;
    public bool isPlaying;
    private bool isCounting;
    public SoundClip[] gameAmbience = Array.Empty<SoundClip>();
    public AudioSource? ambientSounds;
    public float timeValue;
    private float startTime;
    private TimedTask? countdown;
    private RepeatedCall? stopwatchStep;
    private TimedTask? musicPlayer;
    private DelayedCall? followingClip;

    /// <summary>Lives at the start of a game, one per heart.</summary>
    public const int StartLives = 3;

    /// <summary>What the points counter shows after the points once <see cref="UpdatePoints"/> has run.</summary>
    public const string PointsGoalSuffix = "/25";

    /// <summary>The points texts with the goal kept made, from 0 up to this count less one.</summary>
    private const int KeptPointsTexts = 64;

    private static readonly Lazy<string[]> PointsWithGoal = new(() =>
    {
        var texts = new string[KeptPointsTexts];
        for (int i = 0; i < texts.Length; i++) texts[i] = NumberTexts.Plain(i) + PointsGoalSuffix;
        return texts;
    });

    protected override void OnEnabled()
    {
        hamburgerButton?.SetActive(false);
        gameInitMenu?.SetActive(true);
        gameOverWindow?.SetActive(false);
        World.Time.TimeScale = 0f;
        isCounting = true;
        timeValue = 0f;
        Write(timerText, NumberTexts.Time(0f));
        ChoosePanels();
    }

    protected override void OnFirstFrame()
    {
        points = 0;
        Write(pointsDisplay, NumberTexts.Plain(0));
        ChoosePanels();
    }

    protected override void OnFrame()
    {
        if (World.Time.TimeScale != 0f && IsWindowUp()) World.Time.TimeScale = 0f;
    }

    protected override void OnDisabled()
    {
        hamburgerButton?.SetActive(true);
        isPlaying = false;
        pauseWindow?.SetActive(false);
        if (gameOverWindow != null && gameOverWindow.ActiveSelf) Write(pointsDisplay, NumberTexts.Plain(points));
        isPaused = false;
        // The page is gone: game time belongs to the rest of the app again, unless the pause on scan loss froze it.
        if (!ApplicationPauseHandler.isPaused) World.Time.TimeScale = 1f;
        StopTask(nameof(MusicPlayer));
    }

    // ---- operations -----------------------------------------------------------------------------------

    /// <summary>Starts a game from the start menu: three lives, game time running, the stopwatch from 0:00 when timed, the music from its first clip.</summary>
    public void BeginGame()
    {
        lives = StartLives;
        gameInitMenu?.SetActive(false);
        isPlaying = true;
        World.Time.TimeScale = 1f;
        pauseWindow?.SetActive(false);
        if (usesTimer)
        {
            startTime = World.Time.GameTime;
            RestartTask(ref countdown, nameof(Countdown), Countdown());
        }
        StartMusic();
    }

    /// <summary>Freezes the game under the pause window and holds the music where it is.</summary>
    public void Pause()
    {
        World.Time.TimeScale = 0f;
        isPaused = true;
        pauseWindow?.SetActive(true);
        ambientSounds?.Pause();
    }

    /// <summary>Closes the pause window and lets the game run on; the music goes on from where it was held (and restarts its clip if it was not held).</summary>
    public void Unpause()
    {
        World.Time.TimeScale = 1f;
        isPaused = false;
        pauseWindow?.SetActive(false);
        ambientSounds?.Resume();
    }

    /// <summary>Shows as many hearts as <see cref="lives"/>; more than three leaves them as they are.</summary>
    public void UpdateLives()
    {
        if (lives > StartLives) return;
        life1?.SetActive(lives >= 1);
        life2?.SetActive(lives >= 2);
        life3?.SetActive(lives >= 3);
    }

    /// <summary>Writes the points followed by "/25".</summary>
    public void UpdatePoints() => Write(pointsDisplay, WithGoal(points));

    /// <summary>Shows the game-over window with the stopwatch's result and the best result, and freezes the page.</summary>
    public void GameOver()
    {
        gameOverWindow?.SetActive(true);
        if (gameOverScoreValue != null && timerText != null) gameOverScoreValue.Text = timerText.Text;
        if (gameOverBestValue != null && highScoreDisplay != null) gameOverBestValue.Text = highScoreDisplay.Text;
        points = 0;
        Write(pointsDisplay, NumberTexts.Plain(0));
        World.Time.TimeScale = 0f;
        StopTask(nameof(MusicPlayer));
    }

    /// <summary>Back to the start menu for another game; game time stays frozen until <see cref="BeginGame"/>.</summary>
    public void ResetGame()
    {
        points = 0;
        isPlaying = false;
        Write(pointsDisplay, NumberTexts.Plain(0));
        TransformHighScore();
        gameOverWindow?.SetActive(false);
        pauseWindow?.SetActive(false);
        gameInitMenu?.SetActive(true);
        startTime = World.Time.GameTime;
    }

    /// <summary>Writes the high score, as m:ss when it is a time.</summary>
    public void TransformHighScore()
    {
        if (timeIsScore) Write(highScoreDisplay, NumberTexts.Time(highScore));
        else UpdateHighScore();
    }

    /// <summary>Writes the high score as a plain number in the current format (12, 12.5).</summary>
    public void UpdateHighScore() => Write(highScoreDisplay, highScore.ToString(CultureInfo.CurrentCulture));

    // ---- timed tasks ----------------------------------------------------------------------------------

    // The tasks keep one handle and one routine each, so a game started again allocates nothing.

    /// <summary>The stopwatch: seconds of game time since the game began, shown every frame while counting.</summary>
    private IEnumerator<Wait> Countdown() => (stopwatchStep ??= new RepeatedCall(ShowStopwatch)).Arm();

    private bool ShowStopwatch()
    {
        if (!isCounting) return false;
        timeValue = World.Time.GameTime - startTime;
        Write(timerText, NumberTexts.Time(timeValue));
        return true;
    }

    /// <summary>The first ambient clip now, and after its length the one that follows; a single clip plays alone, none plays nothing.</summary>
    private void StartMusic()
    {
        StopTask(nameof(MusicPlayer));
        if (ambientSounds == null || gameAmbience.Length == 0) return;
        ambientSounds.Clip = gameAmbience[0];
        ambientSounds.Play();
        if (gameAmbience.Length >= 2) RestartTask(ref musicPlayer, nameof(MusicPlayer), MusicPlayer());
    }

    /// <summary>Waits out the first ambient clip, then plays the one that follows.</summary>
    private IEnumerator<Wait> MusicPlayer() => (followingClip ??= new DelayedCall(PlayFollowingClip)).Arm(gameAmbience[0].Length);

    private void PlayFollowingClip()
    {
        ambientSounds!.Clip = gameAmbience[1];
        ambientSounds.Play();
    }

    // ---- helpers --------------------------------------------------------------------------------------

    private bool IsWindowUp() =>
        (gameInitMenu != null && gameInitMenu.ActiveSelf) || (pauseWindow != null && pauseWindow.ActiveSelf) || (gameOverWindow != null && gameOverWindow.ActiveSelf);

    private void ChoosePanels()
    {
        heartsWindow?.SetActive(!usesTimer);
        timerWindow?.SetActive(usesTimer);
    }

    /// <summary>"N/25"; the texts up to <see cref="KeptPointsTexts"/> are all made at the first call, so a scoring game makes none.</summary>
    private static string WithGoal(int value)
    {
        if ((uint)value >= KeptPointsTexts) return NumberTexts.Plain(value) + PointsGoalSuffix;
        return PointsWithGoal.Value[value];
    }

    private static void Write(UIText? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
