// The developer overlay under a real window: F1 shows the controls panel until it is pressed again.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// The scene is only a white background, so a probe pixel that is not white must come from the
/// overlay.
/// </summary>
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

    [Fact]
    public void F1ShowsTheHelpPanelUntilItIsPressedAgain()
    {
        // The probe is at (60, 150) in the 200 by 300 picture, a spot the open panel has to cover.
        float x = OffscreenFrame.Width * 0.3f, y = OffscreenFrame.Height * 0.5f;
        Assert.True(IsWhite(frame.Draw().At(x, y)));

        keys.PressKey(Key.F1);
        var shown = frame.Draw();
        Assert.True(overlay.ShowsHelp);
        // The second Draw has no new key press, which shows that the panel stays open across
        // frames.
        Assert.False(IsWhite(shown.At(x, y)), $"nothing drawn at ({x}, {y}) after F1");
        Assert.False(IsWhite(frame.Draw().At(x, y)), "the panel went away by itself");

        keys.PressKey(Key.F1);
        Assert.True(IsWhite(frame.Draw().At(x, y)));
    }

    /// <summary>
    /// Each channel may fall up to 9 short of 255 and still count as white.
    /// </summary>
    private static bool IsWhite(Color32 c) => c.R > 245 && c.G > 245 && c.B > 245;
}
