/*
 * Checks the actions a game's buttons call: opening and closing a window, playing a sound by its
 * index, and setting the time scale. The sounds play through the audio source on the same object,
 * so its clip tells which one was chosen.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.game_frame;

public sealed class GameButtonFunctionsTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly GameButtonFunctions buttons;
    private readonly AudioSource player;
    private readonly SoundClip[] sounds = [new("click", new float[100], 1000), new("open", new float[100], 1000)];

    public GameButtonFunctionsTests()
    {
        var o = t.Create("game buttons");
        player = o.AddComponent<AudioSource>();
        buttons = o.AddComponent<GameButtonFunctions>(b => b.uISounds = sounds);
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void WindowsOpenAndCloseAndSoundsPlayByIndex()
    {
        var window = t.Create("window");
        window.SetActive(false);
        buttons.OpenMenu(window);
        Assert.True(window.ActiveSelf);
        buttons.CloseMenu(window);
        Assert.False(window.ActiveSelf);

        buttons.PlaySound(1);
        Assert.Same(sounds[1], player.Clip);
        Assert.True(player.IsPlaying);
        // With two sounds, 2 is one past the end and -1 is below the start. The clip staying the
        // same shows that both are ignored without an exception.
        buttons.PlaySound(2);
        buttons.PlaySound(-1);
        Assert.Same(sounds[1], player.Clip);
    }

    /// <summary>
    /// A negative scale becomes 0, while NaN and infinity become 1; each of these warns, and a
    /// usable value such as 0.5 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-1f, 0f, true)]
    [InlineData(float.NaN, 1f, true)]
    [InlineData(float.PositiveInfinity, 1f, true)]
    public void TheTimeScaleIsSetAndAWrongValueIsMadeSafeWithAWarning(float asked, float set, bool warned)
    {
        using var log = Log.Capture();
        buttons.SetTimeScale(asked);
        Assert.Equal(set, t.Time.TimeScale);
        Assert.Equal(warned, log.Warnings.Count > 0);
    }
}
