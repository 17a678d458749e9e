// The printed picture of page 6, bubbles in the garden. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints the scene from back to front on the sketch it is given, so the order of calls is the
/// depth order: sky, hedge, tree and fence first, then the lawn, flowers, figure and bubbles.
/// Positions are fixed canvas coordinates with y growing upward. One seeded random sequence serves
/// both the flower row and the bubble trail, so an extra draw in the first also changes the second.
/// Butterfly is the only local helper; the other shapes come from the sketch and the shared picture
/// classes.
/// </summary>
internal static class GardenPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(330f, Color.FromHex("FFF3D2"), s.Height, Color.FromHex("B9E3FF"));
        PictureProps.Cloud(s, new Vector2(380f, 612f), 110f, PicturePalette.White);
        PictureProps.Cloud(s, new Vector2(110f, 570f), 80f, new Color(1f, 1f, 1f, 0.85f));
        for (int i = 0; i < 10; i++)
            s.Circle(new Vector2(i * 58f, 350f + (i % 3) * 10f), 38f + (i % 2) * 10f, Color.FromHex("4E9E4A"));
        PictureProps.Tree(s, new Vector2(448f, 330f), 220f, Color.FromHex("5FAE4E"), Color.FromHex("8FD16A"), Color.FromHex("8A5A3C"));
        for (int i = 0; i < 3; i++)
            s.Circle(new Vector2(420f + i * 30f, 480f + (i % 2) * 24f), 7f, Color.FromHex("E8484E"));
        // Pickets 24 wide every 34 leave gaps of 10 that show the hedge; the first starts at -8 so
        // the fence runs off the left edge.
        for (int x = -8; x < 520; x += 34)
        {
            s.Polygon([new(x, 296f), new(x + 24f, 296f), new(x + 24f, 376f), new(x + 12f, 390f), new(x, 376f)], PicturePalette.White);
            s.Line(new Vector2(x + 22f, 300f), new Vector2(x + 22f, 374f), 3f, Color.FromHex("D9E2E6"));
        }
        s.Rect(-4f, 316f, 520f, 10f, Color.FromHex("EEF2F4"));
        s.Rect(-4f, 352f, 520f, 10f, Color.FromHex("EEF2F4"));
        // Reaches up to 304 and so covers the picket feet, which start at 296; painted before the
        // fence, it would leave them standing on top of the grass.
        s.Rect(-4f, 100f, 520f, 204f, s.Vertical(100f, Color.FromHex("78BF4E"), 304f, Color.FromHex("A5DA6E")));
        for (int i = 0; i < 6; i++)
            s.Polygon([new(i * 100f - 40f, 100f), new(i * 100f + 10f, 100f), new(i * 100f + 60f, 304f), new(i * 100f + 30f, 304f)], new Color(1f, 1f, 1f, 0.08f));

        // The fixed seed gives the same scatter on each painting.
        var random = new PictureRandom(606);
        ReadOnlySpan<string> petals = ["F25C8A", "FFD23F", "FFFFFF", "B57BE8", "FF8F5A", "F78FB3"];
        for (int i = 0; i < 16; i++)
        {
            var head = new Vector2(12f + i * 32f + random.Range(-6f, 6f), random.Range(300f, 340f));
            s.Line(head, head - new Vector2(0f, 50f), 4f, Color.FromHex("3E8A3A"));
            s.Ellipse(head - new Vector2(-8f, 30f), new Vector2(9f, 4f), Color.FromHex("4FA044"), 0.5f);
            PictureProps.Flower(s, head, random.Range(13f, 18f), Color.FromHex(petals[i % petals.Length]), Color.FromHex("F5A623"), random.Range(0f, 1f));
        }
        for (int i = 0; i < 2; i++)
        {
            var head = new Vector2(40f + i * 60f, 430f + i * 26f);
            s.Line(head, new Vector2(head.X, 300f), 6f, Color.FromHex("3E8A3A"));
            s.Ellipse(new Vector2(head.X + 14f, 370f), new Vector2(16f, 7f), Color.FromHex("4FA044"), 0.4f);
            for (int k = 0; k < 12; k++)
            {
                // Twelve petals, 30 degrees apart; the same angle places a petal and turns it, so
                // its long side points outward.
                float a = k * MathF.PI / 6f;
                s.Ellipse(head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22f, new Vector2(13f, 6f), Color.FromHex("FFC629"), a);
            }
            s.Circle(head, 15f, Color.FromHex("7A4A22"));
        }

        Figures.Quenby(s, new Vector2(196f, 136f), 0.82f, pose: Pose.WandUp);
        // Repeats the figure's position and scale to find the wand's end: 196 + 86 * 0.82 = 266.5
        // across and 136 + 158 * 0.82 = 265.6 up. Move or resize the figure and these numbers must
        // follow, or ring and bubbles come loose from the wand.
        var tip = new Vector2(196f, 136f) + new Vector2(86f, 158f) * 0.82f;
        s.Ring(tip, 12f, 3f, PicturePalette.White);
        for (int i = 0; i < 13; i++)
        {
            // Runs from 0 at the wand to exactly 1 at the thirteenth bubble, which drifts about
            // 230 right and 240 up and keeps 70% of its drawn size.
            float t = i / 12f;
            var p = tip + new Vector2(30f + t * 200f + random.Range(-20f, 20f), 10f + t * 230f + random.Range(-30f, 30f));
            PictureProps.Bubble(s, p, random.Range(14f, 34f) * (1f - 0.3f * t), random.Value());
        }
        PictureProps.Bubble(s, new Vector2(96f, 250f), 26f, 0.6f);
        PictureProps.Bubble(s, new Vector2(400f, 200f), 38f, 0.1f);
        PictureProps.Bubble(s, new Vector2(470f, 150f), 18f, 0.8f);
        Butterfly(s, new Vector2(300f, 500f), Color.FromHex("F25C8A"));
        Creatures.Bird(s, new Vector2(350f, 390f), 0.9f, Color.FromHex("3E8EDE"), mirrored: true);
        return Color.FromHex("F25C8A");
    }

    /// <summary>
    /// Only the upper wings take the given colour; opposite tilts mirror left and right, and the
    /// body comes last to cover the join.
    /// </summary>
    private static void Butterfly(Sketch s, Vector2 center, Color wings)
    {
        s.Ellipse(center + new Vector2(-10f, 6f), new Vector2(11f, 9f), wings, 0.5f);
        s.Ellipse(center + new Vector2(10f, 6f), new Vector2(11f, 9f), wings, -0.5f);
        s.Ellipse(center + new Vector2(-8f, -6f), new Vector2(7f, 6f), PicturePalette.Gold, -0.4f);
        s.Ellipse(center + new Vector2(8f, -6f), new Vector2(7f, 6f), PicturePalette.Gold, 0.4f);
        s.Line(center + new Vector2(0f, -10f), center + new Vector2(0f, 10f), 4f, PicturePalette.Outline);
    }
}
