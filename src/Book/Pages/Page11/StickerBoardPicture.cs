// The printed picture of page 11, the sticker board. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds the picture from back to front: dotted backdrop, framed cork with speckles, stickers and
/// pins, then the shelf with Quenby and a sticker sheet. Whatever is painted later covers what is
/// there, so the order of the steps in Paint is part of the layout. Sticker draws one sticker by
/// calling StickerBacking twice, for the shadow and for the white edge, and then adding the
/// coloured picture.
/// </summary>
internal static class StickerBoardPicture
{
    private static readonly Color StickerShadow = new(0.1f, 0.05f, 0f, 0.3f);

    public static Color Paint(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("2F5FC4"), s.Height, Color.FromHex("5C8FEA"));
        // Odd rows move right by 30, half the step of 60, which staggers the dots. The board and
        // the shelf later cover many of them.
        for (int row = 0; row < 12; row++)
            for (int col = 0; col < 9; col++)
                s.Circle(new Vector2(col * 60f + (row % 2) * 30f, 130f + row * 48f), 4f, new Color(1f, 1f, 1f, 0.18f));

        var board = new Rect(52f, 236f, 408f, 380f);
        s.DropShadow(board.X, board.Y, board.Width, board.Height, 14f, new Vector2(4f, -8f), 12f, new Color(0f, 0f, 0.2f, 0.35f));
        s.RoundRect(board.X, board.Y, board.Width, board.Height, 14f, s.Vertical(board.Y, Color.FromHex("8A5430"), board.YMax, Color.FromHex("B57A44")));
        // The cork is painted over the middle of the board, so the frame is simply the strip of 16
        // left around it.
        var cork = board.Inset(16f);
        s.Rect(cork.X, cork.Y, cork.Width, cork.Height, s.Radial(cork.Center, 260f, Color.FromHex("E3B477"), Color.FromHex("C99355")));
        var random = new PictureRandom(1111);
        for (int i = 0; i < 260; i++)
        {
            // The margin of 2 equals the largest speckle radius, which keeps the speckles off the
            // frame. Position, radius and colour draw from one generator in turn, so an added or
            // moved draw changes all the speckles after it.
            var p = new Vector2(random.Range(cork.XMin + 2f, cork.XMax - 2f), random.Range(cork.YMin + 2f, cork.YMax - 2f));
            s.Circle(p, random.Range(0.8f, 2f), random.Chance(0.5f) ? Color.FromHex("A8743E") : Color.FromHex("F0C88E"));
        }

        // Centres and sizes are set by hand to stay on the cork, x 68 to 444 and y 252 to 600. The
        // heart's backing, for one, has size 36 + 6 = 42 around y 548, reaching about 590.
        Sticker(s, new Vector2(130f, 530f), 40f, StickerKind.Star, Color.FromHex("FFC629"));
        Sticker(s, new Vector2(250f, 548f), 36f, StickerKind.Heart, Color.FromHex("F0436A"));
        Sticker(s, new Vector2(372f, 520f), 44f, StickerKind.Rainbow, Color.FromHex("F25C54"));
        Sticker(s, new Vector2(124f, 404f), 38f, StickerKind.Smiley, Color.FromHex("FFD23F"));
        Sticker(s, new Vector2(240f, 420f), 40f, StickerKind.Moon, Color.FromHex("9B5DE5"));
        Sticker(s, new Vector2(360f, 400f), 38f, StickerKind.Flower, Color.FromHex("FF8FB1"));
        Sticker(s, new Vector2(150f, 300f), 34f, StickerKind.Fish, Color.FromHex("F28A2E"));
        Sticker(s, new Vector2(300f, 306f), 36f, StickerKind.Star, Color.FromHex("4CB944"));
        ReadOnlySpan<string> pins = ["E23C3C", "3E8EDE", "F7B32B", "4CB944"];
        // The count has to match the four colours in pins, which are indexed directly here; the
        // sheet's six dots further down wrap around instead.
        for (int i = 0; i < 4; i++)
        {
            var pin = new Vector2(100f + i * 104f, 588f);
            s.DropShadow(pin, new Vector2(8f), new Vector2(2f, -3f), 2.5f, StickerShadow);
            s.Circle(pin, 8f, Color.FromHex(pins[i]));
            s.Circle(pin + new Vector2(-2.5f, 2.5f), 2.5f, new Color(1f, 1f, 1f, 0.7f));
        }

        // Runs from x -4 to 516, past both sides of the picture, so no end of the shelf shows. The
        // pale strip after it covers the top edge at 210.
        s.Rect(-4f, 100f, 520f, 110f, s.Vertical(100f, Color.FromHex("C98A4E"), 210f, Color.FromHex("E2B07A")));
        s.Rect(-4f, 206f, 520f, 8f, Color.FromHex("F4F0E6"));
        Figures.Quenby(s, new Vector2(420f, 126f), 0.72f, mirrored: true, pose: Pose.WandUp);
        s.RoundRect(40f, 124f, 120f, 70f, 8f, PicturePalette.White);
        for (int i = 0; i < 6; i++)
            s.Circle(new Vector2(62f + (i % 3) * 38f, 145f + (i / 3) * 28f), 10f, Color.FromHex(pins[i % pins.Length]));
        // The same blue as the lower end of the backdrop; change both together to keep frame and
        // picture matched.
        return Color.FromHex("2F5FC4");
    }

    /// <summary>
    /// Separate from StickerArt.Kind and never used as a number, so the order here is free. A new
    /// kind gets the round default backing but stays a blank white disc until Sticker has a case
    /// for it.
    /// </summary>
    private enum StickerKind { Star, Heart, Rainbow, Smiley, Moon, Flower, Fish }

    // A die-cut sticker: a white backing around the picture, so that every kind reads as a sticker, lifted
    // off the cork by a shadow of the backing alone.
    private static void Sticker(Sketch s, Vector2 center, float size, StickerKind kind, Color color)
    {
        // The blur covers only the shadow; the white backing must be drawn after it ends to keep a
        // sharp edge.
        using (s.Blurred(3f))
            StickerBacking(s, center + new Vector2(3f, -4f), size, kind, StickerShadow);
        StickerBacking(s, center, size, kind, PicturePalette.White);
        switch (kind)
        {
            case StickerKind.Star:
                PictureProps.Star(s, center, size - 2f, color);
                break;
            case StickerKind.Heart:
                PictureProps.Heart(s, center, size - 2f, color);
                break;
            case StickerKind.Rainbow:
                ReadOnlySpan<string> bands = ["F25C54", "F7B32B", "4CB944", "3E8EDE"];
                for (int i = 0; i < bands.Length; i++)
                {
                    // Band radii fall by 0.17 of the size, exactly the stroke width, so the bands
                    // touch without gaps. They cover 0.385 to 1.065 of the size, within the
                    // backing's 0.27 to 1.17.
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
                // White like the round backing, so the bite looks cut out of the moon. The star
                // goes on afterwards, or the bite would cover it.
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

    /// <summary>
    /// The outline depends only on kind and size, so shadow and white edge have the same shape. It
    /// must stay larger than the picture: a star of size 40 is drawn at 38 on a backing of 46.
    /// </summary>
    private static void StickerBacking(Sketch s, Vector2 center, float size, StickerKind kind, Color color)
    {
        switch (kind)
        {
            case StickerKind.Star:
                PictureProps.Star(s, center, size + 6f, color);
                break;
            case StickerKind.Heart:
                PictureProps.Heart(s, center, size + 6f, color);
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
}
