// A window with a text field sits halfway up the part of the screen a keyboard leaves free.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

public sealed class UIAdjustWindowForKeyboardTests
{
    /// <summary>
    /// The expected centre is keyboard + (height - keyboard) / 2: 800 + 1120 / 2 = 1360. An odd
    /// height of 961 gives 480.5, which comes out as 481, and a negative keyboard height counts as
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 800, 1360)]
    [InlineData(1080, 1920, 0, 960)]
    [InlineData(540, 961, 0, 481)]
    [InlineData(540, 960, -40, 480)]
    public void TheWindowsCentreSitsHalfwayUpTheScreenAboveTheKeyboard(int width, int height, int keyboard, int y)
    {
        using var t = new TestWorld();
        t.ScreenSize = (width, height);
        t.World.Input.OnScreenKeyboardHeight = keyboard;
        var canvas = t.Create<Canvas>("canvas").SceneObject;
        canvas.AddComponent<CanvasScaler>();
        var window = t.Create<UIRect>("gate window", r =>
        {
            r.AnchoredPosition = new Vector2(-100f, 300f);
            r.SizeDelta = new Vector2(600f, 500f);
        }, canvas);
        // Read before the script is added, so the final comparison also proves that the window
        // moves only vertically.
        float x = window.GetScreenRect().Center.X;
        window.SceneObject.AddComponent<UIAdjustWindowForKeyboard>();

        t.Step();

        Assert.Equal(new Vector2(x, y), window.GetScreenRect().Center);
    }
}
