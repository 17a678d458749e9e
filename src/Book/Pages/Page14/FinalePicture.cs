// The printed picture of page 14, the busy grand finale of Eye Spy. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints the scene back to front on one sketch: sky, sun rays and flags first, then hills and
/// meadow, the back row of figures, the pond, and last the nearer figures and balloons. Depth comes
/// from that order together with size: the figures standing near y = 280 are drawn at about half
/// scale, while Quenby at y = 134 gets 0.7. Balloon paints a whole balloon around its centre.
/// </summary>
internal static class FinalePicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(300f, Color.FromHex("A8F0EA"), s.Height, Color.FromHex("2BB3C8"));
        var sun = new Vector2(256f, 520f);
        // Rays start 30 degrees apart and are 15 degrees wide, so ray and gap are equal. Their
        // length of 600 carries them past the point (0, 0), about 580 from the sun.
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * MathF.PI / 6f, a1 = a0 + MathF.PI / 12f;
            s.Polygon([sun, sun + 600f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), sun + 600f * new Vector2(MathF.Cos(a1), MathF.Sin(a1))], new Color(1f, 1f, 1f, 0.16f));
        }
        s.Circle(sun, 44f, Color.FromHex("FFE066"));
        ReadOnlySpan<string> flags = ["F25C54", "F7B32B", "4CB944", "3E8EDE", "9B5DE5", "FF8FB1"];
        for (int line = 0; line < 2; line++)
        {
            float baseY = 640f - line * 34f;
            s.Curve(new Vector2(-4f, baseY), new Vector2(256f, baseY - 60f), new Vector2(516f, baseY), 2.5f, PicturePalette.Outline.WithAlpha(0.7f));
            for (int i = 0; i < 11; i++)
            {
                float x = 16f + i * 48f + line * 24f;
                float t = x / 512f;
                // Follows the cord's curve, whose control point is 60 below its ends: the drop is
                // 60 * 2t(1 - t), so at x = 256 it is 30 and the first line's flag hangs from 610.
                // Changing the 60 in one place would part the flags from the cord.
                float y = baseY - 60f * 2f * t * (1f - t);
                s.Polygon([new(x - 14f, y), new(x + 14f, y), new(x, y - 28f)], Color.FromHex(flags[(i + line * 2) % flags.Length]));
            }
        }

        s.Ellipse(new Vector2(120f, 300f), new Vector2(260f, 90f), Color.FromHex("6FC25A"));
        s.Ellipse(new Vector2(420f, 290f), new Vector2(220f, 70f), Color.FromHex("5AAE4A"));
        s.Rect(-4f, 100f, 520f, 200f, s.Vertical(100f, Color.FromHex("4FA044"), 300f, Color.FromHex("86CC5E")));

        PictureProps.Tree(s, new Vector2(440f, 270f), 200f, Color.FromHex("3E9A48"), Color.FromHex("7FCC5E"), Color.FromHex("8A5A3C"));
        PictureProps.WizardHat(s, new Vector2(452f, 420f), 38f, 40f, PicturePalette.SpecialHat, PicturePalette.SpecialHatLight, PicturePalette.Gold, stars: true, lean: 0.2f);
        // These two leaf clumps go over the hat, so that it looks half hidden in the tree.
        s.Circle(new Vector2(470f, 412f), 22f, Color.FromHex("3E9A48"));
        s.Circle(new Vector2(432f, 404f), 16f, Color.FromHex("4FA650"));

        Figures.Horse(s, new Vector2(90f, 286f), 0.48f);
        Figures.Dashel(s, new Vector2(230f, 280f), 0.5f, pose: Pose.WandUp);
        Figures.Tobbin(s, new Vector2(330f, 284f), 0.5f, pose: Pose.Wave);

        var pond = new Vector2(380f, 180f);
        s.Ellipse(pond, new Vector2(100f, 34f), s.Radial(pond + new Vector2(-20f, 8f), 110f, Color.FromHex("86DDF2"), Color.FromHex("2F7FB8")));
        Creatures.Fish(s, pond + new Vector2(10f, 36f), 48f, Color.FromHex("FF7A2F"), Color.FromHex("FFD35A"));
        for (int i = 0; i < 4; i++)
            s.Circle(pond + new Vector2(-28f + i * 16f, 6f + (i % 2) * 6f), 3.5f, new Color(1f, 1f, 1f, 0.85f));

        Figures.Quenby(s, new Vector2(150f, 134f), 0.7f, pose: Pose.Wave);
        PictureProps.Skateboard(s, new Vector2(300f, 130f), 0.08f);
        Creatures.Dog(s, new Vector2(50f, 126f), 0.6f);
        PictureProps.PaintBrush(s, new Vector2(226f, 196f), new Vector2(274f, 222f), Color.FromHex("9B5DE5"));
        // i + 3 picks the last three of the six flag colours; a shorter list would put the index
        // out of range.
        for (int i = 0; i < 3; i++)
            PictureProps.Flower(s, new Vector2(470f - i * 26f, 126f + (i % 2) * 12f), 11f, Color.FromHex(flags[i + 3]), PicturePalette.Gold);
        Balloon(s, new Vector2(40f, 450f), Color.FromHex("F25C54"));
        Balloon(s, new Vector2(70f, 480f), Color.FromHex("F7B32B"));
        return Color.FromHex("2BB3C8");
    }

    private static void Balloon(Sketch s, Vector2 center, Color color)
    {
        s.Curve(center - new Vector2(0f, 30f), center + new Vector2(10f, -70f), center + new Vector2(-4f, -130f), 2f, PicturePalette.Outline.WithAlpha(0.6f));
        s.Ellipse(center, new Vector2(24f, 30f), color);
        // The knot's tip at -28 lies just inside the balloon, whose bottom is at -30, so no gap
        // shows between them.
        s.Polygon([center + new Vector2(-5f, -34f), center + new Vector2(5f, -34f), center + new Vector2(0f, -28f)], color);
        s.Ellipse(center + new Vector2(-8f, 10f), new Vector2(5f, 9f), new Color(1f, 1f, 1f, 0.5f), -0.4f);
    }
}
