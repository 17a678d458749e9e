// The pictures inside the school: the cafeteria (page 8), the painting room (page 9) and the library
// (page 10). Each paints the whole canvas and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class IndoorScenes
{
    public static Color Cafeteria(Sketch s)
    {
        s.Backdrop(320f, Color.FromHex("FFE1A8"), s.Height, Color.FromHex("F6B466"));
        for (int i = 0; i < 2; i++)
        {
            float x = 38f + i * 300f;
            s.RoundRect(x - 8f, 412f, 152f, 176f, 14f, Color.FromHex("FFF6E6"));
            s.RoundRect(x, 420f, 136f, 160f, 10f, s.Vertical(420f, Color.FromHex("D8F3FF"), 580f, Color.FromHex("7CC6F0")));
            PictureProps.Cloud(s, new Vector2(x + 80f, 540f), 60f, PicturePalette.White);
            s.Line(new Vector2(x + 68f, 420f), new Vector2(x + 68f, 580f), 8f, Color.FromHex("FFF6E6"));
            s.Line(new Vector2(x, 500f), new Vector2(x + 136f, 500f), 8f, Color.FromHex("FFF6E6"));
        }
        s.RoundRect(196f, 420f, 120f, 150f, 10f, Color.FromHex("7A4A2A"));
        s.RoundRect(204f, 428f, 104f, 134f, 6f, Color.FromHex("2F5A48"));
        Cup(s, new Vector2(256f, 520f), 1.1f, Color.FromHex("F4F0E6"));
        for (int i = 0; i < 3; i++)
            s.Line(new Vector2(218f, 470f - i * 14f), new Vector2(294f - i * 16f, 470f - i * 14f), 3f, new Color(1f, 1f, 1f, 0.75f));
        for (int i = 0; i < 3; i++)
        {
            float x = 110f + i * 146f;
            s.Line(new Vector2(x, s.Height), new Vector2(x, 628f), 3f, Color.FromHex("6B4226"));
            PictureProps.Glow(s, new Vector2(x, 606f), 44f, new Color(1f, 0.95f, 0.7f, 0.7f));
            s.Polygon([new(x - 30f, 610f), new(x + 30f, 610f), new(x + 14f, 634f), new(x - 14f, 634f)], Color.FromHex("E4572E"));
        }

        s.Rect(-4f, 200f, 520f, 190f, s.Vertical(200f, Color.FromHex("B06E34"), 390f, Color.FromHex("D89A5B")));
        for (int x = 0; x < 520; x += 52)
            s.Rect(x, 200f, 3f, 190f, Color.FromHex("9A5C2A"));
        s.Rect(-4f, 384f, 520f, 12f, Color.FromHex("8A5430"));
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 17; col++)
                s.Rect(col * 32f - 4f, 100f + row * 34f, 32f, 34f, (row + col) % 2 == 0 ? Color.FromHex("D9463B") : Color.FromHex("FFF1DC"));
        s.Rect(-4f, 198f, 520f, 6f, Color.FromHex("7A4A2A"));

        Figures.Quenby(s, new Vector2(150f, 248f), 0.78f, pose: Pose.Wave, wand: false);
        Figures.Dashel(s, new Vector2(364f, 248f), 0.78f, mirrored: true, pose: Pose.Wave, wand: false);

        s.DropShadow(24f, 258f, 464f, 22f, 8f, new Vector2(0f, -6f), 8f, new Color(0.2f, 0.1f, 0.05f, 0.35f));
        s.RoundRect(24f, 258f, 464f, 22f, 8f, s.Vertical(258f, Color.FromHex("9A5C2A"), 280f, Color.FromHex("C98A4E")));
        s.Rect(56f, 140f, 16f, 120f, Color.FromHex("7A4A2A"));
        s.Rect(440f, 140f, 16f, 120f, Color.FromHex("7A4A2A"));
        s.Rect(36f, 232f, 440f, 28f, Color.FromHex("8A5430"));

        Tray(s, new Rect(60f, 274f, 150f, 16f), Color.FromHex("2FA39A"));
        Tray(s, new Rect(300f, 274f, 150f, 16f), Color.FromHex("E4572E"));
        s.Ellipse(new Vector2(92f, 294f), new Vector2(30f, 8f), PicturePalette.White);
        s.Polygon([new(74f, 296f), new(110f, 296f), new(92f, 318f)], Color.FromHex("F2D27A"));
        s.Line(new Vector2(78f, 300f), new Vector2(106f, 300f), 4f, Color.FromHex("6FB552"));
        s.Circle(new Vector2(196f, 304f), 15f, Color.FromHex("E23C3C"));
        s.Line(new Vector2(196f, 317f), new Vector2(200f, 328f), 3f, Color.FromHex("6B4226"));
        s.Ellipse(new Vector2(206f, 326f), new Vector2(7f, 3.5f), Color.FromHex("4FA044"), 0.5f);
        Cup(s, new Vector2(316f, 292f), 0.85f, Color.FromHex("F7CB3A"));
        Cup(s, new Vector2(424f, 292f), 0.85f, Color.FromHex("7FC6F0"));
        s.Circle(new Vector2(240f, 296f), 18f, Color.FromHex("F6E7C8"));
        s.Circle(new Vector2(240f, 296f), 13f, Color.FromHex("E8A33A"));
        return Color.FromHex("E4572E");
    }

    public static Color PaintingRoom(Sketch s)
    {
        s.Backdrop(200f, Color.FromHex("EEE6FA"), s.Height, Color.FromHex("C7B3EA"));
        var random = new PictureRandom(909);
        ReadOnlySpan<string> paints = ["F25C54", "F7B32B", "4CB944", "3E8EDE", "9B5DE5", "FF8FB1"];
        for (int i = 0; i < 9; i++)
            Splat(s, new Vector2(random.Range(30f, 480f), random.Range(330f, 560f)), random.Range(10f, 22f), Color.FromHex(paints[i % paints.Length]), random);

        s.Curve(new Vector2(-4f, 610f), new Vector2(256f, 570f), new Vector2(516f, 610f), 3f, Color.FromHex("6B4A3A"));
        for (int i = 0; i < 5; i++)
        {
            float x = 40f + i * 96f;
            float y = 612f - 40f * (1f - MathF.Pow((x - 256f) / 260f, 2f));
            s.DropShadow(x - 28f, y - 72f, 56f, 68f, 0f, new Vector2(2f, -4f), 5f, new Color(0.2f, 0.1f, 0.3f, 0.25f));
            s.Rect(x - 28f, y - 72f, 56f, 68f, PicturePalette.White);
            s.Rect(x - 4f, y - 10f, 8f, 16f, Color.FromHex("E0A060"));
            var color = Color.FromHex(paints[(i + 2) % paints.Length]);
            if (i % 2 == 0)
                s.Circle(new Vector2(x, y - 38f), 16f, color);
            else
                PictureProps.Star(s, new Vector2(x, y - 38f), 18f, color);
        }

        s.Rect(-4f, 100f, 520f, 140f, s.Vertical(100f, Color.FromHex("C78A52"), 240f, Color.FromHex("E2B07A")));
        for (int i = 0; i < 5; i++)
            s.Rect(-4f, 112f + i * 28f, 520f, 2.5f, Color.FromHex("B57A44"));
        for (int i = 0; i < 6; i++)
            Splat(s, new Vector2(random.Range(30f, 480f), random.Range(130f, 220f)), random.Range(12f, 20f), Color.FromHex(paints[(i + 3) % paints.Length]), random);

        Easel(s, new Vector2(118f, 150f), 0.8f, Color.FromHex("3E8EDE"), rainbow: false);
        Easel(s, new Vector2(330f, 150f), 1.1f, Color.FromHex("F7B32B"), rainbow: true);
        Figures.Dashel(s, new Vector2(446f, 140f), 0.72f, mirrored: true, pose: Pose.WandUp, wand: false);
        var hand = new Vector2(446f, 140f) + new Vector2(-Figures.HandOf(Pose.WandUp).X, Figures.HandOf(Pose.WandUp).Y) * 0.72f;
        PaintBrush(s, hand, hand + new Vector2(-34f, 30f), Color.FromHex("9B5DE5"));

        s.Rect(28f, 126f, 50f, 46f, Color.FromHex("9AD8E8"));
        s.Rect(28f, 164f, 50f, 8f, Color.FromHex("D9F2F8"));
        PaintBrush(s, new Vector2(40f, 150f), new Vector2(30f, 210f), Color.FromHex("F25C54"));
        PaintBrush(s, new Vector2(52f, 150f), new Vector2(56f, 218f), Color.FromHex("4CB944"));
        PaintBrush(s, new Vector2(64f, 150f), new Vector2(78f, 206f), Color.FromHex("F7B32B"));
        s.Ellipse(new Vector2(230f, 128f), new Vector2(48f, 16f), Color.FromHex("E9C48E"));
        for (int i = 0; i < 5; i++)
            s.Circle(new Vector2(200f + i * 15f, 130f + (i % 2) * 4f), 5f, Color.FromHex(paints[i]));
        return Color.FromHex("9B5DE5");
    }

    public static Color Library(Sketch s)
    {
        s.Backdrop(100f, Color.FromHex("4A2418"), s.Height, Color.FromHex("6E3A24"));
        var random = new PictureRandom(1010);
        ReadOnlySpan<string> spines = ["B8323A", "2E5A9C", "3F8A4A", "E0A32E", "7B4A9E", "2A8C8C", "D9652B", "F2E2C0"];
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float y = 252f + shelf * 106f;
            float x = 24f;
            while (x < 484f)
            {
                float width = random.Range(14f, 26f);
                float height = random.Range(62f, 92f);
                if (x + width > 488f)
                    break;
                var spine = Color.FromHex(spines[random.Range(0, spines.Length)]);
                if (random.Chance(0.1f) && x + width + 0.34f * height + 8f < 488f)
                {
                    // A book leaning on its right-hand neighbour, standing on its bottom-right corner.
                    var up = new Vector2(0.34f, 0.94f);
                    var along = new Vector2(0.94f, -0.34f);
                    var pivot = new Vector2(x + width * 0.94f, y);
                    var lifted = pivot - along * width;
                    s.Polygon([pivot, pivot + up * height, lifted + up * height, lifted], spine);
                    s.Line(lifted + up * (height - 12f), pivot + up * (height - 12f), 3f, PicturePalette.Gold.WithAlpha(0.8f));
                    x = pivot.X + up.X * height + 2f;
                    continue;
                }
                s.RoundRect(x, y, width, height, 3f, s.Horizontal(x, Color.Lerp(spine, PicturePalette.White, 0.18f), x + width, Color.Lerp(spine, PicturePalette.Outline, 0.25f)));
                s.Rect(x + 2f, y + height - 14f, width - 4f, 3f, PicturePalette.Gold.WithAlpha(0.8f));
                s.Rect(x + 2f, y + 12f, width - 4f, 3f, PicturePalette.Gold.WithAlpha(0.8f));
                x += width + random.Range(0f, 3f);
            }
            s.Rect(10f, y - 16f, 492f, 16f, s.Vertical(y - 16f, Color.FromHex("7A4226"), y, Color.FromHex("A8663A")));
            s.Rect(10f, y - 22f, 492f, 6f, new Color(0f, 0f, 0f, 0.25f));
        }
        s.Rect(-4f, 100f, 20f, 600f, Color.FromHex("8A4A2A"));
        s.Rect(496f, 100f, 20f, 600f, Color.FromHex("8A4A2A"));

        s.Rect(-4f, 100f, 520f, 136f, s.Vertical(100f, Color.FromHex("6B3A22"), 236f, Color.FromHex("8E5230")));
        s.Ellipse(new Vector2(250f, 150f), new Vector2(200f, 34f), Color.FromHex("B8323A"));
        s.Ellipse(new Vector2(250f, 150f), new Vector2(184f, 28f), Color.FromHex("D9574E"));

        s.Line(new Vector2(392f, 118f), new Vector2(440f, 560f), 9f, Color.FromHex("C98A4E"));
        s.Line(new Vector2(452f, 118f), new Vector2(494f, 560f), 9f, Color.FromHex("C98A4E"));
        for (int i = 0; i < 8; i++)
        {
            float t = (i + 0.5f) / 8f;
            s.Line(new Vector2(392f + 48f * t, 118f + 442f * t), new Vector2(452f + 42f * t, 118f + 442f * t), 6f, Color.FromHex("B57A44"));
        }

        var table = new Vector2(92f, 120f);
        s.Rect(table.X - 8f, table.Y, 16f, 74f, Color.FromHex("5C2E18"));
        s.Ellipse(table + new Vector2(0f, 76f), new Vector2(46f, 9f), Color.FromHex("8A4A2A"));
        PictureProps.Glow(s, table + new Vector2(0f, 128f), 80f, new Color(1f, 0.92f, 0.6f, 0.55f));
        s.Line(table + new Vector2(0f, 80f), table + new Vector2(0f, 118f), 4f, PicturePalette.GoldDeep);
        s.Polygon([table + new Vector2(-30f, 112f), table + new Vector2(30f, 112f), table + new Vector2(18f, 140f), table + new Vector2(-18f, 140f)], Color.FromHex("2F8A4E"));

        var feet = new Vector2(256f, 132f);
        Figures.Quenby(s, feet, 0.86f, pose: Pose.WandForward, wand: false);
        OpenBook(s, feet + new Vector2(38f, 72f) * 0.86f, 28f);
        return Color.FromHex("8E3B2A");
    }

    /// <summary>An open book held up, pages fanned, centred on its spine.</summary>
    private static void OpenBook(Sketch s, Vector2 spine, float size)
    {
        s.Polygon([spine + new Vector2(-size * 1.1f, -size * 0.1f), spine + new Vector2(0f, -size * 0.25f), spine + new Vector2(size * 1.1f, -size * 0.1f), spine + new Vector2(size * 1.1f, size * 0.75f), spine + new Vector2(0f, size * 0.6f), spine + new Vector2(-size * 1.1f, size * 0.75f)], Color.FromHex("B8323A"));
        s.Polygon([spine + new Vector2(-size, 0f), spine + new Vector2(0f, -size * 0.12f), spine + new Vector2(0f, size * 0.62f), spine + new Vector2(-size, size * 0.74f)], PicturePalette.Cream);
        s.Polygon([spine + new Vector2(size, 0f), spine + new Vector2(0f, -size * 0.12f), spine + new Vector2(0f, size * 0.62f), spine + new Vector2(size, size * 0.74f)], PicturePalette.White);
        for (int i = 0; i < 3; i++)
        {
            float y = size * (0.18f + i * 0.16f);
            s.Line(spine + new Vector2(-size * 0.8f, y + size * 0.06f), spine + new Vector2(-size * 0.15f, y), size * 0.06f, PicturePalette.Ink.WithAlpha(0.5f));
            s.Line(spine + new Vector2(size * 0.15f, y), spine + new Vector2(size * 0.8f, y + size * 0.06f), size * 0.06f, PicturePalette.Ink.WithAlpha(0.5f));
        }
    }

    /// <summary>A paint brush from its handle end to its bristle tip, the tip dipped in <paramref name="paint"/>.</summary>
    public static void PaintBrush(Sketch s, Vector2 handle, Vector2 tip, Color paint)
    {
        var along = Vector2.Normalize(tip - handle);
        float length = Vector2.Distance(handle, tip);
        s.Line(handle, handle + along * length * 0.62f, 6f, Color.FromHex("D9652B"));
        s.Line(handle + along * length * 0.62f, handle + along * length * 0.74f, 7f, Color.FromHex("C9CED6"));
        var path = s.BeginPath();
        var across = new Vector2(-along.Y, along.X);
        var root = handle + along * length * 0.74f;
        path.MoveTo(root + across * 4.5f).QuadraticTo(root + along * length * 0.16f + across * 5f, tip).QuadraticTo(root + along * length * 0.16f - across * 5f, root - across * 4.5f).Close();
        s.FillPath(paint);
    }

    /// <summary>A splash of paint: a blob with droplets flung around it.</summary>
    private static void Splat(Sketch s, Vector2 center, float radius, Color color, PictureRandom random)
    {
        s.Circle(center, radius, color);
        for (int i = 0; i < 6; i++)
        {
            float a = random.Range(0f, 2f * MathF.PI);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Circle(center + dir * radius * random.Range(0.7f, 1f), radius * random.Range(0.35f, 0.55f), color);
            s.Circle(center + dir * radius * random.Range(1.4f, 2f), radius * random.Range(0.12f, 0.22f), color);
        }
    }

    private static void Easel(Sketch s, Vector2 foot, float scale, Color frame, bool rainbow)
    {
        using var place = s.Place(foot, scale);
        s.Line(new(-50f, 0f), new(-14f, 230f), 8f, PicturePalette.WoodDark);
        s.Line(new(50f, 0f), new(14f, 230f), 8f, PicturePalette.WoodDark);
        s.Line(new(0f, 30f), new(0f, 220f), 7f, Color.FromHex("6B3A20"));
        s.Rect(-52f, 78f, 104f, 8f, PicturePalette.Wood);
        s.DropShadow(-56f, 86f, 112f, 120f, 0f, new(3f, -4f), 6f, new Color(0.2f, 0.1f, 0.3f, 0.3f));
        s.Rect(-56f, 86f, 112f, 120f, frame);
        s.Rect(-48f, 94f, 96f, 104f, PicturePalette.White);
        if (rainbow)
        {
            ReadOnlySpan<string> bands = ["F25C54", "F7B32B", "FFE066", "4CB944", "3E8EDE", "9B5DE5"];
            for (int i = 0; i < bands.Length; i++)
            {
                s.BeginPath().ArcTo(new(0f, 110f), 40f - i * 6f, MathF.PI, 0f);
                s.StrokePath(6.5f, Color.FromHex(bands[i]));
            }
            s.Circle(new(30f, 176f), 10f, Color.FromHex("FFD23F"));
        }
        else
        {
            s.Rect(-48f, 94f, 96f, 30f, Color.FromHex("8FD16A"));
            s.Rect(-20f, 118f, 40f, 34f, Color.FromHex("F25C54"));
            s.Polygon([new(-26f, 150f), new(0f, 176f), new(26f, 150f)], Color.FromHex("7B4A9E"));
            s.Rect(-6f, 118f, 12f, 16f, Color.FromHex("6B3A20"));
            s.Circle(new(30f, 180f), 9f, Color.FromHex("FFD23F"));
        }
    }

    private static void Tray(Sketch s, Rect rect, Color color)
    {
        s.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, 6f, color);
        s.RoundRect(rect.X + 4f, rect.Y + rect.Height - 6f, rect.Width - 8f, 4f, 2f, Color.Lerp(color, PicturePalette.White, 0.35f));
    }

    /// <summary>A mug standing on <paramref name="foot"/>, with a curl of steam.</summary>
    private static void Cup(Sketch s, Vector2 foot, float scale, Color color)
    {
        using var place = s.Place(foot, scale);
        s.Ring(new(20f, 18f), 9f, 5f, color);
        s.RoundRect(-18f, 0f, 36f, 38f, 7f, color);
        s.Rect(-18f, 28f, 36f, 4f, Color.Lerp(color, PicturePalette.Outline, 0.2f));
        s.Curve(new(-6f, 46f), new(-16f, 58f), new(-4f, 70f), 3.5f, new Color(1f, 1f, 1f, 0.8f));
        s.Curve(new(6f, 46f), new(-4f, 58f), new(8f, 70f), 3.5f, new Color(1f, 1f, 1f, 0.8f));
    }
}
