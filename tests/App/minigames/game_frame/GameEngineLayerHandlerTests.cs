/*
 * Takes a game's frame through its whole round: page shown, start menu, play, pause, game over and
 * back to the start menu. The tests call the handler's methods directly and read the windows,
 * texts, music and time scale. The rule behind many of them is that game time stands at 0 while
 * one of the frame's windows is up and runs at 1 during play. Hiding the page gives game time
 * back, unless the separate scan-loss pause is holding it. Each test builds its own rig, since the
 * timer, score and clip settings are chosen at construction.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.minigames.game_frame;

public sealed class GameEngineLayerHandlerTests
{
    [Fact]
    public void AShownPageWaitsFrozenBehindItsStartMenuWithTheMenuButtonHidden()
    {
        using var rig = new GameFrameRig();
        // The window is left open beforehand, so the test shows that opening the page closes it.
        rig.GameOverWindow.SetActive(true);
        rig.Show();

        Assert.Equal(0f, rig.TimeScale);
        Assert.True(rig.InitMenu.ActiveSelf);
        Assert.False(rig.GameOverWindow.ActiveSelf);
        Assert.False(rig.Hamburger.ActiveSelf);
        // Hearts and timer take each other's place: this rig does not use the timer, so the hearts
        // show.
        Assert.True(rig.Hearts.ActiveSelf);
        Assert.False(rig.Timer.ActiveSelf);
        Assert.Equal("0:00", rig.TimerText.Text);
        Assert.Equal("0", rig.Points.Text);
    }

    [Fact]
    public void AGameRunsFromTheStartMenuThroughPauseAndGameOverBackToTheStartMenu()
    {
        using var rig = new GameFrameRig(usesTimer: true, timeIsScore: true, highScore: 125.9f);
        rig.Show();
        rig.Frame_.BeginGame();
        Assert.Equal((3, false, true, 1f), (rig.Frame_.lives, rig.InitMenu.ActiveSelf, rig.Frame_.isPlaying, rig.TimeScale));
        Assert.True(rig.Timer.ActiveSelf);
        Assert.False(rig.Hearts.ActiveSelf);

        // Part seconds are dropped, not rounded: 65.75 seconds read as 1:05.
        rig.T.StepSeconds(65.75);
        Assert.Equal("1:05", rig.TimerText.Text);
        rig.Frame_.Pause();
        Assert.Equal((0f, true, true), (rig.TimeScale, GameEngineLayerHandler.isPaused, rig.PauseWindow.ActiveSelf));
        // The stopwatch follows game time, so 30 seconds at scale 0 add nothing.
        rig.T.StepSeconds(30);
        Assert.Equal("1:05", rig.TimerText.Text);
        rig.Frame_.Unpause();
        Assert.Equal((1f, false, false), (rig.TimeScale, GameEngineLayerHandler.isPaused, rig.PauseWindow.ActiveSelf));

        rig.Frame_.TransformHighScore();
        rig.Frame_.points = 7;
        rig.Frame_.UpdatePoints();
        Assert.Equal("7/25", rig.Points.Text);
        rig.Frame_.GameOver();
        // The score is a time here, so the best of 125.9 reads 2:05 (two minutes and 5.9 seconds,
        // cut down), and the result is the stopwatch's 1:05, not the 7 points. The points text is
        // back to 0 by now.
        Assert.Equal((0f, true, "1:05", "2:05", "0"), (rig.TimeScale, rig.GameOverWindow.ActiveSelf, rig.ResultValue.Text, rig.BestValue.Text, rig.Points.Text));

        rig.Frame_.ResetGame();
        rig.T.Step();
        Assert.Equal((false, true, false, 0f), (rig.GameOverWindow.ActiveSelf, rig.InitMenu.ActiveSelf, rig.Frame_.isPlaying, rig.TimeScale));
        Assert.Equal("0:00", rig.TimerText.Text);
    }

    [Fact]
    public void AGameWithoutTheStopwatchShowsItsStillTimeAsTheResult()
    {
        using var rig = new GameFrameRig(highScore: 125.9f);
        rig.Show();
        rig.Frame_.BeginGame();
        // Ten seconds of play leave the time at 0:00, because the stopwatch runs only in games
        // that use the timer.
        rig.T.StepSeconds(10);
        rig.Frame_.TransformHighScore();
        rig.Frame_.GameOver();
        Assert.Equal(("0:00", "125.9"), (rig.ResultValue.Text, rig.BestValue.Text));
    }

    [Fact]
    public void AGameStartedAgainKeepsOneStopwatch()
    {
        using var rig = new GameFrameRig(usesTimer: true);
        rig.Show();
        rig.Frame_.BeginGame();
        rig.T.StepSeconds(2);
        // The count is taken two seconds into a game, the same moment at which each later round
        // ends, so the two can be compared. A stopwatch left over from an earlier game would raise
        // it.
        int waiting = rig.T.World.Tasks.WaitingCount;
        for (int game = 0; game < 3; game++)
        {
            rig.Frame_.GameOver();
            rig.Frame_.ResetGame();
            rig.Frame_.BeginGame();
            rig.T.StepSeconds(2);
        }
        Assert.Equal(waiting, rig.T.World.Tasks.WaitingCount);
        Assert.Equal("0:02", rig.TimerText.Text);
    }

    /// <summary>
    /// A heart shows while the lives exceed its index, so 2 lives light the hearts at 0 and 1. Zero
    /// and negative counts light none.
    /// </summary>
    [Theory]
    [InlineData(3, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(1, true, false, false)]
    [InlineData(0, false, false, false)]
    [InlineData(-2, false, false, false)]
    public void TheHeartsShowTheLivesLeft(int lives, bool first, bool second, bool third)
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.Frame_.lives = lives;
        rig.Frame_.UpdateLives();
        Assert.Equal((first, second, third), (rig.Lives[0].ActiveSelf, rig.Lives[1].ActiveSelf, rig.Lives[2].ActiveSelf));
    }

    [Fact]
    public void MoreLivesThanHeartsLeaveTheHeartsAsTheyAre()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        // Starting from one lit heart makes the outcome clear: had 5 been treated as full, all
        // three would be lit.
        rig.Frame_.lives = 1;
        rig.Frame_.UpdateLives();
        rig.Frame_.lives = 5;
        rig.Frame_.UpdateLives();
        Assert.Equal((true, false, false), (rig.Lives[0].ActiveSelf, rig.Lives[1].ActiveSelf, rig.Lives[2].ActiveSelf));
    }

    /// <summary>
    /// The same 125.9 reads 2:05 as a time and 125.9 as a number. Minutes are not padded and can
    /// pass nine, and a whole number is written without a decimal part.
    /// </summary>
    [Theory]
    [InlineData(true, 125.9f, "2:05")]
    [InlineData(false, 125.9f, "125.9")]
    [InlineData(true, 600f, "10:00")]
    [InlineData(false, 12f, "12")]
    public void TheHighScoreIsWrittenAsATimeOrAPlainNumber(bool timeIsScore, float highScore, string shown)
    {
        using var rig = new GameFrameRig(timeIsScore: timeIsScore, highScore: highScore);
        rig.Show();
        rig.Frame_.TransformHighScore();
        Assert.Equal(shown, rig.HighScore.Text);
    }

    [Fact]
    public void AResumeFromElsewhereDoesNotRunTheGameBehindAWindow()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.ScanLossPause.Unpause();
        // The other pause has just let time go, so a frame must run for the handler to freeze it
        // again behind the start menu.
        rig.T.Step();
        Assert.Equal(0f, rig.TimeScale);

        rig.Frame_.BeginGame();
        rig.T.Step();
        rig.Frame_.Pause();
        rig.ScanLossPause.Unpause();
        rig.T.Step();
        Assert.Equal(0f, rig.TimeScale);
        // Only the frame's own Unpause closes the pause window, so only now may time run.
        rig.Frame_.Unpause();
        rig.T.Step();
        Assert.Equal(1f, rig.TimeScale);
    }

    [Theory]
    [InlineData("start menu")]
    [InlineData("pause")]
    [InlineData("game over")]
    public void APageHiddenWhileAWindowIsUpGivesGameTimeBack(string window)
    {
        using var rig = new GameFrameRig();
        rig.Show();
        // The start menu is up as soon as the page is shown, so that case needs no further step;
        // the other two need a running game first.
        if (window != "start menu") rig.Frame_.BeginGame();
        if (window == "pause") rig.Frame_.Pause();
        if (window == "game over") rig.Frame_.GameOver();
        rig.Page.SetActive(false);

        Assert.Equal(1f, rig.TimeScale);
        Assert.True(rig.Hamburger.ActiveSelf);
        Assert.False(rig.PauseWindow.ActiveSelf);
        Assert.False(GameEngineLayerHandler.isPaused);
    }

    [Fact]
    public void APageHiddenDuringTheScanLossPauseLeavesThatPauseFrozen()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.Frame_.BeginGame();
        // Time is now frozen by the scan-loss pause and not by a window of this frame, so hiding
        // the page must not set it back to 1.
        rig.ScanLossPause.Pause();
        rig.Page.SetActive(false);
        Assert.Equal(0f, rig.TimeScale);
    }

    [Fact]
    public void TheMusicPlaysItsFirstClipThenTheOneThatFollowsAndResumesWhereItWasHeld()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.Frame_.BeginGame();
        Assert.Same(rig.First, rig.Ambient.Clip);
        rig.T.StepSeconds(1.0);
        Assert.Same(rig.Second, rig.Ambient.Clip);
        rig.T.StepSeconds(1.0);
        // The place in the second clip is noted just before the pause; two seconds of waiting must
        // not move it.
        float at = rig.Ambient.Time;
        rig.Frame_.Pause();
        rig.T.StepSeconds(2.0);
        rig.Frame_.Unpause();
        Assert.Equal(at, rig.Ambient.Time, 3);
        Assert.True(rig.Ambient.IsPlaying);
    }

    [Fact]
    public void UnpauseWithoutAPauseRestartsTheClip()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.Frame_.BeginGame();
        rig.T.StepSeconds(0.5);
        // No pause came before, so there is no held place to resume from and the clip starts again
        // at 0.
        rig.Frame_.Unpause();
        Assert.Equal(0f, rig.Ambient.Time);
    }

    [Fact]
    public void GameOverStopsTheMusicTaskButNotTheClipPlaying()
    {
        using var rig = new GameFrameRig();
        rig.Show();
        rig.Frame_.BeginGame();
        rig.T.StepSeconds(0.5);
        rig.Frame_.GameOver();
        // The music test sees the second clip within one second of the start. Here 1.5 seconds
        // pass in all and the first clip is still set, so the task that would change it has ended.
        rig.T.StepSeconds(1.0);
        Assert.Same(rig.First, rig.Ambient.Clip);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FewerThanTwoAmbientClipsPlayWhatThereIs(int clips)
    {
        using var rig = new GameFrameRig(clips: clips);
        rig.Show();
        rig.Frame_.BeginGame();
        rig.T.StepSeconds(3);
        // With one clip the music is still playing after three seconds; with none the source keeps
        // a null clip and nothing fails.
        Assert.Equal(clips == 1, rig.Ambient.IsPlaying);
        Assert.Equal(clips == 1 ? rig.First : null, rig.Ambient.Clip);
    }
}
