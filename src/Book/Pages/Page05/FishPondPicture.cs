// The printed picture of page 5, the fish pond. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints the pond from back to front: sky and hedge, the stone ring, water, sunken fish, a tint,
/// then the things on or above the surface and the near bank. One random generator, started from a
/// fixed number, serves the stones, both clumps of cattails and the grass in turn. Adding, removing
/// or reordering a draw therefore shifts the values of whatever comes after it, and changes the
/// look of parts that were not touched.
/// </summary>
internal static class FishPondPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("3F8F3A"), 590f, Color.FromHex("93D46C"));
        s.Rect(-4f, 590f, 520f, 90f, s.Vertical(590f, Color.FromHex("E4F6FF"), 670f, Color.FromHex("9ED8F5")));
        for (int i = 0; i < 10; i++)
            s.Circle(new Vector2(i * 58f - 4f, 590f + (i % 3) * 6f), 26f + (i % 2) * 8f, Color.FromHex("3E8440"));
        // Covers the lower parts of the circles, which reach down to 556 at the lowest, so that
        // only their tops show.
        s.Rect(-4f, 540f, 520f, 52f, Color.FromHex("6FB552"));

        var pond = new Vector2(262f, 364f);
        var radii = new Vector2(212f, 150f);
        var random = new PictureRandom(505);
        s.Ellipse(pond - new Vector2(0f, 6f), radii + new Vector2(22f, 20f), Color.FromHex("2F6E34").WithAlpha(0.5f));
        for (int i = 0; i < 44; i++)
        {
            float a = i * 2f * MathF.PI / 44f;
            var rim = pond + new Vector2(MathF.Cos(a) * (radii.X + 8f), MathF.Sin(a) * (radii.Y + 8f));
            // Four draws a stone, taken left to right: width, height, shade, tilt. The 44 stones
            // use 176 before the cattails begin.
            s.Ellipse(rim, new Vector2(random.Range(13f, 18f), random.Range(9f, 12f)), Color.Lerp(Color.FromHex("A7A39A"), Color.FromHex("D8D3C8"), random.Value()), random.Range(-0.5f, 0.5f));
        }
        // The stones are centred 8 units outside this ellipse, so painting the water after them
        // trims their inner sides to a clean shoreline.
        s.Ellipse(pond, radii, s.Radial(pond + new Vector2(-30f, 30f), 230f, Color.FromHex("86DDF2"), Color.FromHex("1F6FB2")));

        Creatures.Fish(s, pond + new Vector2(-90f, -40f), 64f, Color.FromHex("F28A2E"), Color.FromHex("F5C04A"));
        Creatures.Fish(s, pond + new Vector2(70f, -70f), 54f, Color.FromHex("F0D04A"), Color.FromHex("F28A2E"), mirrored: true);
        Creatures.Fish(s, pond + new Vector2(100f, 40f), 46f, Color.FromHex("E8505B"), Color.FromHex("FFB0B0"));
        // A see-through layer of water over the three fish above makes them look submerged; the
        // leaping fish comes later and keeps its full colour.
        s.Ellipse(pond, radii, new Color(0.55f, 0.85f, 0.95f, 0.28f));
        // Radii 18, 34 and 50 with opacity 0.5, 0.37 and 0.24: the ripple fades as it widens. A
        // fifth ring would have a negative opacity.
        for (int i = 0; i < 3; i++)
            s.Ring(pond + new Vector2(-20f, 50f), 18f + i * 16f, 3f, new Color(1f, 1f, 1f, 0.5f - i * 0.13f));

        LilyPad(s, pond + new Vector2(-140f, 60f), 34f, 0.4f, flower: true);
        LilyPad(s, pond + new Vector2(120f, 100f), 28f, 2.2f, flower: false);
        LilyPad(s, pond + new Vector2(10f, -100f), 30f, -1.2f, flower: true);
        LilyPad(s, pond + new Vector2(160f, -40f), 22f, 3.5f, flower: false);
        LilyPad(s, pond + new Vector2(-40f, 110f), 20f, 1f, flower: false);

        var jump = pond + new Vector2(-20f, 90f);
        using (s.Place(jump, 1f))
        {
            Creatures.Fish(s, Vector2.Zero, 70f, Color.FromHex("FF7A2F"), Color.FromHex("FFD35A"));
        }
        for (int i = 0; i < 6; i++)
            s.Circle(jump + new Vector2(-50f + i * 18f, -36f + (i % 2) * 10f), 4f, new Color(1f, 1f, 1f, 0.85f));
        PictureProps.Sparkle(s, jump + new Vector2(46f, 36f), 14f, PicturePalette.Cream);

        Cattails(s, new Vector2(40f, 180f), random);
        Cattails(s, new Vector2(478f, 240f), random);
        Figures.Quenby(s, new Vector2(92f, 122f), 0.6f, pose: Pose.WandForward);
        for (int i = 0; i < 12; i++)
        {
            var tuft = new Vector2(random.Range(150f, 500f), random.Range(118f, 150f));
            s.Line(tuft, tuft + new Vector2(-6f, 18f), 3f, Color.FromHex("2F7A33"));
            s.Line(tuft, tuft + new Vector2(5f, 16f), 3f, Color.FromHex("2F7A33"));
        }
        return Color.FromHex("2F7FB8");
    }

    /// <summary>
    /// The notch is the angle, in radians, of the middle of the missing wedge, which is 0.7 wide
    /// (about 40 degrees). With 0.4 the arc runs from 0.75 to about 6.33, and the lines to the
    /// centre form the cut.
    /// </summary>
    private static void LilyPad(Sketch s, Vector2 center, float radius, float notch, bool flower)
    {
        var path = s.BeginPath();
        path.MoveTo(center).ArcTo(center, radius, notch + 0.35f, notch + 2f * MathF.PI - 0.35f).Close();
        s.FillPath(s.Radial(center, radius, Color.FromHex("6CC25A"), Color.FromHex("2F8A3E")));
        if (!flower)
            return;
        var bloom = center + new Vector2(-radius * 0.15f, radius * 0.2f);
        for (int i = 0; i < 6; i++)
        {
            // The petals fan 1.05 radians, about 60 degrees, to either side of straight up; the
            // same angle tilts each one so that it points outward.
            float a = MathF.PI / 2f + (i - 2.5f) * 0.42f;
            s.Ellipse(bloom + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9f, new Vector2(10f, 5f), Color.FromHex("F7A1C4"), a);
        }
        s.Circle(bloom + new Vector2(0f, 4f), 5f, PicturePalette.Gold);
    }

    /// <summary>
    /// Takes eight draws from the caller's generator, two a stem, so the order of the two calls
    /// matters.
    /// </summary>
    private static void Cattails(Sketch s, Vector2 foot, PictureRandom random)
    {
        for (int i = 0; i < 4; i++)
        {
            var top = foot + new Vector2(-24f + i * 16f + random.Range(-4f, 4f), random.Range(90f, 130f));
            // The control point lies straight below the tip, so a stem leans out near the foot and
            // ends upright, in line with its untilted head.
            s.Curve(foot + new Vector2(-10f + i * 7f, 0f), new Vector2(top.X, foot.Y + 40f), top, 4f, Color.FromHex("3E8A3A"));
            if (i % 2 == 0)
                s.Ellipse(top - new Vector2(0f, 14f), new Vector2(6f, 15f), Color.FromHex("7A4A22"));
        }
        s.Polygon([foot + new Vector2(-30f, 0f), foot + new Vector2(-44f, 70f), foot + new Vector2(-16f, 0f)], Color.FromHex("4FA044"));
        s.Polygon([foot + new Vector2(20f, 0f), foot + new Vector2(40f, 64f), foot + new Vector2(34f, 0f)], Color.FromHex("4FA044"));
    }
}
