/*
 * Checks what a frame sees of touches, keys, wheel and secondary drag. The tests script input on a
 * TestWorld, call Step to run a frame, and then read World.Input; what is scripted shows up after
 * the next Step. Some tests use the world's own touch and key helpers, others replace Input.Source
 * with a ReportingSource, whose delegate reports straight into the InputState when it is polled.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Asserts that there is exactly one touch and returns it. A finger that has just been lifted
    /// still counts, in its Ended frame.
    /// </summary>
    private Touch Only()
    {
        Assert.Equal(1, t.World.Input.TouchCount);
        return t.World.Input.GetTouch(0);
    }

    [Fact]
    public void FingerPhasesFollowFromFrameToFrame()
    {
        t.TouchDown(new Vector2(10, 20));
        t.Step();
        Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began), Only());

        t.Step();
        Assert.Equal(TouchPhase.Stationary, Only().Phase);

        t.TouchMove(new Vector2(15, 20));
        t.Step();
        // The third value is the movement since the frame before: (15, 20) minus (10, 20) is (5,
        // 0).
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 0), TouchPhase.Moved), Only());

        t.TouchUp();
        t.Step();
        // The lifted finger stays for one more frame at its last position with no movement, and is
        // gone in the frame after.
        Assert.Equal(new Touch(0, new Vector2(15, 20), Vector2.Zero, TouchPhase.Ended), Only());

        t.Step();
        Assert.Equal(0, t.World.Input.TouchCount);
    }

    [Fact]
    public void TwoFingersAreReportedInFingerOrder()
    {
        // Finger 1 goes down before finger 0, so the order expected below comes from the finger
        // ids and not from the order of arrival.
        t.TouchDown(new Vector2(1, 1), finger: 1);
        t.TouchDown(new Vector2(2, 2), finger: 0);
        t.Step();
        Assert.Equal(2, t.World.Input.TouchCount);
        Assert.Equal(0, t.World.Input.GetTouch(0).FingerId);
        Assert.Equal(1, t.World.Input.GetTouch(1).FingerId);
    }

    [Fact]
    public void KeyGoesDownForOneFrame()
    {
        t.PressKey(Key.Escape);
        t.Step();
        Assert.True(t.World.Input.GetKeyDown(Key.Escape));
        t.Step();
        Assert.False(t.World.Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void AUsedKeyPressIsNotReportedAgainUntilTheNextPress()
    {
        t.PressKey(Key.Escape);
        t.Step();
        // Using the press hides it for the rest of this same frame, with no Step in between. The
        // later PressKey counts as a new press.
        t.World.Input.UseKeyDown(Key.Escape);
        Assert.False(t.World.Input.GetKeyDown(Key.Escape));
        t.PressKey(Key.Escape);
        t.Step();
        Assert.True(t.World.Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void WheelAndSecondaryDragAddUpWithinAFrameAndLastOneFrame()
    {
        var source = new ReportingSource(input =>
        {
            input.ReportScroll(1f);
            input.ReportScroll(0.5f);
            // Values that are not finite must be left out, since one NaN would turn the whole sum
            // into NaN. What remains is 1 + 0.5 = 1.5 for the wheel and (3, -2) + (1, 1) = (4, -1)
            // for the drag.
            input.ReportScroll(float.NaN);
            input.ReportSecondaryDrag(new Vector2(3, -2));
            input.ReportSecondaryDrag(new Vector2(1, 1));
            input.ReportSecondaryDrag(new Vector2(float.PositiveInfinity, 0));
        });
        t.World.Input.Source = source;
        t.Step();
        Assert.Equal(1.5f, t.World.Input.ScrollDelta);
        Assert.Equal(new Vector2(4, -1), t.World.Input.SecondaryDragDelta);

        // The source stays installed but reports nothing, so the sums must go back to zero by
        // themselves.
        source.Report = _ => { };
        t.Step();
        Assert.Equal(0f, t.World.Input.ScrollDelta);
        Assert.Equal(Vector2.Zero, t.World.Input.SecondaryDragDelta);
    }

    [Fact]
    public void AFailingSourceIsLoggedAndItsUnreportedFingersEndWhileTheFrameGoesOn()
    {
        // With rethrowing off, the source's exception ends up in the log as a warning and Step
        // returns normally.
        t.World.RethrowFrameExceptions = false;
        var source = new ReportingSource(input => input.ReportFinger(0, new Vector2(10, 20)));
        t.World.Input.Source = source;
        t.Step();
        int frames = 0;
        // Created after the first Step, so the count covers just the frame in which the source
        // fails. One means that the behaviours still ran.
        t.Create<FrameCounter>("counter", c => c.Counted = () => frames++);
        source.Report = _ => throw new InvalidOperationException("the device went away");
        using var capture = Log.Capture();

        t.Step();

        Assert.Equal(TouchPhase.Ended, Only().Phase);
        Assert.Equal(1, frames);
        Assert.Contains(capture.Warnings, w => w.Contains("Input phase") && w.Contains("the device went away"));
    }

    private sealed class FrameCounter : Behaviour
    {
        public Action Counted = () => { };

        protected override void OnFrame() => Counted();
    }

    private sealed class ReportingSource(Action<InputState> report) : IInputSource
    {
        /// <summary>
        /// Can be replaced between frames, so a test can change what the same installed source
        /// reports.
        /// </summary>
        public Action<InputState> Report = report;

        public void Poll(InputState input) => Report(input);
    }
}
