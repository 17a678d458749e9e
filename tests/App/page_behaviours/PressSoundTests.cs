/*
 * Checks how SceneSoundOnClick and SceneSoundOnTouch play their press sounds and pause, restart or
 * leave a looping idle sound. The theories run once for each PressCase, whose Add delegate copies
 * one PressSettings onto its component, so both behaviours face the same expectations. Place
 * builds the button and sounds, gets the idle sound going and empties the start log; a test then
 * presses the button, steps game time and reads the sources or the log. The last test sets up
 * SceneSoundOnClick directly to see what hiding the page does to a pending restart.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class PressSoundTests : IDisposable
{
    private readonly PageFixture page = new();

    /// <summary>
    /// The pauses under test, 1, 2 and 2.5 seconds, are whole numbers of these frames (20, 40 and
    /// 50), so restart times can be checked to a microsecond.
    /// </summary>
    public PressSoundTests() => page.T.FrameSeconds = 0.05;

    public void Dispose() => page.Dispose();

    /// <summary>The fields the press and touch sound behaviours share, as one scene would set them.</summary>
    public sealed record PressSettings(bool PauseIdle, bool RestartIdle, bool PauseIsSfxLength, float IdlePauseTime, bool FadeSounds = false);

    public sealed record PressCase(string Name, Func<SceneObject, AudioSource[], AudioSource[], PressSettings, Behaviour> Add)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<PressCase> Behaviours => new()
    {
        new PressCase("press", (o, sfx, idle, s) => o.AddComponent<SceneSoundOnClick>(b =>
        {
            b.soundArray = sfx;
            b.idleArray = idle;
            (b.pauseIdleOnClick, b.restartIdleAfterSfx, b.pauseTimeIsSfxLength, b.idlePauseTime, b.fadeSounds) =
                (s.PauseIdle, s.RestartIdle, s.PauseIsSfxLength, s.IdlePauseTime, s.FadeSounds);
        })),
        new PressCase("touch", (o, sfx, idle, s) => o.AddComponent<SceneSoundOnTouch>(b =>
        {
            b.soundArray = sfx;
            b.idleArray = idle;
            (b.pauseIdleOnClick, b.restartIdleAfterSfx, b.pauseTimeIsSfxLength, b.idlePauseTime, b.fadeSounds) =
                (s.PauseIdle, s.RestartIdle, s.PauseIsSfxLength, s.IdlePauseTime, s.FadeSounds);
        })),
    };

    private (SceneObject Button, AudioSource[] Sfx, AudioSource Idle) Place(PressCase c, PressSettings settings, float sfxSeconds = 2.5f)
    {
        // The two lengths differ so that a pause taken from the first sound, 2.5 seconds, cannot
        // be mistaken for one taken from the second.
        var sfx = new[] { page.Sound("boing", sfxSeconds), page.Sound("squeak", 4f) };
        var idle = page.Sound("hum", 1f, loop: true);
        var button = page.Touchable("button");
        c.Add(button, sfx, new[] { idle }, settings);
        idle.Play();
        // The step lets the audio pass start the idle sound; its log entry is then thrown away, so
        // a later "hum" can be read as a restart.
        page.T.Step();
        page.Starts.Take();
        return (button, sfx, idle);
    }

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void WithoutPausingTheIdleSoundsAPressPlaysItsSoundsAndLeavesTheIdleOnes(PressCase c)
    {
        var (button, sfx, idle) = Place(c, new PressSettings(PauseIdle: false, RestartIdle: true, PauseIsSfxLength: false, IdlePauseTime: 1f));

        page.Tap(button);
        // Two seconds outlasts IdlePauseTime, so a pause and restart would have left "hum" in the
        // log, yet both press sounds are still running.
        page.T.StepSeconds(2);

        Assert.Equal(new[] { "boing", "squeak" }, page.Starts.Take());
        Assert.All(sfx, s => Assert.True(s.IsPlaying));
        Assert.True(idle.IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void TheIdleSoundsStartAgainAfterTheFirstPressSoundsLengthWhateverTheSceneSaid(PressCase c)
    {
        var (button, _, idle) = Place(c, new PressSettings(PauseIdle: true, RestartIdle: true, PauseIsSfxLength: true, IdlePauseTime: 9f));

        page.T.TouchDown(page.ScreenPoint(button));
        page.T.Step();
        double pressed = page.GameTime;
        Assert.True(idle.IsPaused);

        page.T.StepUntil(() => idle.IsPlaying);
        Assert.Equal(2.5, page.GameTime - pressed, 1e-6);
    }

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void EveryQuickPressRestartsTheIdleSoundsOnceItsOwnPauseIsOver(PressCase c)
    {
        var (button, _, idle) = Place(c, new PressSettings(PauseIdle: true, RestartIdle: true, PauseIsSfxLength: false, IdlePauseTime: 2f));
        var restarts = new List<double>();
        double first = page.GameTime + page.T.FrameSeconds;

        // The first tap takes two frames and 0.9 seconds follow, so the second press lands 1.0
        // second after the first. Each press has its own two-second pause: the restarts come at 0
        // + 2 = 2.0 and 1 + 2 = 3.0, the first of them while the second pause is still running.
        page.Tap(button);
        page.T.StepSeconds(0.9);
        page.Tap(button);
        for (int frame = 0; frame < 80; frame++)
        {
            page.T.Step();
            if (page.Starts.Take().Contains("hum")) restarts.Add(page.GameTime - first);
        }

        Assert.Equal(2, restarts.Count);
        Assert.Equal(2.0, restarts[0], 1e-6);
        Assert.Equal(3.0, restarts[1], 1e-6);
    }

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void WithoutTheRestartTheIdleSoundsStayPaused(PressCase c)
    {
        var (button, _, idle) = Place(c, new PressSettings(PauseIdle: true, RestartIdle: false, PauseIsSfxLength: true, IdlePauseTime: 1f));

        page.Tap(button);
        page.T.StepSeconds(5);

        Assert.True(idle.IsPaused);
    }

    [Theory]
    [MemberData(nameof(Behaviours))]
    public void WithFadeSoundsSetAPressPlaysAndPausesNothing(PressCase c)
    {
        // Pausing and restarting are both asked for here, so the untouched idle sound shows that
        // fadeSounds overrides them.
        var (button, _, idle) = Place(c, new PressSettings(PauseIdle: true, RestartIdle: true, PauseIsSfxLength: false, IdlePauseTime: 1f, FadeSounds: true));

        page.Tap(button);

        Assert.Empty(page.Starts.Take());
        Assert.True(idle.IsPlaying);
    }

    [Fact]
    public void AHiddenPageDropsAPendingIdleRestart()
    {
        var idle = page.Sound("hum", 1f, loop: true);
        var button = page.Touchable("button");
        button.AddComponent<SceneSoundOnClick>(b =>
        {
            b.idleArray = new[] { idle };
            (b.pauseIdleOnClick, b.restartIdleAfterSfx, b.idlePauseTime) = (true, true, 1f);
        });
        idle.Play();
        page.T.Step();
        page.Starts.Take();

        page.Tap(button);
        page.Page.SetActive(false);
        page.Page.SetActive(true);
        // The pause lasts 1 second, so a restart that survived the hiding would show within these
        // three.
        page.T.StepSeconds(3);

        Assert.DoesNotContain("hum", page.Starts.Take());
        Assert.False(idle.IsPlaying);
    }
}
