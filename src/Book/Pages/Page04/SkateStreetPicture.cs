// The printed picture of page 4, the skate street in the sunshine. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Draws a flat street scene from back to front: sky and sun, houses, pavement and road, ramps and
/// cones, then the rider and her board. Each shape covers what was painted before it, so the order
/// of the calls decides what hides what. Heights grow upward, and the bands sit at fixed numbers
/// that overlap slightly, so a changed height must be matched in its neighbours.
/// </summary>
internal static class SkateStreetPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(380f, Color.FromHex("C6EEFF"), s.Height, Color.FromHex("47AEE8"));
        PictureProps.Glow(s, new Vector2(90f, 590f), 110f, new Color(1f, 0.95f, 0.6f, 0.6f));
        s.Circle(new Vector2(90f, 590f), 40f, Color.FromHex("FFD93D"));
        // Ten rays, 36 degrees apart, run from 52 to 70 units out, which leaves a gap of 12 round
        // the disc of radius 40.
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Line(new Vector2(90f, 590f) + dir * 52f, new Vector2(90f, 590f) + dir * 70f, 6f, Color.FromHex("FFD93D"));
        }
        PictureProps.Cloud(s, new Vector2(300f, 610f), 120f, PicturePalette.White);
        PictureProps.Cloud(s, new Vector2(440f, 560f), 80f, new Color(1f, 1f, 1f, 0.9f));

        ReadOnlySpan<string> walls = ["F08A4B", "F5C04A", "EF6F8E", "7FCFA6", "F08A4B", "B993E0"];
        ReadOnlySpan<string> roofs = ["B54A2C", "C9822A", "B8405E", "3F9A6E", "B54A2C", "7D5BB0"];
        float x = -20f;
        for (int i = 0; i < walls.Length; i++)
        {
            // Widths cycle through 92, 102 and 112, heights through 130 and 166. The six widths
            // add up to 612, so from -20 the row reaches 592, past the road's right end at 516.
            float w = 92f + (i % 3) * 10f, h = 130f + (i % 2) * 36f;
            var wall = Color.FromHex(walls[i]);
            s.Rect(x, 290f, w, h, wall);
            s.Polygon([new(x - 6f, 290f + h), new(x + w * 0.5f, 290f + h + 46f), new(x + w + 6f, 290f + h)], Color.FromHex(roofs[i]));
            s.RoundRect(x + w * 0.5f - 13f, 290f, 26f, 46f, 8f, Color.FromHex(roofs[i]));
            // A second row of windows tops out at 434: below the wall top of a 166 house (456) but
            // above that of a 130 house (420), so low houses get one row.
            for (int r = 0; r < (h > 150f ? 2 : 1); r++)
            {
                s.RoundRect(x + 14f, 350f + r * 56f, 24f, 28f, 4f, Color.FromHex("FFF4C2"));
                s.RoundRect(x + w - 38f, 350f + r * 56f, 24f, 28f, 4f, Color.FromHex("FFF4C2"));
            }
            x += w;
        }
        s.Rect(-4f, 262f, 520f, 30f, Color.FromHex("D8D2CC"));
        for (int i = 0; i < 12; i++)
            s.Rect(i * 46f, 262f, 3f, 30f, Color.FromHex("BDB6AE"));
        s.Rect(-4f, 100f, 520f, 164f, s.Vertical(100f, Color.FromHex("55586A"), 262f, Color.FromHex("6E7184")));
        // Spans 256 to 264, which hides the seam where road and pavement overlap.
        s.Rect(-4f, 256f, 520f, 8f, Color.FromHex("A49C94"));
        for (int i = 0; i < 7; i++)
            s.RoundRect(i * 84f + 10f, 176f, 48f, 8f, 4f, Color.FromHex("F4F0E6"));

        var ramp = s.BeginPath();
        ramp.MoveTo(new Vector2(350f, 118f)).LineTo(new Vector2(520f, 118f)).LineTo(new Vector2(520f, 280f)).LineTo(new Vector2(496f, 280f))
            .QuadraticTo(new Vector2(480f, 130f), new Vector2(350f, 118f)).Close();
        s.FillPath(s.Horizontal(350f, Color.FromHex("3F8BD9"), 520f, Color.FromHex("2A5FA8")));
        // Follows the ramp's curved edge two units higher, so its three points must move with the
        // path's.
        s.Curve(new Vector2(352f, 120f), new Vector2(480f, 132f), new Vector2(496f, 282f), 6f, Color.FromHex("F5C04A"));
        s.Polygon([new(20f, 118f), new(140f, 118f), new(140f, 168f)], Color.FromHex("E36B3C"));
        s.Line(new Vector2(22f, 120f), new Vector2(140f, 170f), 5f, Color.FromHex("F5C04A"));
        for (int i = 0; i < 2; i++)
        {
            float cx = 190f + i * 36f;
            s.Polygon([new(cx - 12f, 122f), new(cx + 12f, 122f), new(cx + 3f, 162f), new(cx - 3f, 162f)], Color.FromHex("F47B2A"));
            s.Rect(cx - 9f, 136f, 18f, 7f, PicturePalette.White);
            s.RoundRect(cx - 16f, 116f, 32f, 8f, 3f, Color.FromHex("D9601C"));
        }

        var rider = new Vector2(276f, 218f);
        // The streaks trail to the left and shorten as they rise: 50, 44, then 38 long.
        for (int i = 0; i < 3; i++)
            s.Line(rider + new Vector2(-110f + i * 6f, 40f + i * 26f), rider + new Vector2(-60f, 40f + i * 26f), 5f, new Color(1f, 1f, 1f, 0.8f));
        Figures.Quenby(s, rider, 0.78f, pose: Pose.Wave);
        PictureProps.Skateboard(s, rider + new Vector2(0f, -6f), -0.12f);
        return Color.FromHex("E36B3C");
    }
}
