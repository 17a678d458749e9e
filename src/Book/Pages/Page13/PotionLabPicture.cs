// The printed picture of page 13, the potion lab. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints a fixed scene back to front on the sketch it is given, so later shapes cover earlier ones
/// and the order of the calls is part of the picture. Paint lays down the wall, fills two shelves
/// through Bottle, then adds the bench, the pot, Quenby and the sweets through Lollipop. y grows
/// upwards. Bottles and bubbles draw from one seeded sequence, so a draw added or removed shifts
/// what comes after it.
/// </summary>
internal static class PotionLabPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("FFC9E0"), s.Height, Color.FromHex("F59AC7"));
        for (int x = 0; x < 520; x += 64)
            s.Rect(x, 240f, 32f, 440f, new Color(1f, 1f, 1f, 0.14f));

        // Bottles take two draws (scale, then gap) and bubbles three (x, y, radius) from this one
        // sequence. A draw added in the shelf loop would therefore move the bubbles too.
        var random = new PictureRandom(1313);
        ReadOnlySpan<string> potions = ["7DE3C3", "B98BF2", "FFD23F", "FF7FA8", "7FC6F0", "FF9F5A"];
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 430f + shelf * 110f;
            s.RoundRect(24f, y - 14f, 464f, 14f, 5f, Color.FromHex("6FD0B0"));
            s.Rect(30f, y - 20f, 452f, 6f, new Color(0f, 0f, 0f, 0.12f));
            float x = 50f;
            int k = shelf * 3;
            while (x < 470f)
            {
                var liquid = Color.FromHex(potions[k % potions.Length]);
                // Shelf 1 starts at k = 3, where k % 3 alone would give the round flask again, as
                // on shelf 0. Adding the shelf number makes it (3 + 1) % 3 = 1, so the upper row
                // starts with a tall bottle.
                int shape = (k + shelf) % 3;
                float width = Bottle(s, new Vector2(x, y), shape, liquid, random.Range(0.8f, 1.1f));
                // Bottle hands back its width already scaled, so x moves on by bottle plus gap: a
                // round flask at scale 1 with a gap of 20 takes it from 50 to 50 + 48 + 20 = 118.
                x += width + random.Range(14f, 26f);
                k++;
            }
        }

        s.Rect(-4f, 100f, 520f, 140f, s.Vertical(100f, Color.FromHex("9C6FD8"), 240f, Color.FromHex("C2A0F0")));
        s.Rect(-4f, 232f, 520f, 12f, Color.FromHex("E6D4FF"));

        var pot = new Vector2(330f, 250f);
        for (int i = 0; i < 3; i++)
        {
            float fx = pot.X - 36f + i * 36f;
            s.Polygon([new(fx - 18f, 236f), new(fx + 18f, 236f), new(fx, 286f)], Color.FromHex("FF8A3D"));
            s.Polygon([new(fx - 9f, 236f), new(fx + 9f, 236f), new(fx, 264f)], Color.FromHex("FFD23F"));
        }
        s.Line(pot + new Vector2(-70f, -10f), pot + new Vector2(-80f, -14f), 8f, Color.FromHex("3B2A4E"));
        s.Line(pot + new Vector2(70f, -10f), pot + new Vector2(80f, -14f), 8f, Color.FromHex("3B2A4E"));
        s.Ellipse(pot + new Vector2(0f, 60f), new Vector2(96f, 80f), s.Radial(pot + new Vector2(-30f, 90f), 130f, Color.FromHex("6A4C8C"), Color.FromHex("2E1F45")));
        s.Ellipse(pot + new Vector2(0f, 120f), new Vector2(92f, 20f), Color.FromHex("2E1F45"));
        s.Ellipse(pot + new Vector2(0f, 122f), new Vector2(80f, 14f), s.Radial(pot + new Vector2(0f, 122f), 80f, Color.FromHex("D8FF6A"), Color.FromHex("6FD04A")));
        for (int i = 0; i < 9; i++)
        {
            var b = pot + new Vector2(random.Range(-70f, 70f), 130f + random.Range(0f, 140f));
            float r = random.Range(5f, 14f);
            s.Circle(b, r, Color.FromHex("B8F560").WithAlpha(0.85f));
            s.Circle(b + new Vector2(-r * 0.35f, r * 0.35f), r * 0.3f, new Color(1f, 1f, 1f, 0.8f));
        }
        for (int i = 0; i < 3; i++)
            s.Curve(pot + new Vector2(-40f + i * 40f, 150f), pot + new Vector2(-70f + i * 40f, 200f), pot + new Vector2(-30f + i * 40f, 250f), 6f, new Color(1f, 1f, 1f, 0.45f));
        PictureProps.Sparkle(s, pot + new Vector2(-60f, 250f), 14f, PicturePalette.White);
        PictureProps.Sparkle(s, pot + new Vector2(70f, 220f), 11f, PicturePalette.White);

        // WandForward puts the wand's tip at x = 114 in her own units, here 104 + 114 * 0.82,
        // about 197: just short of the pot's left edge at 330 - 96 = 234.
        Figures.Quenby(s, new Vector2(104f, 150f), 0.82f, pose: Pose.WandForward);
        Lollipop(s, new Vector2(470f, 236f), Color.FromHex("FF7FA8"), Color.FromHex("FFFFFF"));
        Lollipop(s, new Vector2(494f, 236f), Color.FromHex("7DE3C3"), Color.FromHex("FFF6A8"));
        return Color.FromHex("E0569A");
    }

    // A bottle standing on the shelf at foot: a round flask, a tall bottle or a heart-shaped flask. Returns its width.
    private static float Bottle(Sketch s, Vector2 foot, int shape, Color liquid, float scale)
    {
        // Until the method returns, shapes are in the bottle's own units with the shelf at y = 0.
        // The caller works outside that placement, which is why the returned widths are multiplied
        // by scale.
        using var place = s.Place(foot, scale);
        var glass = new Color(1f, 1f, 1f, 0.45f);
        var cork = Color.FromHex("C98A4E");
        switch (shape)
        {
            case 0:
                s.Circle(new(24f, 26f), 26f, glass);
                s.Circle(new(24f, 24f), 22f, liquid);
                s.Rect(16f, 46f, 16f, 22f, glass);
                s.RoundRect(14f, 64f, 20f, 12f, 3f, cork);
                s.Ellipse(new(16f, 32f), new(5f, 9f), new Color(1f, 1f, 1f, 0.6f), -0.4f);
                return 48f * scale;
            case 1:
                s.RoundRect(0f, 0f, 34f, 64f, 10f, glass);
                s.RoundRect(3f, 3f, 28f, 46f, 8f, liquid);
                s.Rect(11f, 62f, 12f, 14f, glass);
                s.RoundRect(9f, 72f, 16f, 10f, 3f, cork);
                s.Rect(6f, 14f, 5f, 30f, new Color(1f, 1f, 1f, 0.55f));
                return 34f * scale;
            default:
                PictureProps.Heart(s, new(24f, 26f), 24f, glass);
                PictureProps.Heart(s, new(24f, 24f), 19f, liquid);
                s.Rect(18f, 40f, 12f, 20f, glass);
                s.RoundRect(16f, 56f, 16f, 10f, 3f, cork);
                return 48f * scale;
        }
    }

    private static void Lollipop(Sketch s, Vector2 foot, Color candy, Color swirl)
    {
        s.Line(foot, foot + new Vector2(0f, 60f), 4f, PicturePalette.White);
        s.Circle(foot + new Vector2(0f, 74f), 18f, candy);
        var path = s.BeginPath();
        var center = foot + new Vector2(0f, 74f);
        for (int i = 0; i <= 30; i++)
        {
            // Steps of 0.42 radians add up to 30 * 0.42 = 12.6, about two full turns, while the
            // radius grows to 30 * 0.55 = 16.5, inside the candy's 18.
            float a = i * 0.42f;
            var p = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i * 0.55f);
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        s.StrokePath(3.5f, swirl);
    }
}
