// The pictures out of doors: the fish pond (page 5), bubbles in the garden (page 6) and the autumn walk
// around the well (page 7). Each paints the whole canvas and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class GardenScenes
{
    public static Color FishPond(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("3F8F3A"), 590f, Color.FromHex("93D46C"));
        s.Rect(-4f, 590f, 520f, 90f, s.Vertical(590f, Color.FromHex("E4F6FF"), 670f, Color.FromHex("9ED8F5")));
        for (int i = 0; i < 10; i++)
            s.Circle(new Vector2(i * 58f - 4f, 590f + (i % 3) * 6f), 26f + (i % 2) * 8f, Color.FromHex("3E8440"));
        s.Rect(-4f, 540f, 520f, 52f, Color.FromHex("6FB552"));

        var pond = new Vector2(262f, 364f);
        var radii = new Vector2(212f, 150f);
        var random = new PictureRandom(505);
        s.Ellipse(pond - new Vector2(0f, 6f), radii + new Vector2(22f, 20f), Color.FromHex("2F6E34").WithAlpha(0.5f));
        for (int i = 0; i < 44; i++)
        {
            float a = i * 2f * MathF.PI / 44f;
            var rim = pond + new Vector2(MathF.Cos(a) * (radii.X + 8f), MathF.Sin(a) * (radii.Y + 8f));
            s.Ellipse(rim, new Vector2(random.Range(13f, 18f), random.Range(9f, 12f)), Color.Lerp(Color.FromHex("A7A39A"), Color.FromHex("D8D3C8"), random.Value()), random.Range(-0.5f, 0.5f));
        }
        s.Ellipse(pond, radii, s.Radial(pond + new Vector2(-30f, 30f), 230f, Color.FromHex("86DDF2"), Color.FromHex("1F6FB2")));

        Creatures.Fish(s, pond + new Vector2(-90f, -40f), 64f, Color.FromHex("F28A2E"), Color.FromHex("F5C04A"));
        Creatures.Fish(s, pond + new Vector2(70f, -70f), 54f, Color.FromHex("F0D04A"), Color.FromHex("F28A2E"), mirrored: true);
        Creatures.Fish(s, pond + new Vector2(100f, 40f), 46f, Color.FromHex("E8505B"), Color.FromHex("FFB0B0"));
        s.Ellipse(pond, radii, new Color(0.55f, 0.85f, 0.95f, 0.28f));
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

    public static Color Garden(Sketch s)
    {
        s.Backdrop(330f, Color.FromHex("FFF3D2"), s.Height, Color.FromHex("B9E3FF"));
        PictureProps.Cloud(s, new Vector2(380f, 612f), 110f, PicturePalette.White);
        PictureProps.Cloud(s, new Vector2(110f, 570f), 80f, new Color(1f, 1f, 1f, 0.85f));
        for (int i = 0; i < 10; i++)
            s.Circle(new Vector2(i * 58f, 350f + (i % 3) * 10f), 38f + (i % 2) * 10f, Color.FromHex("4E9E4A"));
        PictureProps.Tree(s, new Vector2(448f, 330f), 220f, Color.FromHex("5FAE4E"), Color.FromHex("8FD16A"), Color.FromHex("8A5A3C"));
        for (int i = 0; i < 3; i++)
            s.Circle(new Vector2(420f + i * 30f, 480f + (i % 2) * 24f), 7f, Color.FromHex("E8484E"));
        for (int x = -8; x < 520; x += 34)
        {
            s.Polygon([new(x, 296f), new(x + 24f, 296f), new(x + 24f, 376f), new(x + 12f, 390f), new(x, 376f)], PicturePalette.White);
            s.Line(new Vector2(x + 22f, 300f), new Vector2(x + 22f, 374f), 3f, Color.FromHex("D9E2E6"));
        }
        s.Rect(-4f, 316f, 520f, 10f, Color.FromHex("EEF2F4"));
        s.Rect(-4f, 352f, 520f, 10f, Color.FromHex("EEF2F4"));
        s.Rect(-4f, 100f, 520f, 204f, s.Vertical(100f, Color.FromHex("78BF4E"), 304f, Color.FromHex("A5DA6E")));
        for (int i = 0; i < 6; i++)
            s.Polygon([new(i * 100f - 40f, 100f), new(i * 100f + 10f, 100f), new(i * 100f + 60f, 304f), new(i * 100f + 30f, 304f)], new Color(1f, 1f, 1f, 0.08f));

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
                float a = k * MathF.PI / 6f;
                s.Ellipse(head + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22f, new Vector2(13f, 6f), Color.FromHex("FFC629"), a);
            }
            s.Circle(head, 15f, Color.FromHex("7A4A22"));
        }

        Figures.Quenby(s, new Vector2(196f, 136f), 0.82f, pose: Pose.WandUp);
        var tip = new Vector2(196f, 136f) + new Vector2(86f, 158f) * 0.82f;
        s.Ring(tip, 12f, 3f, PicturePalette.White);
        for (int i = 0; i < 13; i++)
        {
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

    public static Color Well(Sketch s)
    {
        s.Backdrop(380f, Color.FromHex("FFD98A"), s.Height, Color.FromHex("F39A4C"));
        PictureProps.Glow(s, new Vector2(380f, 470f), 120f, new Color(1f, 0.95f, 0.75f, 0.6f));
        s.Ellipse(new Vector2(120f, 400f), new Vector2(240f, 80f), Color.FromHex("D8A24A"));
        s.Ellipse(new Vector2(420f, 410f), new Vector2(220f, 70f), Color.FromHex("C98D3C"));
        var random = new PictureRandom(707);
        ReadOnlySpan<string> crowns = ["E8662C", "D9452F", "F2A534", "C9562A"];
        for (int i = 0; i < 9; i++)
        {
            var foot = new Vector2(20f + i * 58f + random.Range(-10f, 10f), 400f + random.Range(-6f, 14f));
            var leaves = Color.FromHex(crowns[i % crowns.Length]);
            PictureProps.Tree(s, foot, random.Range(70f, 100f), leaves, Color.Lerp(leaves, PicturePalette.Gold, 0.5f), Color.FromHex("6B4226"));
        }
        s.Rect(-4f, 100f, 520f, 310f, s.Vertical(100f, Color.FromHex("93963A"), 410f, Color.FromHex("C2B552")));

        var ring = new Vector2(256f, 260f);
        var radii = new Vector2(196f, 92f);
        s.Ellipse(ring, radii + new Vector2(26f, 26f), Color.FromHex("D9BC86"));
        s.Ellipse(ring, radii + new Vector2(22f, 22f), Color.FromHex("EED7A6"));
        s.Ellipse(ring, radii - new Vector2(22f, 22f), Color.FromHex("B8B04C"));
        for (int i = 0; i < 18; i++)
        {
            float a = -MathF.PI / 2f + i * 2f * MathF.PI / 18f;
            var along = new Vector2(-MathF.Sin(a) * radii.X, MathF.Cos(a) * radii.Y);
            float heading = MathF.Atan2(along.Y, along.X);
            var center = ring + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
            if (i % 2 == 0)
                PawPrint(s, center, 6f, Color.FromHex("A98A5A"));
            else
                s.Ellipse(center, new Vector2(8f, 4.5f), Color.FromHex("B39566"), heading);
        }

        var well = new Vector2(256f, 232f);
        s.Ellipse(well, new Vector2(70f, 16f), PicturePalette.GroundShadow);
        s.Rect(well.X - 60f, well.Y, 120f, 74f, s.Horizontal(well.X - 60f, Color.FromHex("B9B4AC"), well.X + 60f, Color.FromHex("8E8880")));
        s.Ellipse(well, new Vector2(60f, 14f), Color.FromHex("8E8880"));
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                float x = well.X - 58f + col * 30f + (row % 2) * 15f;
                s.RoundRect(MathF.Min(x, well.X + 30f), well.Y + 6f + row * 22f, 26f, 17f, 6f, Color.FromHex("CFCAC1").WithAlpha(0.75f));
            }
        }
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
            float a = MathF.PI / 2f + (i - 2.5f) * 0.42f;
            s.Ellipse(bloom + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9f, new Vector2(10f, 5f), Color.FromHex("F7A1C4"), a);
        }
        s.Circle(bloom + new Vector2(0f, 4f), 5f, PicturePalette.Gold);
    }

    private static void Cattails(Sketch s, Vector2 foot, PictureRandom random)
    {
        for (int i = 0; i < 4; i++)
        {
            var top = foot + new Vector2(-24f + i * 16f + random.Range(-4f, 4f), random.Range(90f, 130f));
            s.Curve(foot + new Vector2(-10f + i * 7f, 0f), new Vector2(top.X, foot.Y + 40f), top, 4f, Color.FromHex("3E8A3A"));
            if (i % 2 == 0)
                s.Ellipse(top - new Vector2(0f, 14f), new Vector2(6f, 15f), Color.FromHex("7A4A22"));
        }
        s.Polygon([foot + new Vector2(-30f, 0f), foot + new Vector2(-44f, 70f), foot + new Vector2(-16f, 0f)], Color.FromHex("4FA044"));
        s.Polygon([foot + new Vector2(20f, 0f), foot + new Vector2(40f, 64f), foot + new Vector2(34f, 0f)], Color.FromHex("4FA044"));
    }

    private static void Butterfly(Sketch s, Vector2 center, Color wings)
    {
        s.Ellipse(center + new Vector2(-10f, 6f), new Vector2(11f, 9f), wings, 0.5f);
        s.Ellipse(center + new Vector2(10f, 6f), new Vector2(11f, 9f), wings, -0.5f);
        s.Ellipse(center + new Vector2(-8f, -6f), new Vector2(7f, 6f), PicturePalette.Gold, -0.4f);
        s.Ellipse(center + new Vector2(8f, -6f), new Vector2(7f, 6f), PicturePalette.Gold, 0.4f);
        s.Line(center + new Vector2(0f, -10f), center + new Vector2(0f, 10f), 4f, PicturePalette.Outline);
    }

    /// <summary>A paw print: a round pad and four toes, pointing up the page.</summary>
    private static void PawPrint(Sketch s, Vector2 center, float size, Color color)
    {
        s.Ellipse(center, new Vector2(size, size * 0.8f), color);
        for (int i = 0; i < 4; i++)
            s.Circle(center + new Vector2((i - 1.5f) * size * 0.62f, size * (i is 1 or 2 ? 1.35f : 1.05f)), size * 0.32f, color);
    }
}
