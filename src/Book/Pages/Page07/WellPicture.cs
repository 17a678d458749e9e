// The printed picture of page 7, the autumn walk around the well. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints an autumn scene back to front on one sketch: sky and hills, trees, grass, the sandy ring
/// with its prints, the well, then the figures and falling leaves. Later shapes cover earlier ones,
/// so the order of the calls is the depth of the picture; y grows upwards. One seeded random
/// sequence serves the trees first and the leaves last, and the ring loop calls PawPrint for half
/// of its prints. The accent colour is only returned, for the page frame.
/// </summary>
internal static class WellPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(380f, Color.FromHex("FFD98A"), s.Height, Color.FromHex("F39A4C"));
        PictureProps.Glow(s, new Vector2(380f, 470f), 120f, new Color(1f, 0.95f, 0.75f, 0.6f));
        s.Ellipse(new Vector2(120f, 400f), new Vector2(240f, 80f), Color.FromHex("D8A24A"));
        s.Ellipse(new Vector2(420f, 410f), new Vector2(220f, 70f), Color.FromHex("C98D3C"));
        // The trees take three draws each, 27 in all, before the leaves draw from the same
        // sequence; an extra draw in the tree loop would move the leaves too.
        var random = new PictureRandom(707);
        ReadOnlySpan<string> crowns = ["E8662C", "D9452F", "F2A534", "C9562A"];
        for (int i = 0; i < 9; i++)
        {
            var foot = new Vector2(20f + i * 58f + random.Range(-10f, 10f), 400f + random.Range(-6f, 14f));
            var leaves = Color.FromHex(crowns[i % crowns.Length]);
            PictureProps.Tree(s, foot, random.Range(70f, 100f), leaves, Color.Lerp(leaves, PicturePalette.Gold, 0.5f), Color.FromHex("6B4226"));
        }
        // Painted after hills and trees, so it hides the lower halves of the hills and whatever
        // part of a trunk lies below y 410.
        s.Rect(-4f, 100f, 520f, 310f, s.Vertical(100f, Color.FromHex("93963A"), 410f, Color.FromHex("C2B552")));

        var ring = new Vector2(256f, 260f);
        var radii = new Vector2(196f, 92f);
        // Three filled ellipses, largest first, leave a path: a rim, the sand, then grass over the
        // middle. The sand stays visible for 22 either side of the radii, which are the line the
        // prints follow.
        s.Ellipse(ring, radii + new Vector2(26f, 26f), Color.FromHex("D9BC86"));
        s.Ellipse(ring, radii + new Vector2(22f, 22f), Color.FromHex("EED7A6"));
        s.Ellipse(ring, radii - new Vector2(22f, 22f), Color.FromHex("B8B04C"));
        for (int i = 0; i < 18; i++)
        {
            // Eighteen steps of 20 degrees, starting at the bottom of the ring and going
            // anticlockwise.
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 18f;
            // The tangent of the ellipse, not of a circle: with unequal radii the heading is not
            // simply a plus 90 degrees. For i = 1, a is -70 degrees, along is about (184, 31) and
            // the heading about 10 degrees, where a circle would give 20.
            var along = new Vector2(-MathF.Sin(a) * radii.X, MathF.Cos(a) * radii.Y);
            float heading = MathF.Atan2(along.Y, along.X);
            var center = ring + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            if (i % 2 == 0)
                PawPrint(s, center, 6f, Color.FromHex("A98A5A"));
            else
                s.Ellipse(center, new Vector2(8f, 4.5f), Color.FromHex("B39566"), heading);
        }

        var well = new Vector2(256f, 232f);
        s.DropShadow(well, new Vector2(70f, 16f), Vector2.Zero, 4f, PicturePalette.GroundShadow);
        s.Rect(well.X - 60f, well.Y, 120f, 74f, s.Horizontal(well.X - 60f, Color.FromHex("B9B4AC"), well.X + 60f, Color.FromHex("8E8880")));
        s.Ellipse(well, new Vector2(60f, 14f), Color.FromHex("8E8880"));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                float x = well.X - 58f + col * 30f + (row % 2) * 15f;
                // The cap keeps the last stone on the wall: in row 1 it would start at 47 and end
                // at 73, past the edge at 60, but from 30 it ends at 56.
                s.RoundRect(MathF.Min(x, well.X + 30f), well.Y + 6f + row * 22f, 26f, 17f, 6f, Color.FromHex("CFCAC1").WithAlpha(0.75f));
            }
        }
        // The posts go in before the rim and the roof, which cover their lower and upper ends.
        s.Line(new Vector2(well.X - 52f, well.Y + 76f), new Vector2(well.X - 52f, well.Y + 172f), 10f, PicturePalette.WoodDark);
        s.Line(new Vector2(well.X + 52f, well.Y + 76f), new Vector2(well.X + 52f, well.Y + 172f), 10f, PicturePalette.WoodDark);
        s.Ellipse(well + new Vector2(0f, 74f), new Vector2(66f, 17f), Color.FromHex("A29C92"));
        s.Ellipse(well + new Vector2(0f, 74f), new Vector2(54f, 11f), Color.FromHex("2B3A55"));
        s.Line(new Vector2(well.X - 56f, well.Y + 150f), new Vector2(well.X + 66f, well.Y + 150f), 6f, PicturePalette.Wood);
        s.Line(new Vector2(well.X + 66f, well.Y + 150f), new Vector2(well.X + 66f, well.Y + 132f), 5f, PicturePalette.Wood);
        s.Line(new Vector2(well.X, well.Y + 150f), new Vector2(well.X, well.Y + 112f), 2.5f, Color.FromHex("6B4A2A"));
        s.Polygon([new(well.X - 14f, well.Y + 112f), new(well.X + 14f, well.Y + 112f), new(well.X + 11f, well.Y + 88f), new(well.X - 11f, well.Y + 88f)], Color.FromHex("8A5A3C"));
        s.Line(new Vector2(well.X - 14f, well.Y + 104f), new Vector2(well.X + 14f, well.Y + 104f), 3f, Color.FromHex("5C3A22"));
        s.Polygon([new(well.X - 84f, well.Y + 166f), new(well.X, well.Y + 226f), new(well.X + 84f, well.Y + 166f)], Color.FromHex("C2452F"));
        for (int i = 0; i < 4; i++)
            s.Line(new Vector2(well.X - 70f + i * 12f, well.Y + 172f + i * 9f), new Vector2(well.X + 70f - i * 12f, well.Y + 172f + i * 9f), 3f, Color.FromHex("9E3424"));

        Creatures.Bird(s, new Vector2(256f, 458f), 0.8f, Color.FromHex("C2452F"));
        Figures.Quenby(s, new Vector2(108f, 206f), 0.5f, pose: Pose.Wave);
        Creatures.Dog(s, new Vector2(330f, 150f), 0.95f);
        for (int i = 0; i < 16; i++)
        {
            var leaf = new Vector2(random.Range(24f, 490f), random.Range(300f, 640f));
            s.Ellipse(leaf, new Vector2(7f, 3.5f), Color.FromHex(crowns[i % crowns.Length]), random.Range(0f, 3f));
        }
        return Color.FromHex("D9772F");
    }

    /// <summary>A paw print: a round pad and four toes, pointing up the page.</summary>
    private static void PawPrint(Sketch s, Vector2 center, float size, Color color)
    {
        s.Ellipse(center, new Vector2(size, size * 0.8f), color);
        // The toes lie at -1.5, -0.5, 0.5 and 1.5 steps from the middle, the inner two higher. For
        // size 6 that is x of about -5.6, -1.9, 1.9 and 5.6, with y at 8.1 inside and 6.3 outside.
        for (int i = 0; i < 4; i++)
            s.Circle(center + new Vector2((i - 1.5f) * size * 0.62f, size * (i is 1 or 2 ? 1.35f : 1.05f)), size * 0.32f, color);
    }
}
