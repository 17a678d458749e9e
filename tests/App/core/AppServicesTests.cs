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
    public void TheFrameRateOverrideAsksForThirtyWithoutVerticalSync()
    {
        t.World.Time.VSyncCount = 1;
        t.Create<TESTFrameRate>("frame rate");
        Assert.Equal((0, 30), (t.World.Time.VSyncCount, t.World.Time.TargetFrameRate));
    }
}
