// The developer overlay under a real window: F1 shows the controls panel and F3 the frame-time label,
// each until its key is pressed again.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class DebugOverlayWindowTests : IDisposable
{
    private readonly OffscreenFrame frame = new();
    private readonly ScriptedInput keys = new();
    private readonly DebugOverlay overlay;

    public DebugOverlayWindowTests()
    {
        var camera = frame.AddCamera();
        camera.BackgroundColor = Color.White;
        overlay = frame.AddOverlay(keys);
    }

    public void Dispose() => frame.Dispose();

    [Theory]
    [InlineData(Key.F1, 0.3f, 0.5f)]
    [InlineData(Key.F3, 0.05f, 0.975f)]
    public void AKeyShowsItsPanelUntilItIsPressedAgain(Key key, float across, float up)
    {
        float x = OffscreenFrame.Width * across, y = OffscreenFrame.Height * up;
        Assert.True(IsWhite(frame.Draw().At(x, y)));

        keys.PressKey(key);
        var shown = frame.Draw();
        Assert.True(key == Key.F1 ? overlay.ShowsHelp : overlay.ShowsFrameTime);
        Assert.False(IsWhite(shown.At(x, y)), $"nothing drawn at ({x}, {y}) after {key}");
        Assert.False(IsWhite(frame.Draw().At(x, y)), "the panel went away by itself");

        keys.PressKey(key);
        Assert.True(IsWhite(frame.Draw().At(x, y)));
    }

    private static bool IsWhite(Color32 c) => c.R > 245 && c.G > 245 && c.B > 245;
}
