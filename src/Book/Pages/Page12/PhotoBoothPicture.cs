// The printed picture of page 12, the photo booth. It paints the whole canvas
// and returns the accent colour of its page frame.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Painting runs from back to front, because each shape covers the ones before it: wall, small
/// frames, floor, big frame, Tobbin, tripod camera, and last the curtains. Paint places everything
/// in fixed canvas coordinates, with y growing upward, and hands the repeated pieces to SmallFrame
/// and Curtain. SmallFrame works outward from the centre of its rectangle, while Curtain draws in
/// its own shifted and possibly flipped coordinates. Nothing is kept between calls; the sketch
/// passed in receives all the drawing.
/// </summary>
internal static class PhotoBoothPicture
{
    public static Color Paint(Sketch s)
    {
        s.Backdrop(112f, Color.FromHex("6E1E38"), s.Height, Color.FromHex("A8345A"));
        // Stripes start at x = 0, 48 and so on up to 480, eleven in all, each 18 wide with a gap
        // of 30.
        for (int x = 0; x < 520; x += 48)
            s.Rect(x, 200f, 18f, 480f, new Color(1f, 0.8f, 0.85f, 0.07f));

        SmallFrame(s, new Rect(96f, 540f, 66f, 80f), oval: true, FrameArt.Horse);
        SmallFrame(s, new Rect(180f, 554f, 76f, 62f), oval: false, FrameArt.Hat);
        SmallFrame(s, new Rect(274f, 544f, 64f, 78f), oval: true, FrameArt.Cat);
        SmallFrame(s, new Rect(354f, 552f, 76f, 64f), oval: false, FrameArt.Sunset);

        // The floor's top at 212 covers the feet of the stripes, which begin at 200; the big frame
        // starts at 190 and so overlaps the floor.
        s.Rect(-4f, 100f, 520f, 112f, s.Vertical(100f, Color.FromHex("5A2E1E"), 212f, Color.FromHex("8A4A2A")));
        var frame = new Rect(96f, 190f, 280f, 320f);
        s.DropShadow(frame.X, frame.Y, frame.Width, frame.Height, 18f, new Vector2(5f, -8f), 12f, new Color(0.15f, 0f, 0.05f, 0.45f));
        s.RoundRect(frame.X, frame.Y, frame.Width, frame.Height, 18f, s.Vertical(frame.Y, PicturePalette.GoldDeep, frame.YMax, PicturePalette.Gold));
        var inner = frame.Inset(22f);
        s.RoundRect(inner.X, inner.Y, inner.Width, inner.Height, 8f, s.Radial(inner.Center + new Vector2(0f, 40f), 230f, Color.FromHex("FFF3C9"), Color.FromHex("F5B8C8")));
        for (int i = 0; i < 4; i++)
        {
            // The 11 is half of the 22 inset, which centres each stud on the moulding. Even i is
            // left and odd is right; 0 and 1 are the bottom pair, 2 and 3 the top.
            var corner = new Vector2(i % 2 == 0 ? frame.XMin + 11f : frame.XMax - 11f, i < 2 ? frame.YMin + 11f : frame.YMax - 11f);
            s.Circle(corner, 14f, PicturePalette.Gold);
            PictureProps.Star(s, corner, 9f, PicturePalette.Cream);
        }
        s.Circle(new Vector2(frame.Center.X, frame.YMax + 4f), 22f, PicturePalette.Gold);
        s.Circle(new Vector2(frame.Center.X, frame.YMax + 4f), 14f, Color.FromHex("D63A6A"));

        Figures.Tobbin(s, new Vector2(226f, 206f), 1.02f, pose: Pose.WandUp);
        PictureProps.Sparkle(s, new Vector2(330f, 420f), 16f, PicturePalette.White);

        // This is the point on the floor under the camera, and every tripod part is an offset from
        // it, so moving it moves them all. The legs meet 180 above it, 4 inside the body that
        // starts at 176 and hides the joint.
        var tripod = new Vector2(440f, 120f);
        s.Line(tripod + new Vector2(-30f, 0f), tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.Line(tripod + new Vector2(30f, 0f), tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.Line(tripod, tripod + new Vector2(0f, 180f), 6f, Color.FromHex("2B2B33"));
        s.RoundRect(tripod.X - 40f, tripod.Y + 176f, 70f, 50f, 10f, Color.FromHex("3A3A46"));
        s.Circle(tripod + new Vector2(-46f, 201f), 18f, Color.FromHex("5C5C6E"));
        s.Circle(tripod + new Vector2(-46f, 201f), 11f, Color.FromHex("7FC6F0"));
        s.Circle(tripod + new Vector2(-49f, 205f), 4f, new Color(1f, 1f, 1f, 0.8f));
        s.RoundRect(tripod.X - 12f, tripod.Y + 224f, 26f, 14f, 4f, Color.FromHex("5C5C6E"));
        // The flash block spans x from -12 to 14, so its middle is 1; the light sits 8 above its
        // top at 238.
        PictureProps.Glow(s, tripod + new Vector2(1f, 246f), 40f, new Color(1f, 1f, 0.85f, 0.9f));
        PictureProps.Sparkle(s, tripod + new Vector2(1f, 246f), 26f, PicturePalette.White);

        Curtain(s, -4f, 64f, mirrored: false);
        Curtain(s, 516f, 64f, mirrored: true);
        return Color.FromHex("C2304F");
    }

    private enum FrameArt { Horse, Hat, Cat, Sunset }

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
        // Leaves a 9 wide border on each side: a 66 x 80 frame has half sizes 33 x 40, giving a
        // picture of 24 x 31. Either side of the frame must therefore be longer than 18.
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
        // The drawings use mostly fixed offsets and are not clipped to the picture, so a smaller
        // frame could let them spill over its border.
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
                // The sun goes first so the ground can cover its lower part. With a 76 x 64 frame
                // the ground ends 4.6 below the centre, while the sun reaches from 20 below to 8
                // above. The ground is a plain rectangle, which suits only a rectangular frame.
                s.Circle(center + new Vector2(0f, -6f), 14f, Color.FromHex("FFE066"));
                s.Rect(center.X - picture.X, center.Y - picture.Y, picture.X * 2f, picture.Y * 0.8f, Color.FromHex("5A9A4A"));
                break;
        }
    }

