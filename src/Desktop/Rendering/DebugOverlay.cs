// The developer's overlay, drawn over everything after the end-of-frame tasks (so screen captures
// never show it): F1 toggles a panel with the help text it was given (the controls, see ControlsHelp).
// The frame time on F3 is the app's own label, drawn with the behaviours' overlay labels.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>An overlay frame system; sizes follow the window height as the UI's do.</summary>
public sealed class DebugOverlay : IFrameSystem
{
    private const float ReferenceHeight = 1920f;
    private const float HelpFontSize = 36f;

    private static readonly Raylib_cs.Color PanelColor = new(24, 20, 36, 215);
    private static readonly Engine.Color TextColor = new(1f, 0.97f, 0.9f);

    private readonly TextPainter painter;
    private readonly string helpText;
    private readonly TextLayout help;

    public DebugOverlay(FontLibrary fonts, TextPainter painter, string helpText)
    {
        ArgumentNullException.ThrowIfNull(helpText);
        this.painter = painter;
        this.helpText = helpText;
        help = new TextLayout(fonts);
    }

    public bool ShowsHelp { get; private set; }

    public void RunFrame(World world)
    {
        if (world.Input.GetKeyDown(Key.F1))
            ShowsHelp = !ShowsHelp;
        if (!ShowsHelp)
            return;
        var screen = world.UI;
        int width = screen.ScreenWidth, height = screen.ScreenHeight;
        DrawHelp(width, height, height / ReferenceHeight);
    }

    private void DrawHelp(int width, int height, float scale)
    {
        float margin = 40f * scale;
        var box = new Rectangle(margin, margin, width - 2f * margin, height - 2f * margin);
        var style = new TextStyle(HelpFontSize, LineSpacing: -10f, Alignment: TextAnchor.MiddleLeft);
        help.Update(helpText, style, box.Width - 2f * margin, box.Height, scale);
        var panel = new Rectangle(box.X, box.Y + help.BlockTop - margin, box.Width, help.BlockHeight + 2f * margin);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, PanelColor);
        painter.Draw(help, new Vector2(box.X + margin, box.Y), TextColor);
    }
}
