// The photo wall's painted pictures: the placeholder a frame shows until it has a photo (a soft card with
// a camera and sparkles, inviting a tap) and the glow round a frame, painted white to be tinted.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PhotoArt
{
    /// <summary>Pixels of the glow's picture; wider than a photo, so it shows round the frame's edge.</summary>
    public const int GlowSize = 330;

    private static readonly Color CardTop = Color.FromHex("FFF3D6");
    private static readonly Color CardBottom = Color.FromHex("FFD3DF");
    private static readonly Color Ink = Color.FromHex("C2456E");

    /// <summary>A 240 x 240 sprite at the photos' pixels per unit, so it fills a frame as a photo does.</summary>
    public static Sprite Placeholder()
    {
        var texture = new Texture(PhotoFiles.Size, PhotoFiles.Size, "page12/placeholder");
        var painter = new TexturePainter(texture);
        float size = PhotoFiles.Size;
        painter.Fill(Brush.Vertical(0f, CardBottom, size, CardTop));
        painter.DrawRing(new Vector2(size * 0.5f), size * 0.3f, 6f, Ink.WithAlpha(0.25f));
        IconPainter.Paint(painter, IconKind.Camera, new Rect(size * 0.27f, size * 0.27f, size * 0.46f, size * 0.46f), Ink);
        Sparkle(painter, new Vector2(size * 0.2f, size * 0.78f), 14f);
        Sparkle(painter, new Vector2(size * 0.82f, size * 0.24f), 10f);
        Sparkle(painter, new Vector2(size * 0.8f, size * 0.8f), 7f);
        painter.Apply();
        return new Sprite(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), BioPicController.PhotoPixelsPerUnit, name: texture.Name);
    }

    /// <summary>A white rounded square fading out toward its edges: tinted yellow or red by the frames.</summary>
    public static Sprite Glow()
    {
        var texture = new Texture(GlowSize, GlowSize, "page12/glow");
        var painter = new TexturePainter(texture);
        painter.Clear(Color.White.WithAlpha(0f));
        const int rings = 8;
        for (int i = 0; i < rings; i++)
        {
            float inset = i * 4f;
            var rect = new Rect(inset, inset, GlowSize - 2f * inset, GlowSize - 2f * inset);
            painter.FillRoundedRect(rect, 44f - i * 4f, Color.White.WithAlpha(0.3f));
        }
        painter.Apply();
        return new Sprite(texture, new Rect(0f, 0f, GlowSize, GlowSize), new Vector2(0.5f, 0.5f), BioPicController.PhotoPixelsPerUnit, name: texture.Name);
    }

    private static void Sparkle(TexturePainter painter, Vector2 center, float radius)
    {
        var color = Color.FromHex("F5B83D");
        painter.DrawLine(center - new Vector2(radius, 0f), center + new Vector2(radius, 0f), radius * 0.35f, color);
        painter.DrawLine(center - new Vector2(0f, radius), center + new Vector2(0f, radius), radius * 0.35f, color);
    }
}
