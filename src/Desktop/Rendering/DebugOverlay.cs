// The developer's overlay, drawn over everything after the end-of-frame tasks (so screen captures
// never show it): F3 toggles a frame-time label, F1 a panel listing the desktop controls.
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>An overlay frame system; sizes follow the window height as the UI's do.</summary>
public sealed class DebugOverlay : IFrameSystem
{
    public const string HelpText =
        "Controls\n" +
        "Left mouse: your finger (tap, drag)\n" +
        "Right-drag or W A S D: move the phone over the table\n" +
        "Mouse wheel: closer / farther\n" +
        "Q / E: lean the phone back / forward\n" +
        "Page Up / Page Down or arrow keys: turn the page\n" +
        "Home / End: cover / back cover\n" +
        "1 to 9: jump to a spread\n" +
        "Space: lift the phone away\n" +
        "Escape: back\n" +
        "F1: this help      F3: frame time";

    private const float ReferenceHeight = 1920f;
    private const float HelpFontSize = 36f, FrameTimeFontSize = 36f;
    private const double FrameTimeWindow = 0.5;

    private static readonly Raylib_cs.Color PanelColor = new(24, 20, 36, 215);
    private static readonly Engine.Color TextColor = new(1f, 0.97f, 0.9f);

    private readonly TextPainter painter;
    private readonly TextLayout help, frameTime;
    private string frameTimeText = "";
    private double windowSeconds;
    private int windowFrames;

    public DebugOverlay(FontLibrary fonts, TextPainter painter)
    {
        this.painter = painter;
        help = new TextLayout(fonts);
        frameTime = new TextLayout(fonts);
    }

    public bool ShowsHelp { get; private set; }
    public bool ShowsFrameTime { get; private set; }

    public void RunFrame(World world)
    {
        var input = world.Input;
        if (input.GetKeyDown(Key.F1))
            ShowsHelp = !ShowsHelp;
        if (input.GetKeyDown(Key.F3))
        {
            ShowsFrameTime = !ShowsFrameTime;
            frameTimeText = "";
            windowSeconds = 0;
            windowFrames = 0;
        }
        if (ShowsFrameTime)
            MeasureFrameTime(world.Time.RealDeltaTime);

        var screen = world.UI;
        int width = screen.ScreenWidth, height = screen.ScreenHeight;
        float scale = height / ReferenceHeight;
        if (ShowsFrameTime)
            DrawFrameTime(scale);
        if (ShowsHelp)
            DrawHelp(width, height, scale);
    }

    // The label changes twice a second, which keeps it readable and makes a new string only then; the
    // first frame after it is switched on shows that frame alone.
    private void MeasureFrameTime(float realSeconds)
    {
        windowSeconds += realSeconds;
        windowFrames++;
        if (windowSeconds < FrameTimeWindow && frameTimeText.Length > 0)
            return;
        double ms = windowSeconds / windowFrames * 1000.0;
        double fps = windowSeconds > 0 ? windowFrames / windowSeconds : 0;
        frameTimeText = string.Create(CultureInfo.InvariantCulture, $"{ms:F1} ms  {fps:F0} fps");
        windowSeconds = 0;
        windowFrames = 0;
    }

    private void DrawFrameTime(float scale)
    {
        var style = new TextStyle(FrameTimeFontSize, Alignment: TextAnchor.UpperLeft, WordWrap: false, Bold: true);
        frameTime.Update(frameTimeText, style, 0f, 0f, scale);
        float pad = 12f * scale;
        var panel = new Rectangle(pad, pad, frameTime.BlockWidth + 4f * pad, frameTime.BlockHeight + 2f * pad);
        Raylib.DrawRectangleRounded(panel, 0.4f, 8, PanelColor);
        painter.Draw(frameTime, new Vector2(panel.X + 2f * pad, panel.Y + pad), TextColor);
    }

    private void DrawHelp(int width, int height, float scale)
    {
        float margin = 40f * scale;
        var box = new Rectangle(margin, margin, width - 2f * margin, height - 2f * margin);
        var style = new TextStyle(HelpFontSize, LineSpacing: -10f, Alignment: TextAnchor.MiddleLeft);
        help.Update(HelpText, style, box.Width - 2f * margin, box.Height, scale);
        var panel = new Rectangle(box.X, box.Y + help.BlockTop - margin, box.Width, help.BlockHeight + 2f * margin);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, PanelColor);
        painter.Draw(help, new Vector2(box.X + margin, box.Y), TextColor);
    }
}
