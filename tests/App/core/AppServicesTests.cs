/*
 * Checks the app's small services in a headless world: the back key, the frame rate override and
 * the frame time label. The back key tests build a real button bound to a click counter, queue an
 * Escape press, step the world and read the counter. A queued key reaches the app only in the next
 * frame, so each press needs a step before its effect can be checked.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

public sealed class AppServicesTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Counts the clicks a button's binding delivers.</summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    /// <summary>
    /// Each call adds an independent button, counter and back key script to the same world, so
    /// calling it twice gives two takers competing for one press. The script gets its button in the
    /// configure step, before the component is created.
    /// </summary>
    private (ClickCounter Counter, UIButton Button) BackKeyRig()
    {
        var canvas = t.Create<Canvas>("canvas").SceneObject;
        var button = t.Create<UIButton>("leave", parent: canvas);
        var counter = t.Create<ClickCounter>("counter");
        button.AddClick(counter, nameof(ClickCounter.Count));
        t.Create<AndroidBackButtonScript>("back key", b => b.exitButton = button);
        return (counter, button);
    }

    [Fact]
    public void TheBackKeyClicksItsButtonOncePerPress()
    {
        var (counter, _) = BackKeyRig();
        t.PressKey(Key.Escape);
        // The first frame delivers the press and the input script then forgets it; the two further
        // frames would reveal a click that repeats.
        t.Step(3);
        Assert.Equal(1, counter.Clicks);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileTheOnScreenKeyboardIsOpen()
    {
        var (counter, _) = BackKeyRig();
        t.World.Input.IsOnScreenKeyboardVisible = true;
        t.PressKey(Key.Escape);
        t.Step();
        Assert.Equal(0, counter.Clicks);
    }

    [Fact]
    public void TheBackKeyRespectsAButtonThatCannotBeTapped()
    {
        var (counter, button) = BackKeyRig();
        button.Interactable = false;
        t.PressKey(Key.Escape);
        t.Step();
        Assert.Equal(0, counter.Clicks);
    }

    [Fact]
    public void OnePressClosesOneWindowAndOnlyAnUnusedPressAsksToLeave()
    {
        var (first, _) = BackKeyRig();
        var (second, _) = BackKeyRig();
        var menus = t.Create("menus");
        menus.AddComponent<AudioSource>();
        var leave = t.Create("leave window");
        leave.SetActive(false);
        menus.AddComponent<BackKeyLeaveApp>(b =>
        {
            b.menus = menus.AddComponent<UIButtonFunctions>();
            b.leaveAppWindow = leave;
        });

        t.PressKey(Key.Escape);
        t.Step();
        // The sum is checked because it does not matter which of the two takes the press, only
        // that exactly one does.
        Assert.Equal(1, first.Clicks + second.Clicks);
        Assert.False(leave.ActiveSelf);

        var scripts = new List<AndroidBackButtonScript>();
        t.World.FindComponents(scripts);
        // With both scripts disabled nothing uses up the second press, so it gets through to
        // BackKeyLeaveApp and opens the leave window.
        foreach (var script in scripts) script.Enabled = false;
        t.PressKey(Key.Escape);
        t.Step();
        Assert.True(leave.ActiveSelf);
    }

    [Fact]
    public void TheFrameRateOverrideAsksForThirtyWithoutVerticalSync()
    {
        // Starting from 1 makes the 0 below a real change. No frame is stepped, so the override
        // has to act as soon as it is created.
        t.World.Time.VSyncCount = 1;
        t.Create<TESTFrameRate>("frame rate");
        Assert.Equal((0, 30), (t.World.Time.VSyncCount, t.World.Time.TargetFrameRate));
    }

    [Fact]
    public void TheFrameTimeLabelShowsTheSmoothedFrameInGreenAtTheTopLeftSizedByTheScreenHeight()
    {
        t.ScreenSize = (608, 1080);
        t.FrameSeconds = 1.0 / 30.0;
        t.Create<FPSDisplay>("frame time");
        // The label shows a smoothed time, so many equal frames are run to let it settle at 1/30
        // s, which reads as 33.3 ms.
        t.Step(200);

        var labels = t.World.OverlayLabels;
        Assert.Equal(1, labels.Count);
        var label = labels[0];
        Assert.Equal((new ScreenRect(0, 0, 608, 21), 21f, TextAnchor.UpperLeft), (label.Rect, label.FontSize, label.Alignment));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), label.Color);
        Assert.Equal("33.3 ms (30 fps)", labels.TextOf(label).ToString());
    }

    [Theory]
    [InlineData(0.0125f, "12.5 ms (80 fps)")]
    [InlineData(0.1f, "100.0 ms (10 fps)")]
    public void TheFrameTimeTextRoundsToATenthOfAMillisecondAndWholeFrames(float seconds, string text)
    {
        var buffer = new char[48];
        // Format fills the caller's buffer and returns the length written, so only that much is
        // compared. For 0.0125 s that is 12.5 ms and 1 / 0.0125 = 80 fps.
        Assert.Equal(text, new string(buffer, 0, FPSDisplay.Format(buffer, seconds)));
    }
}
