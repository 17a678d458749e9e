// The magic and the seek-and-find pictures: the mirror world (page 2), Eye Spy in the room of hats
// (page 3) and the busy grand finale (page 14). Each paints the whole canvas and returns its accent colour.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class WonderScenes
{
    private static readonly Color Silver = Color.FromHex("DCE6EA");
    private static readonly Color SilverDeep = Color.FromHex("8FA3AD");

    // The hat the Eye Spy pages hide: the same on page 3 and in the finale.
    private static readonly Color SpecialHat = Color.FromHex("D6338A");
    private static readonly Color SpecialHatLight = Color.FromHex("F27BB8");

    public static Color MirrorWorld(Sketch s)
    {
        s.Backdrop(300f, Color.FromHex("8EE0D6"), s.Height, Color.FromHex("137A80"));
        var random = new PictureRandom(202);
        for (int i = 0; i < 26; i++)
        {
            var p = new Vector2(random.Range(20f, 492f), random.Range(310f, 655f));
            if (random.Chance(0.35f))
                PictureProps.Sparkle(s, p, random.Range(6f, 12f), Silver);
            else
                s.Circle(p, random.Range(1.5f, 3f), new Color(1f, 1f, 1f, 0.7f));
        }
        for (int i = 0; i < 5; i++)
        {
            var p = new Vector2(random.Range(30f, 480f), random.Range(330f, 640f));
            float r = random.Range(8f, 14f);
            s.Polygon([p + new Vector2(0f, r * 1.5f), p + new Vector2(r, 0f), p + new Vector2(0f, -r * 1.5f), p + new Vector2(-r, 0f)], new Color(1f, 1f, 1f, 0.45f));
        }

        const float horizon = 300f, near = 100f;
        var vanish = new Vector2(256f, 470f);
        ReadOnlySpan<float> rows = [0f, 0.3f, 0.52f, 0.68f, 0.8f, 0.89f, 0.95f, 1f];
        for (int r = 0; r + 1 < rows.Length; r++)
        {
            float y0 = near + (horizon - near) * rows[r], y1 = near + (horizon - near) * rows[r + 1];
            for (int c = -6; c < 6; c++)
            {
                var a0 = Floor(c * 70f, y0);
                var a1 = Floor((c + 1) * 70f, y0);
                var b1 = Floor((c + 1) * 70f, y1);
                var b0 = Floor(c * 70f, y1);
                s.Polygon([a0, a1, b1, b0], (r + c) % 2 == 0 ? Color.FromHex("1C8A8C") : Silver);
            }
        }
        s.Rect(-4f, horizon - 2f, 520f, 6f, new Color(1f, 1f, 1f, 0.6f));

        Vector2 Floor(float x, float y)
        {
            float depth = (y - near) / (vanish.Y - near);
            return new Vector2(256f + (x - 256f + 35f) * (1f - depth) * 1.6f, y);
        }

        SilverMirror(s, new Vector2(256f, 460f), new Vector2(96f, 128f));
        SilverMirror(s, new Vector2(84f, 420f), new Vector2(50f, 74f));
        SilverMirror(s, new Vector2(428f, 430f), new Vector2(54f, 78f));
        Figures.Quenby(s, new Vector2(244f, 378f), 0.42f, mirrored: true, pose: Pose.WandUp);
        Figures.Horse(s, new Vector2(418f, 402f), 0.26f, mirrored: true);
        Figures.Dashel(s, new Vector2(88f, 368f), 0.3f, pose: Pose.WandUp);
        for (int i = 0; i < 3; i++)
        {
            var center = i == 0 ? new Vector2(256f, 460f) : i == 1 ? new Vector2(84f, 420f) : new Vector2(428f, 430f);
            var radii = i == 0 ? new Vector2(96f, 128f) : i == 1 ? new Vector2(50f, 74f) : new Vector2(54f, 78f);
            s.Ellipse(center, radii, new Color(0.75f, 0.95f, 0.95f, 0.25f));
            s.Ellipse(center + new Vector2(-radii.X * 0.35f, radii.Y * 0.3f), new Vector2(radii.X * 0.1f, radii.Y * 0.5f), new Color(1f, 1f, 1f, 0.4f), -0.45f);
        }

        Figures.Quenby(s, new Vector2(180f, 124f), 0.78f, pose: Pose.WandUp);
        PictureProps.Sparkle(s, new Vector2(300f, 300f), 18f, PicturePalette.White);
        PictureProps.Sparkle(s, new Vector2(330f, 340f), 10f, PicturePalette.White);
        return Color.FromHex("1C8A8C");
    }

    public static Color HatRoom(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("7FCFAE"), s.Height, Color.FromHex("B8EBD2"));
        for (int x = 0; x < 520; x += 44)
            s.Rect(x, 100f, 20f, 580f, new Color(1f, 1f, 1f, 0.22f));
        for (int row = 0; row < 14; row++)
            for (int col = 0; col < 12; col++)
                s.Circle(new Vector2(col * 44f + 32f, 130f + row * 40f + (col % 2) * 20f), 3f, new Color(1f, 1f, 1f, 0.5f));

        var random = new PictureRandom(303);
        ReadOnlySpan<int> kinds = [4, 1, 2, 5, 3, 0, 3, 4, 1, 2, 2, 5, 0, 0, 1, 1, 3, 5, 4, 2];
        for (int shelf = 0; shelf < 4; shelf++)
        {
            float y = 236f + shelf * 106f;
            s.Rect(20f, y - 14f, 472f, 14f, s.Vertical(y - 14f, PicturePalette.WoodDark, y, PicturePalette.Wood));
            s.Rect(24f, y - 20f, 464f, 6f, new Color(0f, 0f, 0f, 0.15f));
            for (int k = 0; k < 5; k++)
            {
                float x = 66f + k * 95f + random.Range(-8f, 8f);
                int kind = kinds[shelf * 5 + k];
                if (shelf == 2 && k == 3)
                {
                    // The special hat, half behind its neighbour: the one to find.
                    PictureProps.Glow(s, new Vector2(x - 26f, y + 46f), 56f, new Color(1f, 1f, 0.8f, 0.6f));
                    PictureProps.WizardHat(s, new Vector2(x - 26f, y + 8f), 64f, 70f, SpecialHat, SpecialHatLight, PicturePalette.Gold, stars: true, lean: -0.25f);
                    PictureProps.Sparkle(s, new Vector2(x - 56f, y + 84f), 10f, PicturePalette.White);
                }
                Hat(s, new Vector2(x, y), kind, random);
            }
        }
        s.Rect(-4f, 100f, 520f, 100f, s.Vertical(100f, Color.FromHex("9A5C2A"), 200f, Color.FromHex("C98A4E")));
        s.Rect(-4f, 196f, 520f, 6f, Color.FromHex("7A4A2A"));

        var feet = new Vector2(130f, 126f);
        Figures.Quenby(s, feet, 0.7f, pose: Pose.WandForward, wand: false);
        var hand = feet + Figures.HandOf(Pose.WandForward) * 0.7f;
        Magnifier(s, hand + new Vector2(26f, 22f), 26f);
        Creatures.Cat(s, new Vector2(420f, 130f), 0.7f, Color.FromHex("F29B4A"), Color.FromHex("7FD04A"));
        return Color.FromHex("2F9E78");
    }

    public static Color Finale(Sketch s)
    {
        s.Backdrop(300f, Color.FromHex("A8F0EA"), s.Height, Color.FromHex("2BB3C8"));
        var sun = new Vector2(256f, 520f);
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
                float y = baseY - 60f * 2f * t * (1f - t);
                s.Polygon([new(x - 14f, y), new(x + 14f, y), new(x, y - 28f)], Color.FromHex(flags[(i + line * 2) % flags.Length]));
            }
        }

        s.Ellipse(new Vector2(120f, 300f), new Vector2(260f, 90f), Color.FromHex("6FC25A"));
        s.Ellipse(new Vector2(420f, 290f), new Vector2(220f, 70f), Color.FromHex("5AAE4A"));
        s.Rect(-4f, 100f, 520f, 200f, s.Vertical(100f, Color.FromHex("4FA044"), 300f, Color.FromHex("86CC5E")));

        PictureProps.Tree(s, new Vector2(440f, 270f), 200f, Color.FromHex("3E9A48"), Color.FromHex("7FCC5E"), Color.FromHex("8A5A3C"));
        PictureProps.WizardHat(s, new Vector2(452f, 420f), 38f, 40f, SpecialHat, SpecialHatLight, PicturePalette.Gold, stars: true, lean: 0.2f);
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
        HomeScenes.Skateboard(s, new Vector2(300f, 130f), 0.08f);
        Creatures.Dog(s, new Vector2(50f, 126f), 0.6f);
        IndoorScenes.PaintBrush(s, new Vector2(226f, 196f), new Vector2(274f, 222f), Color.FromHex("9B5DE5"));
        for (int i = 0; i < 3; i++)
            PictureProps.Flower(s, new Vector2(470f - i * 26f, 126f + (i % 2) * 12f), 11f, Color.FromHex(flags[i + 3]), PicturePalette.Gold);
        Balloon(s, new Vector2(40f, 450f), Color.FromHex("F25C54"));
        Balloon(s, new Vector2(70f, 480f), Color.FromHex("F7B32B"));
        return Color.FromHex("2BB3C8");
    }

    // A mirror in a silver frame, its glass a pale teal: the mirror world's own kind.
    private static void SilverMirror(Sketch s, Vector2 center, Vector2 radii)
    {
        s.Ellipse(center - new Vector2(0f, radii.Y * 1.05f), new Vector2(radii.X * 0.7f, radii.X * 0.12f), new Color(0f, 0.2f, 0.2f, 0.25f));
        PictureProps.Mirror(s, center, radii, Color.FromHex("CFF5F0"), Color.FromHex("5CC8C2"), Silver, SilverDeep);
        s.Ring(center, radii.X * 1.065f, 2f, SilverDeep);
    }

    private static void Hat(Sketch s, Vector2 shelf, int kind, PictureRandom random)
    {
        ReadOnlySpan<string> colors = ["D63A34", "3E8EDE", "4CB944", "9B5DE5", "F25C8A", "2B2B33"];
        var color = Color.FromHex(colors[random.Range(0, colors.Length)]);
        switch (kind)
        {
            case 0:
                s.Ellipse(shelf + new Vector2(0f, 4f), new Vector2(40f, 7f), PicturePalette.Outline);
                s.RoundRect(shelf.X - 26f, shelf.Y + 4f, 52f, 62f, 6f, Color.FromHex("2B2B33"));
                s.Rect(shelf.X - 26f, shelf.Y + 14f, 52f, 12f, color);
                break;
            case 1:
                s.Ellipse(shelf + new Vector2(0f, 6f), new Vector2(46f, 10f), Color.FromHex("F2D48A"));
                s.Ellipse(shelf + new Vector2(0f, 18f), new Vector2(24f, 20f), Color.FromHex("E8C070"));
                s.Rect(shelf.X - 24f, shelf.Y + 10f, 48f, 8f, color);
                PictureProps.Flower(s, shelf + new Vector2(18f, 18f), 8f, PicturePalette.White, PicturePalette.Gold);
                break;
            case 2:
                s.BeginPath().ArcTo(shelf + new Vector2(0f, 8f), 30f, MathF.PI, 0f).Close();
                s.FillPath(color);
                for (int i = 0; i < 3; i++)
                    s.Line(shelf + new Vector2(-24f + i * 24f, 12f), shelf + new Vector2(-16f + i * 16f, 34f), 4f, Color.Lerp(color, PicturePalette.White, 0.3f));
                s.Rect(shelf.X - 31f, shelf.Y, 62f, 12f, Color.Lerp(color, PicturePalette.Outline, 0.25f));
                s.Circle(shelf + new Vector2(0f, 44f), 10f, PicturePalette.White);
                break;
            case 3:
                s.Polygon([shelf + new Vector2(-24f, 2f), shelf + new Vector2(24f, 2f), shelf + new Vector2(0f, 70f)], color);
                for (int i = 1; i < 3; i++)
                    s.Line(shelf + new Vector2(-24f + i * 7f, 2f + i * 20f), shelf + new Vector2(24f - i * 7f, 2f + i * 20f), 6f, PicturePalette.White);
                s.Circle(shelf + new Vector2(0f, 72f), 7f, PicturePalette.Gold);
                break;
            case 4:
                s.Ellipse(shelf + new Vector2(0f, 8f), new Vector2(44f, 9f), Color.FromHex("A0643A"), 0.08f);
                s.RoundRect(shelf.X - 22f, shelf.Y + 8f, 44f, 32f, 12f, Color.FromHex("B57A44"));
                s.Rect(shelf.X - 22f, shelf.Y + 12f, 44f, 7f, Color.FromHex("6B3A20"));
                break;
            default:
                s.BeginPath().ArcTo(shelf + new Vector2(0f, 4f), 28f, MathF.PI, 0f).Close();
                s.FillPath(color);
                s.Ellipse(shelf + new Vector2(30f, 6f), new Vector2(24f, 6f), Color.Lerp(color, PicturePalette.Outline, 0.3f));
                s.Circle(shelf + new Vector2(0f, 32f), 4f, Color.Lerp(color, PicturePalette.Outline, 0.3f));
                break;
        }
    }

    private static void Magnifier(Sketch s, Vector2 lens, float radius)
    {
        s.Line(lens + new Vector2(-radius * 0.7f, -radius * 0.7f), lens + new Vector2(-radius * 1.7f, -radius * 1.7f), radius * 0.4f, Color.FromHex("7A4A2A"));
        s.Circle(lens, radius, new Color(0.85f, 0.97f, 1f, 0.55f));
        s.Ring(lens, radius, radius * 0.22f, Color.FromHex("D63A34"));
        s.Ellipse(lens + new Vector2(-radius * 0.3f, radius * 0.35f), new Vector2(radius * 0.25f, radius * 0.12f), new Color(1f, 1f, 1f, 0.8f), 0.7f);
    }

    private static void Balloon(Sketch s, Vector2 center, Color color)
    {
        s.Curve(center - new Vector2(0f, 30f), center + new Vector2(10f, -70f), center + new Vector2(-4f, -130f), 2f, PicturePalette.Outline.WithAlpha(0.6f));
        s.Ellipse(center, new Vector2(24f, 30f), color);
        s.Polygon([center + new Vector2(-5f, -34f), center + new Vector2(5f, -34f), center + new Vector2(0f, -28f)], color);
        s.Ellipse(center + new Vector2(-8f, 10f), new Vector2(5f, 9f), new Color(1f, 1f, 1f, 0.5f), -0.4f);
    }
}
