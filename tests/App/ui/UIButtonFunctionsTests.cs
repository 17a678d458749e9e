/*
 * Checks the functions that UI buttons call to open, close and toggle windows and to play sounds.
 * Each test gets its own world, with an audio source and the menu functions on one object, and
 * calls the functions directly or through buttons bound by method name. A probe on the window
 * counts enable and disable steps, which tells a real change of state from a repeated call. Bad
 * input must end in a logged warning, not an exception.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

public sealed class UIButtonFunctionsTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly UIButtonFunctions menus;
    private readonly AudioSource player;
    /// <summary>
    /// Valid indices are 0 to 2. Each clip holds one second of samples at the default rate, so it
    /// is still playing after the few frames the tests step.
    /// </summary>
    private readonly SoundClip[] sounds =
    {
        new("tap", new float[SoundClip.DefaultSampleRate]),
        new("swish", new float[SoundClip.DefaultSampleRate]),
        new("wrong answer", new float[SoundClip.DefaultSampleRate]),
    };

    public UIButtonFunctionsTests()
    {
        var o = t.Create("menus");
        player = o.AddComponent<AudioSource>();
        menus = o.AddComponent<UIButtonFunctions>(m => m.uISounds = sounds);
    }

    public void Dispose() => t.Dispose();

    /// <summary>Counts how often its window's enable and disable steps ran.</summary>
    private sealed class WindowProbe : Behaviour
    {
        public int Enables;
        public int Disables;
        protected override void OnEnabled() => Enables++;
        protected override void OnDisabled() => Disables++;
    }

    private (SceneObject Window, WindowProbe Probe) Window(bool active)
    {
        var window = t.Create("window");
        // The state is set before the probe is added, so the probe of an active window starts with
        // one enable and that of an inactive one with none.
        window.SetActive(active);
        var probe = window.AddComponent<WindowProbe>();
        return (window, probe);
    }

    [Fact]
    public void OpeningAnOpenMenuRunsNoEnableStepsAgainAndClosingDisablesIt()
    {
        var (window, probe) = Window(active: true);
        menus.OpenMenu(window);
        Assert.Equal((1, 0), (probe.Enables, probe.Disables));

        // Closing twice must count one disable: the second call finds the window already inactive.
        menus.CloseMenu(window);
        menus.CloseMenu(window);
        Assert.Equal((1, 1, false), (probe.Enables, probe.Disables, window.ActiveSelf));
    }

    [Fact]
    public void ButtonsBoundByNameOpenAndCloseTheirWindow()
    {
        var (window, probe) = Window(active: false);
        var open = t.Create<UIButton>("open");
        open.AddClick(menus, nameof(UIButtonFunctions.OpenMenu), OperationArgument.Object(window));
        var toggle = t.Create<UIButton>("toggle");
        toggle.AddClick(menus, nameof(UIButtonFunctions.ToggleOpenCloseMenu), OperationArgument.Object(window));

        open.Click();
        Assert.True(window.ActiveSelf);
        toggle.Click();
        Assert.Equal((1, 1, false), (probe.Enables, probe.Disables, window.ActiveSelf));
    }

    /// <summary>
    /// Under an inactive parent the toggle must go by the window's own flag. If it went by
    /// ActiveInHierarchy, which is false in both cases, a window with its flag on would be opened
    /// again instead of switched off.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ToggleFlipsTheMenusOwnFlagUnderAnInactiveParent(bool wasActive)
    {
        var parent = t.Create("closed panel");
        var (window, probe) = Window(wasActive);
        window.Transform.SetParent(parent.Transform, keepWorldPose: false);
        parent.SetActive(false);
        // Taken after the parent is switched off, so the last check sees only what the toggle
        // itself causes.
        int enables = probe.Enables;

        menus.ToggleOpenCloseMenu(window);
        Assert.Equal(!wasActive, window.ActiveSelf);
        Assert.False(window.ActiveInHierarchy);
        Assert.Equal(enables, probe.Enables);
    }

    [Fact]
    public void AUISoundIsHeardWhileTheGlobalAudioPauseIsOn()
    {
        // The pause is on before the sound starts. The time and volume checks show that the clip
        // really advances and is heard, beyond merely being marked as playing.
        t.World.Audio.IsListenerPaused = true;
        menus.PlaySound(2);
        t.Step(6);
        Assert.Same(sounds[2], player.Clip);
        Assert.True(player.IsPlaying);
        Assert.True(player.Time > 0.1f);
        Assert.True(player.EffectiveVolume > 0f);
    }

    [Fact]
    public void PlayingASoundStartsItFromTheBeginning()
    {
        menus.PlaySound(1);
        t.Step(6);
        menus.PlaySound(1);
        // No step runs after the second call, so the time is exactly zero if the clip was
        // restarted and well above it if it just played on.
        Assert.Equal(0f, player.Time);
        Assert.True(player.IsPlaying);
    }

    /// <summary>
    /// One index just below the list and one just past its three sounds.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void ASoundIndexOutsideTheListIsReportedAndPlaysNothing(int index)
    {
        using var log = Log.Capture();
        menus.PlaySound(index);
        Assert.Contains(log.Warnings, w => w.Contains($"no UI sound {index}"));
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void AMissingMenuIsReportedAndNothingElseHappens()
    {
        using var log = Log.Capture();
        menus.OpenMenu(null);
        menus.ToggleOpenCloseMenu(null);
        // One warning for each of the two calls.
        Assert.Equal(2, log.Warnings.Count);
    }
}
