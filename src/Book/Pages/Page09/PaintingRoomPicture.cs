// The printed picture of page 9, the painting room. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints a picture from back to front, so later shapes cover earlier ones and the order of calls
/// is the depth order: wall, string of drying sheets, floor, easels, figure, then the small things
/// in front. Heights grow upwards. One seeded generator is shared by both rounds of splashes, which
/// keeps the picture the same on each run. Splat and Easel draw the repeated motifs, Splat in
/// canvas coordinates and Easel in its own.
/// </summary>
internal static class PaintingRoomPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(200f, Color.FromHex("EEE6FA"), s.Height, Color.FromHex("C7B3EA"));
        // Results depend on the order of calls: each splash makes 3 here and 30 inside Splat, so
        // adding, removing or moving one changes the splashes after it.
        var random = new PictureRandom(909);
        ReadOnlySpan<string> paints = ["F25C54", "F7B32B", "4CB944", "3E8EDE", "9B5DE5", "FF8FB1"];
        for (int i = 0; i < 9; i++)
            Splat(s, new Vector2(random.Range(30f, 480f), random.Range(330f, 560f)), random.Range(10f, 22f), Color.FromHex(paints[i % paints.Length]), random);

        s.Curve(new Vector2(-4f, 610f), new Vector2(256f, 570f), new Vector2(516f, 610f), 3f, Color.FromHex("6B4A3A"));
        for (int i = 0; i < 5; i++)
        {
            float x = 40f + i * 96f;
            // A parabola matching the string's sag: 612 at x = -4 and 516, and 572 in the middle,
            // 2 above the heights given to the curve. The first sheet, at x = 40, gets about
            // 599.6. If the string moves, change this as well.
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

        // The floor reaches up to 240 and so hides the wall's lower edge at 200; the wall splashes
        // start at 330 and stay clear.
        s.Rect(-4f, 100f, 520f, 140f, s.Vertical(100f, Color.FromHex("C78A52"), 240f, Color.FromHex("E2B07A")));
        for (int i = 0; i < 5; i++)
            s.Rect(-4f, 112f + i * 28f, 520f, 2.5f, Color.FromHex("B57A44"));
        for (int i = 0; i < 6; i++)
            Splat(s, new Vector2(random.Range(30f, 480f), random.Range(130f, 220f)), random.Range(12f, 20f), Color.FromHex(paints[(i + 3) % paints.Length]), random);

        Easel(s, new Vector2(118f, 150f), 0.8f, Color.FromHex("3E8EDE"), rainbow: false);
        Easel(s, new Vector2(330f, 150f), 1.1f, Color.FromHex("F7B32B"), rainbow: true);
        Figures.Dashel(s, new Vector2(446f, 140f), 0.72f, mirrored: true, pose: Pose.WandUp, wand: false);
        // The hand's offset is scaled by 0.72 and its X negated because the figure is mirrored.
        // Position, pose and scale must equal those passed to Dashel, or the brush floats away
        // from the hand.
        var hand = new Vector2(446f, 140f) + new Vector2(-Figures.HandOf(Pose.WandUp).X, Figures.HandOf(Pose.WandUp).Y) * 0.72f;
        PictureProps.PaintBrush(s, hand, hand + new Vector2(-34f, 30f), Color.FromHex("9B5DE5"));

        s.Rect(28f, 126f, 50f, 46f, Color.FromHex("9AD8E8"));
        s.Rect(28f, 164f, 50f, 8f, Color.FromHex("D9F2F8"));
        // Each brush starts at y = 150, inside the jar's 126 to 172, and is drawn after the jar,
        // so its lower end shows in front of it.
        PictureProps.PaintBrush(s, new Vector2(40f, 150f), new Vector2(30f, 210f), Color.FromHex("F25C54"));
        PictureProps.PaintBrush(s, new Vector2(52f, 150f), new Vector2(56f, 218f), Color.FromHex("4CB944"));
        PictureProps.PaintBrush(s, new Vector2(64f, 150f), new Vector2(78f, 206f), Color.FromHex("F7B32B"));
        s.Ellipse(new Vector2(230f, 128f), new Vector2(48f, 16f), Color.FromHex("E9C48E"));
        for (int i = 0; i < 5; i++)
            s.Circle(new Vector2(200f + i * 15f, 130f + (i % 2) * 4f), 5f, Color.FromHex(paints[i]));
        return Color.FromHex("9B5DE5");
    }

    /// <summary>A splash of paint: a blob with droplets flung around it.</summary>
    private static void Splat(Sketch s, Vector2 center, float radius, Color color, PictureRandom random)
    {
        s.Circle(center, radius, color);
        for (int i = 0; i < 6; i++)
        {
            float a = random.Range(0f, 2f * MathF.PI);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // These lumps overlap the body and roughen its edge. The drops below start at 1.4
            // radii and are at most 0.22 in size, so they never touch the body circle, and the
            // furthest paint lies 2.22 radii out.
            s.Circle(center + dir * radius * random.Range(0.7f, 1f), radius * random.Range(0.35f, 0.55f), color);
            s.Circle(center + dir * radius * random.Range(1.4f, 2f), radius * random.Range(0.12f, 0.22f), color);
        }
    }

    private static void Easel(Sketch s, Vector2 foot, float scale, Color frame, bool rainbow)
    {
        // From here coordinates are measured from the foot and scaled, until the using ends the
        // placement on return. A leg top at 230 with scale 1.1 and foot at 150 lands at 403.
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
                // Radii fall by 6, from 40 to 10, while the stroke is 6.5 wide, so neighbouring
                // bands overlap by 0.5 and leave no gap. The outer edge, at 43.25, stays within
                // the sheet's half-width of 48.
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
}
