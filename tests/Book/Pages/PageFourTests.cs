// The skate street through the real main scene: the start menu freezes the page, Enter starts a game, taps
// on the rider land tricks that score and build a combo, Escape pauses and resumes, the rolling obstacles
// take the hearts one by one until the game is over, and another game starts from the game-over window.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Plays the skateboarding page with simulated time, keys and taps, and reads the results from the
/// windows, texts and hearts of its GameEngineLayerHandler. The constructor opens a fresh book for
/// each test, and the page begins on its start menu with the time scale at 0, so a test that needs
/// the street moving presses Enter first. Trick runs one tap from ready to ready again. Some tests
/// take over parts of the scene, such as stopping the launcher or setting a trigger, to check one
/// thing without chance hits.
/// </summary>
public sealed class PageFourTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page4);
    private readonly GameEngineLayerHandler frame;
    private readonly SkateboardTrickScript skater;

    public PageFourTests()
    {
        frame = book.Page.GetComponent<GameEngineLayerHandler>()!;
        skater = book.OnPage("Skater").GetComponent<SkateboardTrickScript>()!;
    }

    public void Dispose() => book.Dispose();

    private float TimeScale => book.T.Time.TimeScale;
    private string Points => frame.pointsDisplay!.Text;
    private int HeartsShown => new[] { frame.life1!, frame.life2!, frame.life3! }.Count(h => h.ActiveSelf);

    private void Press(Key key)
    {
        book.T.PressKey(key);
        book.T.Step();
    }

    /// <summary>Taps the rider as soon as a trick may start, and waits for the trick to land.</summary>
    private void Trick()
    {
        book.T.StepUntil(() => skater.IsClickable, 120);
        book.TapOn(skater.SceneObject);
        // The tap must take effect at once; otherwise the wait below would end immediately, before
        // the trick had landed.
        Assert.False(skater.IsClickable);
        book.T.StepUntil(() => skater.IsClickable, 120);
    }

    [Fact]
    public void AGameStartsPausesResumesEndsAndStartsAgain()
    {
        Assert.True(frame.gameInitMenu!.ActiveSelf);
        Assert.Equal(0f, TimeScale);
        Assert.False(frame.hamburgerButton!.ActiveSelf);
        Assert.True(frame.ambientSounds!.IsPlaying);

        Press(Key.Enter);
        Assert.False(frame.gameInitMenu.ActiveSelf);
        Assert.Equal((1f, "0/25", 3), (TimeScale, Points, HeartsShown));

        for (int i = 0; i < 4; i++) Trick();
        Assert.Equal("4/25", Points);
        var combo = book.Page.GetComponentInChildren<ComboScoreScript>(includeInactive: true)!;
        book.T.StepUntil(() => combo.SceneObject.ActiveSelf, 90);
        // Four tricks, each worth LowestScore to HighestScore, put the combo between four times
        // those limits.
        Assert.InRange(combo.score, 4 * TrickScoreScript.LowestScore, 4 * TrickScoreScript.HighestScore);

        Press(Key.Escape);
        Assert.Equal((0f, true), (TimeScale, frame.pauseWindow!.ActiveSelf));
        Assert.False(book.Find("UI/LeaveAppWindow").ActiveSelf);
        var time = frame.timerText!.Text;
        book.T.StepSeconds(2);
        Assert.Equal(time, frame.timerText.Text);
        Press(Key.Escape);
        Assert.Equal((1f, false), (TimeScale, frame.pauseWindow.ActiveSelf));

        // No tap is made from here on, so the obstacles reach a rider who stays on the ground and
        // the hearts run out.
        book.T.StepUntil(() => HeartsShown < 3, 30 * 20);
        Assert.Contains(book.Page.GetComponentsInChildren<ObstacleScript>(), o => o.HasBeenHit);
        book.T.StepUntil(() => frame.gameOverWindow!.ActiveSelf, 30 * 60);
        Assert.Equal((0f, 0, "0"), (TimeScale, HeartsShown, Points));
        Assert.Equal(frame.timerText.Text, frame.gameOverScoreValue!.Text);
        Assert.Equal("1:35", frame.gameOverBestValue!.Text);

        Press(Key.Enter);
        Assert.False(frame.gameOverWindow!.ActiveSelf);
        Assert.Equal((1f, "0/25", 3), (TimeScale, Points, HeartsShown));
        // 1.2 s shows as 0:01: the new game counts from zero, and the extra 0.2 s keeps the check
        // off the edge of a second.
        book.T.StepSeconds(1.2);
        Assert.Equal("0:01", frame.timerText.Text);
    }

    [Theory]
    [InlineData("Start Menu")]
    [InlineData("Pause Window")]
    [InlineData("Game Over Window")]
    public void EachWindowDimsTheWholeScreenOverTheScoresAndKeepsTapsFromTheRider(string name)
    {
        Press(Key.Enter);
        book.T.StepUntil(() => skater.IsClickable, 120);
        var window = book.OnPage("Skate UI/" + name);
        // The window is switched on directly, not through the handler. The rider was clickable
        // just before, so if she is still clickable after the tap, the window took it.
        window.SetActive(true);
        book.T.Step();

        var cover = window.GetComponent<UIImage>()!;
        Assert.InRange(cover.Color.A, 0.5f, 0.7f);
        var ui = book.T.World.UI;
        Assert.Same(cover, ui.FindGraphicAt(new(5f, 5f)));
        // Over the rider a child of the window may lie on top of its cover, so any graphic inside
        // the window will do.
        Assert.True(ui.FindGraphicAt(book.ScreenPointOf(skater.SceneObject))!.Transform.IsChildOf(window.Transform));
        foreach (var label in new[] { "Trick Score", "Combo Score", "Top Bar" })
            Assert.True(book.OnPage("Skate UI/" + label).Transform.SiblingIndex < window.Transform.SiblingIndex, $"{label} draws over {name}");

        book.TapOn(skater.SceneObject);
        book.T.Step();
        Assert.True(skater.IsClickable);
    }

    [Fact]
    public void EachOfTheFourTricksTakesOffScoresInTheAirAndLandsWithItsPoint()
    {
        Press(Key.Enter);
        var launcher = book.OnPage("Traffic").GetComponent<ObstacleLauncher>()!;
        // With the street empty and the launcher off, no obstacle can spoil a trick while it is
        // measured.
        launcher.ClearStreet();
        launcher.Enabled = false;
        var animator = skater.GetComponent<AnimationController>()!;
        var model = skater.Transform.Find("Model")!;
        var pop = skater.skateboardSounds[1];
        var score = frame.GetComponentInChildren<TrickScoreScript>()!.GetComponent<UIText>()!;
        Assert.Equal(4, skater.TrickCount);

        var tricks = new HashSet<string>();
        for (int trick = 0; trick < skater.TrickCount; trick++)
        {
            book.T.StepUntil(() => animator.GetCurrentStateInfo().Name == "Idle", 90);
            int points = frame.points;
            score.Text = "";
            // Triggers are named by number, 0 to 3, and setting them directly plays each trick
            // once, whatever a tap would choose.
            animator.SetTrigger(trick.ToString(System.Globalization.CultureInfo.InvariantCulture));
            float scoredAt = float.NaN, landedAt = float.NaN;
            bool popped = false;
            for (int f = 0; f < 45 && float.IsNaN(landedAt); f++)
            {
                book.T.Step();
                popped |= pop.IsPlaying;
                if (float.IsNaN(scoredAt) && score.Text.Length > 0) scoredAt = model.LocalPosition.Y;
                if (frame.points > points) landedAt = model.LocalPosition.Y;
                // The fourth step has to fall inside the trick, so that the name is the trick's
                // own and not Idle; the checks after the loop rely on that.
                if (f == 3) tricks.Add(animator.GetCurrentStateInfo().Name);
            }
            Assert.True(popped, $"trick {trick} made no take-off sound");
            // A trick that never scored or landed leaves NaN, and a greater-than or less-than test
            // on NaN is false, so it fails here too.
            Assert.True(scoredAt > 0.1f, $"trick {trick} showed its score at height {scoredAt}");
            Assert.True(landedAt < 0.03f, $"trick {trick} landed at height {landedAt}");
        }
        Assert.Equal(4, tricks.Count);
        Assert.DoesNotContain("Idle", tricks);
    }

    [Fact]
    public void TheBackKeyTakesTheGameOverWindowHomeAndIsLeftToTheAppOnTheStartMenu()
    {
        Press(Key.Enter);
        book.T.StepSeconds(1);
        frame.GameOver();
        // The game-over window goes back to the start menu; the next Escape, pressed there,
        // reaches the app and opens its leave window.
        Press(Key.Escape);
        Assert.Equal((false, true, 0f), (frame.gameOverWindow!.ActiveSelf, frame.gameInitMenu!.ActiveSelf, TimeScale));
        Assert.Equal("0:00", frame.timerText!.Text);
        Assert.False(book.Find("UI/LeaveAppWindow").ActiveSelf);

        Press(Key.Escape);
        Assert.True(frame.gameInitMenu.ActiveSelf);
        Assert.True(book.Find("UI/LeaveAppWindow").ActiveSelf);
    }

    [Fact]
    public void TheStartMenuHoldsOffEveryResumeAndLeavingThePageGivesGameTimeBack()
    {
        // The start menu must hold the time scale at 0 even when the app resumes, or the game
        // would run behind the menu.
        book.Find("App").GetComponent<ApplicationPauseHandler>()!.Unpause();
        book.T.StepSeconds(1);
        Assert.Equal(0f, TimeScale);
        Assert.Equal("0:00", frame.timerText!.Text);

        // The time scale belongs to the whole world, so a page that left it at 0 would freeze
        // whatever is shown next.
        book.Page.SetActive(false);
        Assert.Equal(1f, TimeScale);
        Assert.True(frame.hamburgerButton!.ActiveSelf);
    }

    [Fact]
    public void TheStreetScrollsWithoutAGapAndEachTileKeepsItsOwnMaterial()
    {
        Press(Key.Enter);
        var tiles = book.OnPage("Street").GetComponentsInChildren<MovingStreetScript>();
        Assert.Equal(PageFour.TileCount, tiles.Count);
        var materials = tiles.Select(t => t.GetComponent<MeshRenderer>()!.SharedMaterial).ToArray();
        Assert.Equal(tiles.Count, materials.Distinct().Count());
        for (int second = 0; second < 8; second++)
        {
            book.T.StepSeconds(1);
            // Tiles wrap round and change order, so they are sorted before the gaps are measured;
            // TileCount tiles share a loop of twice WrapDistance evenly.
            var z = tiles.Select(t => t.Transform.LocalPosition.Z).Order().ToArray();
            for (int i = 1; i < z.Length; i++) Assert.Equal(2f * MovingStreetScript.WrapDistance / PageFour.TileCount, z[i] - z[i - 1], 2);
        }
        Assert.Equal(materials, tiles.Select(t => t.GetComponent<MeshRenderer>()!.SharedMaterial));
    }

    /// <summary>The early and late ends of the time before an obstacle reaches the rider in which a tap clears it.</summary>
    [Theory]
    [InlineData(0.7)]
    [InlineData(0.4)]
    public void ATrickStartedAsAnObstacleComesTakesTheRiderUpAndKeepsHerHearts(double leadSeconds)
    {
        Press(Key.Enter);
        var launcher = book.OnPage("Traffic").GetComponent<ObstacleLauncher>()!;
        var obstacles = launcher.obstacles;
        book.T.StepUntil(() => launcher.IsRunning(0) || launcher.IsRunning(1) || launcher.IsRunning(2) || launcher.IsRunning(3), 30 * 10);
        var obstacle = obstacles.First(o => o.GetComponent<ObstacleScript>()!.Enabled);
        var rider = book.OnPage("Skater/Model");
        // Measured along X in the page's own space, so it does not matter where the page lies in
        // the world.
        float Gap() => book.Page.Transform.InverseTransformPoint(obstacle.Transform.Position).X
            - book.Page.Transform.InverseTransformPoint(rider.Transform.Position).X;

        var pace = book.OnPage("Traffic").GetComponent<StreetPace>()!;
        // Lead time becomes distance: at a speed of 5, 0.7 s is a gap of 3.5 and 0.4 s a gap of 2.
        book.T.StepUntil(() => Gap() < pace.Speed * leadSeconds, 30 * 10);
        Assert.True(skater.IsClickable);
        book.TapOn(skater.SceneObject);
        book.T.StepUntil(() => rider.Transform.LocalPosition.Y > RiderBumps.AirborneHeight, 10);
        // Longer than either lead, so the obstacle has passed the rider's place before the hearts
        // are checked.
        book.T.StepSeconds(1.5);

        Assert.Equal(3, HeartsShown);
        Assert.False(obstacle.GetComponent<ObstacleScript>()!.HasBeenHit);
        Assert.Equal("1/25", Points);
    }

    [Fact]
    public void TheStreetStartsSlowAndSpeedsUpWithItsObstaclesRollingAtItsOwnSpeed()
    {
        Press(Key.Enter);
        var traffic = book.OnPage("Traffic");
        var pace = traffic.GetComponent<StreetPace>()!;
        var launcher = traffic.GetComponent<ObstacleLauncher>()!;
        var tile = book.OnPage("Street").GetComponentInChildren<MovingStreetScript>()!;
        var obstacle = launcher.obstacles[0];
        var body = obstacle.GetComponent<RigidBody>()!;
        launcher.Enabled = false;
        // Unless the top values differ from the start ones, the second pass could succeed without
        // any ramp.
        Assert.True(pace.topSpeed > pace.startSpeed && pace.topLongestGap < pace.startShortestGap);

        foreach (bool atTop in new[] { false, true })
        {
            if (atTop) book.T.StepSeconds(pace.rampSeconds + 5);
            launcher.ClearStreet();
            book.T.Step();
            float speed = atTop ? pace.topSpeed : pace.startSpeed;
            var gaps = atTop ? (pace.topShortestGap, pace.topLongestGap) : (pace.startShortestGap, pace.startLongestGap);
            Assert.Equal(gaps, (launcher.shortestGap, launcher.longestGap), new GapComparer());
            Assert.Equal(speed, tile.speed * pace.streetScale, 3);

            // The launcher is off, so the obstacle is set rolling by hand: free the body, enable
            // its script, then give it two steps to gain speed.
            body.IsKinematic = false;
            obstacle.GetComponent<ObstacleScript>()!.Enabled = true;
            book.T.Step();
            book.T.Step();
            Assert.InRange(new System.Numerics.Vector2(body.Velocity.X, body.Velocity.Z).Length(), speed * 0.9f, speed * 1.02f);
        }
    }

    private sealed class GapComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.05f && MathF.Abs(a.Item2 - b.Item2) < 0.05f;
        /// <summary>
        /// Pairs within 0.05 count as equal and must hash alike, which a constant ensures.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
