// The pictures of the playrooms: the sticker board (page 11), the photo booth (page 12) and the potion
// lab (page 13). Each paints the whole canvas and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PlayroomScenes
{
    private static readonly Color StickerShadow = new(0.1f, 0.05f, 0f, 0.3f);

    public static Color StickerBoard(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("2F5FC4"), s.Height, Color.FromHex("5C8FEA"));
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 9; col++)
                s.Circle(new Vector2(col * 60f + (row % 2) * 30f, 130f + row * 48f), 4f, new Color(1f, 1f, 1f, 0.18f));

        var board = new Rect(52f, 236f, 408f, 380f);
        s.DropShadow(board.X, board.Y, board.Width, board.Height, 14f, new Vector2(4f, -8f), 12f, new Color(0f, 0f, 0.2f, 0.35f));
        s.RoundRect(board.X, board.Y, board.Width, board.Height, 14f, s.Vertical(board.Y, Color.FromHex("8A5430"), board.YMax, Color.FromHex("B57A44")));
        var cork = board.Inset(16f);
        s.Rect(cork.X, cork.Y, cork.Width, cork.Height, s.Radial(cork.Center, 260f, Color.FromHex("E3B477"), Color.FromHex("C99355")));
        var random = new PictureRandom(1111);
        for (int i = 0; i < 260; i++)
        {
            var p = new Vector2(random.Range(cork.XMin + 2f, cork.XMax - 2f), random.Range(cork.YMin + 2f, cork.YMax - 2f));
            s.Circle(p, random.Range(0.8f, 2f), random.Chance(0.5f) ? Color.FromHex("A8743E") : Color.FromHex("F0C88E"));
        }

        Sticker(s, new Vector2(130f, 530f), 40f, StickerKind.Star, Color.FromHex("FFC629"));
        Sticker(s, new Vector2(250f, 548f), 36f, StickerKind.Heart, Color.FromHex("F0436A"));
        Sticker(s, new Vector2(372f, 520f), 44f, StickerKind.Rainbow, Color.FromHex("F25C54"));
        Sticker(s, new Vector2(124f, 404f), 38f, StickerKind.Smiley, Color.FromHex("FFD23F"));
        Sticker(s, new Vector2(240f, 420f), 40f, StickerKind.Moon, Color.FromHex("9B5DE5"));
        Sticker(s, new Vector2(360f, 400f), 38f, StickerKind.Flower, Color.FromHex("FF8FB1"));
        Sticker(s, new Vector2(150f, 300f), 34f, StickerKind.Fish, Color.FromHex("F28A2E"));
        Sticker(s, new Vector2(300f, 306f), 36f, StickerKind.Star, Color.FromHex("4CB944"));
        ReadOnlySpan<string> pins = ["E23C3C", "3E8EDE", "F7B32B", "4CB944"];
        for (int i = 0; i < 4; i++)
        {
            var pin = new Vector2(100f + i * 104f, 588f);
            s.Circle(pin + new Vector2(2f, -3f), 8f, StickerShadow);
            s.Circle(pin, 8f, Color.FromHex(pins[i]));
            s.Circle(pin + new Vector2(-2.5f, 2.5f), 2.5f, new Color(1f, 1f, 1f, 0.7f));
        }

        s.Rect(-4f, 100f, 520f, 110f, s.Vertical(100f, Color.FromHex("C98A4E"), 210f, Color.FromHex("E2B07A")));
        s.Rect(-4f, 206f, 520f, 8f, Color.FromHex("F4F0E6"));
        Figures.Quenby(s, new Vector2(420f, 126f), 0.72f, mirrored: true, pose: Pose.WandUp);
        s.RoundRect(40f, 124f, 120f, 70f, 8f, PicturePalette.White);
        for (int i = 0; i < 6; i++)
            s.Circle(new Vector2(62f + (i % 3) * 38f, 145f + (i / 3) * 28f), 10f, Color.FromHex(pins[i % pins.Length]));
        return Color.FromHex("2F5FC4");
    }

    public static Color PhotoBooth(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("6E1E38"), s.Height, Color.FromHex("A8345A"));
        for (int x = 0; x < 520; x += 48)
            s.Rect(x, 200f, 18f, 480f, new Color(1f, 0.8f, 0.85f, 0.07f));

        SmallFrame(s, new Rect(96f, 540f, 66f, 80f), oval: true, FrameArt.Horse);
        SmallFrame(s, new Rect(180f, 554f, 76f, 62f), oval: false, FrameArt.Hat);
        SmallFrame(s, new Rect(274f, 544f, 64f, 78f), oval: true, FrameArt.Cat);
        SmallFrame(s, new Rect(354f, 552f, 76f, 64f), oval: false, FrameArt.Sunset);

        s.Rect(-4f, 100f, 520f, 112f, s.Vertical(100f, Color.FromHex("5A2E1E"), 212f, Color.FromHex("8A4A2A")));
        var frame = new Rect(96f, 190f, 280f, 320f);
        s.DropShadow(frame.X, frame.Y, frame.Width, frame.Height, 18f, new Vector2(5f, -8f), 12f, new Color(0.15f, 0f, 0.05f, 0.45f));
        s.RoundRect(frame.X, frame.Y, frame.Width, frame.Height, 18f, s.Vertical(frame.Y, PicturePalette.GoldDeep, frame.YMax, PicturePalette.Gold));
        var inner = frame.Inset(22f);
        s.RoundRect(inner.X, inner.Y, inner.Width, inner.Height, 8f, s.Radial(inner.Center + new Vector2(0f, 40f), 230f, Color.FromHex("FFF3C9"), Color.FromHex("F5B8C8")));
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i % 2 == 0 ? frame.XMin + 11f : frame.XMax - 11f, i < 2 ? frame.YMin + 11f : frame.YMax - 11f);
            s.Circle(corner, 14f, PicturePalette.Gold);
            PictureProps.Star(s, corner, 9f, PicturePalette.Cream);
        }
        s.Circle(new Vector2(frame.Center.X, frame.YMax + 4f), 22f, PicturePalette.Gold);
        s.Circle(new Vector2(frame.Center.X, frame.YMax + 4f), 14f, Color.FromHex("D63A6A"));

        Figures.Tobbin(s, new Vector2(226f, 206f), 1.02f, pose: Pose.WandUp);
        PictureProps.Sparkle(s, new Vector2(330f, 420f), 16f, PicturePalette.White);

        var tripod = new Vector2(440f, 120f);
        s.Line(tripod + new Vector2(-30f, 0f), tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.Line(tripod + new Vector2(30f, 0f), tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.Line(tripod, tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.RoundRect(tripod.X - 40f, tripod.Y + 176f, 70f, 50f, 10f, Color.FromHex("3A3A46"));
        s.Circle(tripod + new Vector2(-46f, 201f), 18f, Color.FromHex("5C5C6E"));
        s.Circle(tripod + new Vector2(-46f, 201f), 11f, Color.FromHex("7FC6F0"));
        s.Circle(tripod + new Vector2(-49f, 205f), 4f, new Color(1f, 1f, 1f, 0.8f));
        s.RoundRect(tripod.X - 12f, tripod.Y + 224f, 26f, 14f, 4f, Color.FromHex("5C5C6E"));
        PictureProps.Glow(s, tripod + new Vector2(1f, 246f), 40f, new Color(1f, 1f, 0.85f, 0.9f));
        PictureProps.Sparkle(s, tripod + new Vector2(1f, 246f), 26f, PicturePalette.White);

        Curtain(s, -4f, 64f, mirrored: false);
        Curtain(s, 516f, 64f, mirrored: true);
        return Color.FromHex("C2304F");
    }

    public static Color PotionLab(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("FFC9E0"), s.Height, Color.FromHex("F59AC7"));
        for (int x = 0; x < 520; x += 64)
            s.Rect(x, 240f, 32f, 440f, new Color(1f, 1f, 1f, 0.14f));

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
                int shape = (k + shelf) % 3;
                float width = Bottle(s, new Vector2(x, y), shape, liquid, random.Range(0.8f, 1.1f));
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

        Figures.Quenby(s, new Vector2(104f, 150f), 0.82f, pose: Pose.WandForward);
        Lollipop(s, new Vector2(470f, 236f), Color.FromHex("FF7FA8"), Color.FromHex("FFFFFF"));
        Lollipop(s, new Vector2(494f, 236f), Color.FromHex("7DE3C3"), Color.FromHex("FFF6A8"));
        return Color.FromHex("E0569A");
    }

    private enum StickerKind { Star, Heart, Rainbow, Smiley, Moon, Flower, Fish }

    private enum FrameArt { Horse, Hat, Cat, Sunset }

    // A die-cut sticker: a white backing around the picture, so that every kind reads as a sticker, lifted
    // off the cork by a shadow of the backing alone.
    private static void Sticker(Sketch s, Vector2 center, float size, StickerKind kind, Color color)
    {
        StickerBacking(s, center + new Vector2(3f, -4f), size, kind, StickerShadow);
        StickerBacking(s, center, size, kind, PicturePalette.White);
        switch (kind)
        {
            case StickerKind.Star:
                PictureProps.Star(s, center, size - 2f, color);
                break;
            case StickerKind.Heart:
                Heart(s, center, size - 2f, color);
                break;
            case StickerKind.Rainbow:
                ReadOnlySpan<string> bands = ["F25C54", "F7B32B", "4CB944", "3E8EDE"];
                for (int i = 0; i < bands.Length; i++)
                {
                    s.BeginPath().ArcTo(center - new Vector2(0f, size * 0.4f), size * (0.98f - i * 0.17f), MathF.PI, 0f);
                    s.StrokePath(size * 0.17f, Color.FromHex(bands[i]));
                }
                break;
            case StickerKind.Smiley:
                s.Circle(center, size - 2f, color);
                PictureProps.Face(s, center + new Vector2(0f, 4f), size * 0.9f, PicturePalette.Outline);
                break;
            case StickerKind.Moon:
                s.Circle(center, size - 2f, color);
                s.Circle(center + new Vector2(size * 0.42f, size * 0.2f), size * 0.7f, PicturePalette.White);
                PictureProps.Star(s, center + new Vector2(size * 0.5f, -size * 0.3f), size * 0.2f, PicturePalette.Gold);
                break;
            case StickerKind.Flower:
                PictureProps.Flower(s, center, size * 0.95f, color, PicturePalette.Gold);
                break;
            case StickerKind.Fish:
                Creatures.Fish(s, center + new Vector2(size * 0.1f, 0f), size * 1.7f, color, PicturePalette.Gold);
                break;
        }
    }

    private static void StickerBacking(Sketch s, Vector2 center, float size, StickerKind kind, Color color)
    {
        switch (kind)
        {
            case StickerKind.Star:
                PictureProps.Star(s, center, size + 6f, color);
                break;
            case StickerKind.Heart:
                Heart(s, center, size + 6f, color);
                break;
            case StickerKind.Rainbow:
                s.BeginPath().ArcTo(center - new Vector2(0f, size * 0.4f), size * 0.72f, MathF.PI, 0f);
                s.StrokePath(size * 0.9f, color);
                break;
            case StickerKind.Fish:
                s.Ellipse(center, new Vector2(size * 1.2f, size * 0.8f), color);
                break;
            default:
                s.Circle(center, size + 5f, color);
                break;
        }
    }

    private static void Heart(Sketch s, Vector2 center, float size, Brush brush)
    {
        var path = s.BeginPath();
        path.MoveTo(center + new Vector2(0f, -size))
            .CubicTo(center + new Vector2(-size * 0.6f, -size * 0.45f), center + new Vector2(-size * 1.25f, size * 0.1f), center + new Vector2(-size * 0.9f, size * 0.62f))
            .CubicTo(center + new Vector2(-size * 0.6f, size * 1.02f), center + new Vector2(-size * 0.1f, size * 0.9f), center + new Vector2(0f, size * 0.5f))
            .CubicTo(center + new Vector2(size * 0.1f, size * 0.9f), center + new Vector2(size * 0.6f, size * 1.02f), center + new Vector2(size * 0.9f, size * 0.62f))
            .CubicTo(center + new Vector2(size * 1.25f, size * 0.1f), center + new Vector2(size * 0.6f, -size * 0.45f), center + new Vector2(0f, -size))
            .Close();
        s.FillPath(brush);
    }

    private static void SmallFrame(Sketch s, Rect rect, bool oval, FrameArt art)
    {
        var center = rect.Center;
        var half = rect.Size * 0.5f;
        var shadow = new Color(0.1f, 0f, 0.05f, 0.4f);
        if (oval)
        {
            s.DropShadow(center, half, new Vector2(3f, -5f), 6f, shadow);
            s.Ellipse(center, half, PicturePalette.Gold);
        }
        else
        {
            s.DropShadow(rect.X, rect.Y, rect.Width, rect.Height, 6f, new Vector2(3f, -5f), 6f, shadow);
            s.RoundRect(rect.X, rect.Y, rect.Width, rect.Height, 6f, PicturePalette.Wood);
        }
        var picture = half - new Vector2(9f);
        Color back = art switch
        {
            FrameArt.Horse => Color.FromHex("9ED8F5"),
            FrameArt.Hat => Color.FromHex("D9CCF5"),
            FrameArt.Cat => Color.FromHex("FFE39A"),
            _ => Color.FromHex("FFB36B"),
        };
        if (oval)
            s.Ellipse(center, picture, back);
        else
            s.Rect(center.X - picture.X, center.Y - picture.Y, picture.X * 2f, picture.Y * 2f, back);
        switch (art)
        {
            case FrameArt.Horse:
                s.Ellipse(center + new Vector2(4f, -4f), new Vector2(16f, 9f), PicturePalette.HorseCoat, -0.8f);
                s.Ellipse(center + new Vector2(-6f, 10f), new Vector2(10f, 16f), PicturePalette.HorseCoat, -0.3f);
                s.Line(center + new Vector2(-14f, 24f), center + new Vector2(-16f, -6f), 6f, PicturePalette.HorseMane);
                s.Circle(center + new Vector2(0f, 6f), 2.2f, PicturePalette.Outline);
                break;
            case FrameArt.Hat:
                PictureProps.WizardHat(s, center + new Vector2(0f, -18f), 44f, 40f, PicturePalette.QuenbyHat, PicturePalette.QuenbyHatLight, PicturePalette.Gold, stars: true);
                break;
            case FrameArt.Cat:
                Creatures.Cat(s, center + new Vector2(0f, -28f), 0.55f, Color.FromHex("3B3340"), Color.FromHex("9AE06A"));
                break;
            default:
                s.Circle(center + new Vector2(0f, -6f), 14f, Color.FromHex("FFE066"));
                s.Rect(center.X - picture.X, center.Y - picture.Y, picture.X * 2f, picture.Y * 0.8f, Color.FromHex("5A9A4A"));
                break;
        }
    }

    private static void Curtain(Sketch s, float edge, float width, bool mirrored)
    {
        using var place = s.Place(new Vector2(edge, 0f), 1f, mirrored);
        var path = s.BeginPath();
        path.MoveTo(new Vector2(0f, 680f)).LineTo(new Vector2(width + 30f, 680f))
            .QuadraticTo(new Vector2(width, 420f), new Vector2(width * 0.45f, 330f))
            .QuadraticTo(new Vector2(width * 0.7f, 200f), new Vector2(width * 0.8f, 100f))
            .LineTo(new Vector2(0f, 100f)).Close();
        s.FillPath(s.Horizontal(0f, Color.FromHex("5E0E22"), width, Color.FromHex("B3203E")));
        for (int i = 1; i < 3; i++)
            s.Curve(new Vector2(width * 0.3f * i, 670f), new Vector2(width * 0.28f * i, 420f), new Vector2(width * 0.18f * i, 110f), 3f, new Color(0.35f, 0f, 0.08f, 0.45f));
        s.Ellipse(new Vector2(width * 0.45f, 330f), new Vector2(12f, 9f), PicturePalette.Gold);
    }

    // A bottle standing on the shelf at foot: a round flask, a tall bottle or a heart-shaped flask. Returns its width.
    private static float Bottle(Sketch s, Vector2 foot, int shape, Color liquid, float scale)
    {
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
                Heart(s, new(24f, 26f), 24f, glass);
                Heart(s, new(24f, 24f), 19f, liquid);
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
