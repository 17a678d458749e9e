// The loading screen's backdrop, painted in code: a warm gradient from cream at the top to apricot at
// the bottom, with a few soft glowing dots, like the last light of a storybook evening.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Paints the backdrop at a fraction of the reference size; it is stretched over the whole screen, smooth with bilinear filtering.</summary>
public static class LoadingBackdrop
{
    public const int Width = 216;
    public const int Height = 384;

    private static readonly Color Top = new(1f, 0.95f, 0.84f);
    private static readonly Color Bottom = new(0.99f, 0.78f, 0.6f);
    private static readonly Color Glow = new(1f, 1f, 0.93f, 0.5f);
    private static readonly Color GlowEdge = new(1f, 1f, 0.93f, 0f);

    /// <summary>Dots as (x, y, radius) in texture pixels.</summary>
    private static readonly Vector3[] Dots =
    [
        new(38f, 330f, 14f), new(176f, 352f, 9f), new(150f, 300f, 6f), new(24f, 120f, 10f),
        new(190f, 90f, 16f), new(60f, 40f, 7f), new(120f, 18f, 11f), new(200f, 200f, 5f),
    ];

    public static Sprite Paint()
    {
        var texture = new Texture(Width, Height, "boot/backdrop");
        var painter = new TexturePainter(texture);
        painter.Fill(Brush.Vertical(0f, Bottom, Height, Top));
        for (int i = 0; i < Dots.Length; i++)
        {
            var center = new Vector2(Dots[i].X, Dots[i].Y);
            painter.FillCircle(center, Dots[i].Z, Brush.Radial(center, Dots[i].Z, Glow, GlowEdge));
        }
        painter.Apply();
        return Sprite.Create(texture, name: texture.Name);
    }
}