    private static void Curtain(Sketch s, float edge, float width, bool mirrored)
    {
        using var place = s.Place(new Vector2(edge, 0f), 1f, mirrored);
        var path = s.BeginPath();
        // With a width of 64 the cloth reaches 94 at the top, narrows to 28.8 at height 330 and
        // widens to 51.2 at the hem.
        path.MoveTo(new Vector2(0f, 680f)).LineTo(new Vector2(width + 30f, 680f))
            .QuadraticTo(new Vector2(width, 420f), new Vector2(width * 0.45f, 330f))
            .QuadraticTo(new Vector2(width * 0.7f, 200f), new Vector2(width * 0.8f, 100f))
            .LineTo(new Vector2(0f, 100f)).Close();
        s.FillPath(s.Horizontal(0f, Color.FromHex("5E0E22"), width, Color.FromHex("B3203E")));
        for (int i = 1; i < 3; i++)
            s.Curve(new Vector2(width * 0.3f * i, 670f), new Vector2(width * 0.28f * i, 420f), new Vector2(width * 0.18f * i, 110f), 3f, new Color(0.35f, 0f, 0.08f, 0.45f));
        // The tie sits exactly where the two curves meet, so its height and 0.45 factor must
        // change together with theirs.
        s.Ellipse(new Vector2(width * 0.45f, 330f), new Vector2(12f, 9f), PicturePalette.Gold);
    }
}
