// The loading screen's backdrop, painted in code: a warm gradient from cream at the top to apricot at
// the bottom, and a soft round glow that the screen scatters over it like the last light of an evening.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The gradient is painted small and stretched over the whole screen (smooth under bilinear filtering,
/// at any window shape); the glow is one square sprite placed several times at a fixed size, so it
/// stays round in a landscape window.
/// </summary>
public static class LoadingBackdrop
{
    private static readonly Color Top = new(1f, 0.95f, 0.84f);
    private static readonly Color Bottom = new(0.99f, 0.78f, 0.6f);
    private static readonly Color GlowCentre = new(1f, 1f, 0.93f, 0.55f);
    private static readonly Color GlowEdge = new(1f, 1f, 0.93f, 0f);

    public static Sprite PaintGradient()
    {
        const int width = 8, height = 256;
        var texture = new Texture(width, height, "boot/backdrop");
        using var painter = new TexturePainter(texture);
        painter.Fill(Brush.Vertical(0f, Bottom, height, Top));
        painter.Apply();
        return Sprite.Create(texture, name: texture.Name);
    }

    public static Sprite PaintGlow()
    {
        const int size = 64;
        var texture = new Texture(size, size, "boot/glow");
        using var painter = new TexturePainter(texture);
        var centre = new Vector2(size * 0.5f);
        painter.FillCircle(centre, size * 0.5f, Brush.Radial(centre, size * 0.5f, GlowCentre, GlowEdge));
        painter.Apply();
        return Sprite.Create(texture, name: texture.Name);
    }
}
