using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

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
        Assert.Equal(new Touch(0, new Vector2(15, 20), new Vector2(5, 0), TouchPhase.Moved), Only());

        t.TouchUp();
        t.Step();
        Assert.Equal(new Touch(0, new Vector2(15, 20), Vector2.Zero, TouchPhase.Ended), Only());

        t.Step();
        Assert.Equal(0, t.World.Input.TouchCount);
    }

    [Fact]
    public void TwoFingersAreReportedInFingerOrder()
    {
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
}
