// The pictures of Quenby's own street: her lit window at night (page 1) and the skate street in the
// sunshine (page 4). Each paints the whole canvas and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class HomeScenes
{
    public static Color Window(Sketch s)
    {
        Color skyLow = Color.FromHex("2E4590"), skyHigh = Color.FromHex("0D1438");
        var sky = s.Vertical(300f, skyLow, s.Height, skyHigh);
        s.Backdrop(300f, skyLow, s.Height, skyHigh);
        var random = new PictureRandom(101);
        for (int i = 0; i < 46; i++)
        {
            var p = new Vector2(random.Range(24f, 488f), random.Range(470f, 655f));
            if (Vector2.Distance(p, new Vector2(400f, 590f)) < 62f)
                continue;
            if (random.Chance(0.22f))
                PictureProps.Star(s, p, random.Range(5f, 9f), Color.FromHex("FFF3B8"), rotation: random.Range(-0.4f, 0.4f));
            else
                s.Circle(p, random.Range(1.2f, 2.6f), new Color(1f, 0.97f, 0.85f, random.Range(0.5f, 1f)));
        }
        s.Circle(new Vector2(400f, 590f), 44f, Color.FromHex("FFF0B0"));
        s.Circle(new Vector2(422f, 604f), 40f, sky);
        PictureProps.Glow(s, new Vector2(392f, 584f), 96f, new Color(1f, 0.95f, 0.7f, 0.2f));
        PictureProps.Sparkle(s, new Vector2(92f, 610f), 16f, Color.FromHex("FFF6CF"));

        var glass = new Rect(156f, 224f, 200f, 136f);
        float archRadius = glass.Width * 0.5f;
        var archCenter = new Vector2(glass.Center.X, glass.YMax);
        s.Rect(glass.X, glass.Y, glass.Width, glass.Height + archRadius, s.Radial(new Vector2(256f, 330f), 210f, Color.FromHex("FFEFA0"), Color.FromHex("F2A33A")));
        PictureProps.Glow(s, new Vector2(206f, 424f), 46f, new Color(1f, 1f, 0.85f, 0.9f));
        s.Line(new Vector2(206f, 470f), new Vector2(206f, 434f), 3f, Color.FromHex("8A5A3C"));
        s.Ellipse(new Vector2(206f, 430f), new Vector2(20f, 10f), Color.FromHex("E0563F"));
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = side < 0 ? glass.XMin : glass.XMax;
            Span<Vector2> curtain = [new(edge, 470f), new(edge, 224f), new(edge - side * 26f, 224f), new(edge - side * 18f, 300f), new(edge - side * 52f, 470f)];
            s.Polygon(curtain, Color.FromHex("D9496A"));
            s.Line(new Vector2(edge - side * 10f, 460f), new Vector2(edge - side * 8f, 236f), 3f, Color.FromHex("B8345A"));
        }
        Figures.Quenby(s, new Vector2(236f, 188f), 1f);

        // The wall around the window, in pieces that overlap by a unit so that no seam shows between them.
        var wallBrush = s.Vertical(100f, Color.FromHex("27255A"), 490f, Color.FromHex("46418A"));
        float archTop = archCenter.Y + archRadius;
        s.Rect(-4f, -4f, glass.XMin + 5f, 494f, wallBrush);
        s.Rect(glass.XMax - 1f, -4f, s.Width - glass.XMax + 5f, 494f, wallBrush);
        s.Rect(glass.XMin - 1f, -4f, glass.Width + 2f, glass.YMin + 4f, wallBrush);
        s.Rect(glass.XMin - 1f, archTop - 1f, glass.Width + 2f, 491f - archTop, wallBrush);
        s.BeginPath().MoveTo(new Vector2(glass.XMin - 1f, archTop)).LineTo(new Vector2(glass.XMin - 1f, glass.YMax)).ArcTo(archCenter, archRadius, MathF.PI, MathF.PI / 2f).Close();
        s.FillPath(wallBrush);
        s.BeginPath().MoveTo(new Vector2(glass.XMax + 1f, archTop)).ArcTo(archCenter, archRadius, MathF.PI / 2f, 0f).LineTo(new Vector2(glass.XMax + 1f, glass.YMax)).Close();
        s.FillPath(wallBrush);
        for (int row = 0; row < 17; row++)
        {
            float y = 112f + row * 22f;
            for (int col = -1; col < 11; col++)
            {
                float x = col * 50f + (row % 2) * 25f;
                if (x + 46f > glass.XMin - 4f && x < glass.XMax + 4f && y + 18f > glass.YMin - 8f)
                    continue;
                s.RoundRect(x, y, 46f, 18f, 5f, new Color(1f, 1f, 1f, 0.06f));
            }
        }
        PictureProps.Glow(s, new Vector2(256f, 320f), 230f, new Color(1f, 0.8f, 0.35f, 0.22f));
        var frame = s.BeginPath();
        frame.MoveTo(new Vector2(glass.XMin, glass.YMin)).LineTo(new Vector2(glass.XMin, glass.YMax))
            .ArcTo(archCenter, archRadius, MathF.PI, 0f).LineTo(new Vector2(glass.XMax, glass.YMin));
        s.StrokePath(14f, Color.FromHex("8A5A3C"));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side < 0 ? glass.XMin - 70f : glass.XMax + 10f;
            s.RoundRect(x, 230f, 60f, 150f, 6f, Color.FromHex("3F7FC4"));
            for (int slat = 0; slat < 7; slat++)
                s.Rect(x + 8f, 244f + slat * 19f, 44f, 7f, Color.FromHex("2E62A0"));
        }
        s.Rect(-4f, 478f, 520f, 16f, Color.FromHex("1E1A40"));
        for (int i = 0; i < 14; i++)
            s.Circle(new Vector2(i * 40f, 478f), 21f, Color.FromHex("2A2456"));

        s.RoundRect(136f, 202f, 240f, 24f, 6f, s.Vertical(202f, Color.FromHex("7A4B2E"), 226f, Color.FromHex("B07A4E")));
        Creatures.Cat(s, new Vector2(196f, 224f), 0.9f, Color.FromHex("1E1A2E"), Color.FromHex("FFD84A"));
        s.Polygon([new(318f, 226f), new(352f, 226f), new(358f, 262f), new(312f, 262f)], Color.FromHex("C8643A"));
        s.Rect(309f, 256f, 52f, 10f, Color.FromHex("A84F2C"));
        PictureProps.Flower(s, new Vector2(324f, 290f), 14f, Color.FromHex("F05A6E"), PicturePalette.Gold, 0.3f);
        PictureProps.Flower(s, new Vector2(348f, 282f), 11f, Color.FromHex("FF9AB8"), PicturePalette.Gold);
        s.Line(new Vector2(330f, 264f), new Vector2(326f, 280f), 3f, Color.FromHex("3E8A4A"));

        var bushes = Color.FromHex("1B3A4C");
        for (int i = 0; i < 9; i++)
            s.Circle(new Vector2(i * 64f - 10f, 130f + (i % 3) * 14f), 50f + (i % 2) * 12f, bushes);
        for (int i = 0; i < 9; i++)
        {
            var fly = new Vector2(random.Range(30f, 480f), random.Range(140f, 200f));
            PictureProps.Glow(s, fly, 9f, new Color(1f, 0.95f, 0.4f, 0.8f));
        }
        return Color.FromHex("2F3F8F");
    }

    public static Color SkateStreet(Sketch s)
    {
        s.Backdrop(380f, Color.FromHex("C6EEFF"), s.Height, Color.FromHex("47AEE8"));
        PictureProps.Glow(s, new Vector2(90f, 590f), 110f, new Color(1f, 0.95f, 0.6f, 0.6f));
        s.Circle(new Vector2(90f, 590f), 40f, Color.FromHex("FFD93D"));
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
            float w = 92f + (i % 3) * 10f, h = 130f + (i % 2) * 36f;
            var wall = Color.FromHex(walls[i]);
            s.Rect(x, 290f, w, h, wall);
            s.Polygon([new(x - 6f, 290f + h), new(x + w * 0.5f, 290f + h + 46f), new(x + w + 6f, 290f + h)], Color.FromHex(roofs[i]));
            s.RoundRect(x + w * 0.5f - 13f, 290f, 26f, 46f, 8f, Color.FromHex(roofs[i]));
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
        s.Rect(-4f, 256f, 520f, 8f, Color.FromHex("A49C94"));
        for (int i = 0; i < 7; i++)
            s.RoundRect(i * 84f + 10f, 176f, 48f, 8f, 4f, Color.FromHex("F4F0E6"));

        var ramp = s.BeginPath();
        ramp.MoveTo(new Vector2(350f, 118f)).LineTo(new Vector2(520f, 118f)).LineTo(new Vector2(520f, 280f)).LineTo(new Vector2(496f, 280f))
            .QuadraticTo(new Vector2(480f, 130f), new Vector2(350f, 118f)).Close();
        s.FillPath(s.Horizontal(350f, Color.FromHex("3F8BD9"), 520f, Color.FromHex("2A5FA8")));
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
        for (int i = 0; i < 3; i++)
            s.Line(rider + new Vector2(-110f + i * 6f, 40f + i * 26f), rider + new Vector2(-60f, 40f + i * 26f), 5f, new Color(1f, 1f, 1f, 0.8f));
        Figures.Quenby(s, rider, 0.78f, pose: Pose.Wave);
        Skateboard(s, rider + new Vector2(0f, -6f), -0.12f);
        return Color.FromHex("E36B3C");
    }

    /// <summary>A skateboard centred on <paramref name="center"/>, turned by <paramref name="tilt"/> radians.</summary>
    public static void Skateboard(Sketch s, Vector2 center, float tilt)
    {
        var along = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt));
        var up = new Vector2(-along.Y, along.X);
        s.Line(center - along * 42f + up * 6f, center + along * 42f + up * 6f, 10f, Color.FromHex("D63A6A"));
        s.Line(center - along * 42f + up * 8f, center + along * 42f + up * 8f, 3f, Color.FromHex("F5C04A"));
        s.Circle(center - along * 28f - up * 3f, 6f, Color.FromHex("3B2A2E"));
        s.Circle(center + along * 28f - up * 3f, 6f, Color.FromHex("3B2A2E"));
    }
}
