// The covers: Tindlewick's front (the wand duel before the magic mirrors) and back (the last scene, with
// the barcode and the publisher's mark), and the fronts of the sibling books Vantrelle and Skellory. All
// three fronts share the series look: a full-bleed picture, a framed title plate at the top and a border.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints four flat cover pictures onto a Sketch that the caller supplies; nothing is returned or
/// kept between calls. Later strokes cover earlier ones, so the methods work from backdrop to
/// scenery to figures to lettering, and moving a call changes what hides what. Heights grow upwards
/// from the bottom edge, as the backdrops and the title plate measured down from s.Height show.
/// Cover, Vantrelle and Skellory scatter Stars first and finish with TitlePlate and then Border,
/// while BackCover ends with Border alone. Paths follow a fixed order too: BeginPath, the outline,
/// then FillPath or StrokePath.
/// </summary>
internal static class CoverPictures
{
    // The back cover's words about the book, one printed line each.
    private static readonly string[] Blurb =
    [
        "Meet Quenby, a young wizard!",
        "Hold your phone over a page",
        "and watch her world stand up,",
        "wave, splash and play.",
    ];

    /// <summary>
    /// The scene is balanced about x = 256: mirrors stand 152 to either side, duellists 136, and
    /// the burst sits on the middle line. Move one of a pair and its partner must move equally.
    /// </summary>
    public static void Cover(Sketch s)
    {
        s.Backdrop(160f, Color.FromHex("F79AB8"), s.Height, Color.FromHex("3E1A66"));
        var random = new PictureRandom(1);
        Stars(s, random, 30, 330f, Color.FromHex("FFF3C4"));

        var left = new Vector2(104f, 350f);
        var right = new Vector2(408f, 350f);
        PictureProps.Glow(s, left, 150f, new Color(1f, 0.85f, 1f, 0.45f));
        PictureProps.Glow(s, right, 150f, new Color(1f, 0.85f, 1f, 0.45f));
        PictureProps.Mirror(s, left, new Vector2(72f, 104f), Color.FromHex("F6E1FF"), Color.FromHex("A77BD8"), PicturePalette.Gold, PicturePalette.GoldDeep);
        PictureProps.Mirror(s, right, new Vector2(72f, 104f), Color.FromHex("F6E1FF"), Color.FromHex("A77BD8"), PicturePalette.Gold, PicturePalette.GoldDeep);

        s.Ellipse(new Vector2(256f, 140f), new Vector2(360f, 120f), Color.FromHex("7A3F9E"));
        // Covers the foot of the page from -4, just outside the edge, up to 136. The gradient
        // reaches the ellipse's own colour at 140, so the flat ground runs into the mound without
        // a visible seam.
        s.Rect(-4f, -4f, 520f, 140f, s.Vertical(0f, Color.FromHex("4A2470"), 140f, Color.FromHex("7A3F9E")));
        s.Ellipse(new Vector2(256f, 150f), new Vector2(210f, 40f), Color.FromHex("9457B8"));
        Figures.Horse(s, new Vector2(236f, 200f), 0.5f);

        Figures.Quenby(s, new Vector2(120f, 64f), 0.86f, pose: Pose.WandForward);
        Figures.Dashel(s, new Vector2(392f, 64f), 0.86f, mirrored: true, pose: Pose.WandForward);
        var burst = new Vector2(256f, 154f);
        PictureProps.Glow(s, burst, 70f, new Color(1f, 0.95f, 0.7f, 0.9f));
        // Eight rays, 45 degrees apart and turned by 0.2 radians so that none lies exactly level
        // or upright. They run from 20 to 44 units out, which leaves the centre free for the
        // sparkle, and alternate the two colours.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f + 0.2f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            s.Line(burst + dir * 20f, burst + dir * 44f, 5f, i % 2 == 0 ? PicturePalette.Gold : PicturePalette.DashelHatLight);
        }
        PictureProps.Sparkle(s, burst, 30f, PicturePalette.White);
        PictureProps.Star(s, burst + new Vector2(-36f, 40f), 8f, PicturePalette.Gold);
        PictureProps.Star(s, burst + new Vector2(34f, 44f), 7f, PicturePalette.DashelHatLight);

        TitlePlate(s, "TINDLEWICK", Color.FromHex("5A2A86"), PicturePalette.Gold, PicturePalette.GoldDeep, PicturePalette.Cream);
        Border(s, PicturePalette.Gold);
    }

    /// <summary>
    /// The sky comes first, then the hills over its lower part, then the figures on the hills. The
    /// panel, barcode and badge are painted afterwards so that no scenery covers them.
    /// </summary>
    public static void BackCover(Sketch s)
    {
        s.Backdrop(150f, Color.FromHex("FFD36E"), s.Height, Color.FromHex("C4548A"));
        // A dusk tint over the upper sky. It starts fully transparent at 400 and thickens to 0.6
        // at 680, so its lower edge does not show as a line across the backdrop.
        s.Rect(-4f, 400f, 520f, 280f, s.Vertical(400f, Color.FromHex("FF8F5E").WithAlpha(0f), 680f, Color.FromHex("8E3F8C").WithAlpha(0.6f)));
        var sun = new Vector2(256f, 250f);
        PictureProps.Glow(s, sun, 200f, new Color(1f, 0.95f, 0.7f, 0.7f));
        s.Circle(sun, 74f, Color.FromHex("FFE58A"));
        // Three haze bands at heights 260, 286 and 312, thinning from 5 to 4 to 3 units. The sun's
        // disc ends at 250 + 74 = 324, so they all cross its upper half.
        for (int i = 0; i < 3; i++)
            s.Rect(-4f, 260f + i * 26f, 520f, 5f - i, Color.FromHex("FFB36B").WithAlpha(0.55f));
        PictureProps.Cloud(s, new Vector2(100f, 360f), 110f, Color.FromHex("FFC7B0").WithAlpha(0.8f));
        PictureProps.Cloud(s, new Vector2(420f, 330f), 90f, Color.FromHex("FFC7B0").WithAlpha(0.8f));
        for (int i = 0; i < 5; i++)
            Bird(s, new Vector2(330f + i * 24f, 400f + (i % 2) * 16f));

        s.Ellipse(new Vector2(256f, 60f), new Vector2(380f, 200f), Color.FromHex("6E3A78"));
        s.Ellipse(new Vector2(256f, 40f), new Vector2(320f, 170f), Color.FromHex("82468A"));
        Figures.Horse(s, new Vector2(70f, 176f), 0.5f);
        Figures.Tobbin(s, new Vector2(190f, 184f), 0.5f, pose: Pose.Wave);
        Figures.Quenby(s, new Vector2(276f, 190f), 0.56f, pose: Pose.Wave);
        Figures.Dashel(s, new Vector2(372f, 184f), 0.52f, mirrored: true, pose: Pose.Wave);

        var blurb = new Rect(56f, 470f, 400f, 150f);
        s.RoundRect(blurb.X, blurb.Y, blurb.Width, blurb.Height, 20f, PicturePalette.Cream.WithAlpha(0.88f));
        s.BeginPath().AddRoundedRectangle(blurb.Inset(7f), 14f);
        s.StrokePath(2.5f, PicturePalette.GoldDeep.WithAlpha(0.8f));
        // Lines step down from the panel's top at 620: baselines or centres land at 578, 549, 520
        // and 491. The panel ends at 470, so a fifth line at 462 would fall below it; adding text
        // means changing the step or the panel.
        for (int line = 0; line < Blurb.Length; line++)
            Lettering.Line(s, Blurb[line], new Vector2(blurb.Center.X, blurb.YMax - 42f - line * 29f), 19f, blurb.Width - 48f, PicturePalette.Ink, TextAlignment.Center, bold: line == 0);

        var barcode = new Rect(350f, 22f, 136f, 84f);
        s.RoundRect(barcode.X, barcode.Y, barcode.Width, barcode.Height, 6f, PicturePalette.White);
        var random = new PictureRandom(16);
        float x = barcode.X + 10f;
        // Bars start at 360 and stop being added once x reaches 474. The widest, 4.5 units,
        // therefore ends before 478.5, still inside the white plate's edge at 486. The widths come
        // from the generator and do not encode the digits printed below.
        while (x < barcode.XMax - 12f)
        {
            float width = random.Pick<float>([1.5f, 1.5f, 3f, 4.5f]);
            s.Rect(x, barcode.Y + 26f, width, 50f, PicturePalette.Outline);
            x += width + random.Pick<float>([1.5f, 3f]);
        }
        Lettering.Centered(s, "5 012345 678900", new Vector2(barcode.Center.X, barcode.Y + 14f), 13f, PicturePalette.Outline);

        var logo = new Vector2(64f, 64f);
        s.Circle(logo, 40f, PicturePalette.Cream);
        s.Ring(logo, 34f, 3f, PicturePalette.QuenbyHat);
        PictureProps.WizardHat(s, logo + new Vector2(0f, -18f), 40f, 42f, PicturePalette.QuenbyHat, PicturePalette.QuenbyHatLight, PicturePalette.Gold, stars: true);
        Border(s, PicturePalette.Gold);
    }

    /// <summary>
    /// The one generator serves the stars, the pines and then the glowing specks, in that order. An
    /// extra or missing draw early on shifts the values that everything after it receives.
    /// </summary>
    public static void Vantrelle(Sketch s)
    {
        s.Backdrop(120f, Color.FromHex("2E7A4E"), s.Height, Color.FromHex("0A2A1E"));
        var random = new PictureRandom(2);
        Stars(s, random, 24, 380f, PicturePalette.Gold);
        var moon = new Vector2(408f, 462f);
        PictureProps.Glow(s, moon, 90f, PicturePalette.Gold.WithAlpha(0.4f));
        s.Circle(moon, 34f, Color.FromHex("FFE7A0"));

        s.Ellipse(new Vector2(256f, 150f), new Vector2(330f, 170f), Color.FromHex("1C5A38"));
        var castle = new Vector2(256f, 240f);
        // One brush, set in page heights from 200 to 440, is shared by the wall, battlements and
        // towers. Their shading therefore agrees at equal heights, whatever each shape's own foot.
        var wall = s.Vertical(castle.Y - 40f, PicturePalette.GoldDeep, castle.Y + 200f, PicturePalette.Gold);
        s.Rect(castle.X - 90f, castle.Y - 30f, 180f, 110f, wall);
        // Six battlements 20 wide with gaps of 12: the last starts at 160 and ends at 180, exactly
        // the wall's width, so both corners carry one.
        for (int i = 0; i < 6; i++)
            s.Rect(castle.X - 90f + i * 32f, castle.Y + 80f, 20f, 14f, wall);
        Tower(s, castle + new Vector2(-100f, -30f), 44f, 170f, wall);
        Tower(s, castle + new Vector2(100f, -30f), 44f, 170f, wall);
        Tower(s, castle + new Vector2(0f, 40f), 56f, 200f, wall);
        // The gate's arch has radius 26, the same as half the doorway, and sweeps from pi to 0, so
        // it starts where the left jamb stops and ends above the right one. Change the width and
        // the radius together.
        s.BeginPath().MoveTo(castle + new Vector2(-26f, -30f)).LineTo(castle + new Vector2(-26f, 20f)).ArcTo(castle + new Vector2(0f, 20f), 26f, MathF.PI, 0f).LineTo(castle + new Vector2(26f, -30f)).Close();
        s.FillPath(Color.FromHex("5A3A1A"));
        // The extra 28 from the third window on widens the middle step from 40 to 68, leaving room
        // for the gate. The windows start at -74, -34, 34 and 74 from the castle's centre.
        for (int i = 0; i < 4; i++)
            s.RoundRect(castle.X - 74f + i * 40f + (i >= 2 ? 28f : 0f), castle.Y + 44f, 12f, 18f, 6f, Color.FromHex("FFF3B8"));

        // Layer 0 is the far row, lighter and standing at 150; layer 1 is painted over it, darker
        // and standing at 40.
        for (int layer = 0; layer < 2; layer++)
        {
            var color = layer == 0 ? Color.FromHex("185034") : Color.FromHex("0F3A26");
            for (int i = 0; i < 8; i++)
            {
                float x = (layer == 0 ? 10f : 40f) + i * 66f + random.Range(-10f, 10f);
                // Keeps the far row clear of the castle. Trees 2 to 5 start between about 132 and
                // 350 and are dropped, which leaves two at each side. A dropped tree has already
                // used its draw for x but not the one for height.
                if (layer == 0 && MathF.Abs(x - castle.X) < 140f)
                    continue;
                Pine(s, new Vector2(x, layer == 0 ? 150f : 40f), random.Range(130f, 190f) - layer * 10f, color);
            }
        }
        for (int i = 0; i < 14; i++)
            PictureProps.Glow(s, new Vector2(random.Range(30f, 480f), random.Range(60f, 260f)), 8f, PicturePalette.Gold.WithAlpha(0.9f));

        TitlePlate(s, "VANTRELLE", Color.FromHex("14452C"), PicturePalette.Gold, PicturePalette.GoldDeep, PicturePalette.Gold);
        Border(s, PicturePalette.Gold);
    }

    /// <summary>
    /// The ship is painted from masts to sails to hull, and the sea last, so that the waves hide
    /// the bottom of the hull and she sits in the water.
    /// </summary>
    public static void Skellory(Sketch s)
    {
        s.Backdrop(200f, Color.FromHex("3A3F9A"), s.Height, Color.FromHex("0E0F3A"));
        var random = new PictureRandom(3);
        var silver = Color.FromHex("E4E9F2");
        Stars(s, random, 60, 240f, silver);
        var moon = new Vector2(110f, 470f);
        PictureProps.Glow(s, moon, 100f, silver.WithAlpha(0.35f));
        s.Circle(moon, 40f, silver);
        s.Circle(moon + new Vector2(-10f, 8f), 7f, Color.FromHex("C8CFDE"));
        s.Circle(moon + new Vector2(12f, -12f), 5f, Color.FromHex("C8CFDE"));

        var ship = new Vector2(290f, 230f);
        s.Line(ship + new Vector2(0f, 10f), ship + new Vector2(0f, 230f), 6f, Color.FromHex("8A5A3C"));
        s.Line(ship + new Vector2(-70f, 10f), ship + new Vector2(-70f, 170f), 5f, Color.FromHex("8A5A3C"));
        SailBelly(s, ship + new Vector2(0f, 60f), 74f, 150f, silver);
        SailBelly(s, ship + new Vector2(-70f, 60f), 54f, 100f, Color.FromHex("C8CFDE"));
        s.Polygon([ship + new Vector2(0f, 230f), ship + new Vector2(36f, 220f), ship + new Vector2(0f, 210f)], Color.FromHex("E05A5A"));
        s.Polygon([ship + new Vector2(-150f, 40f), ship + new Vector2(130f, 40f), ship + new Vector2(100f, -30f), ship + new Vector2(-120f, -30f)], s.Vertical(-30f + ship.Y, Color.FromHex("4A2E22"), 40f + ship.Y, Color.FromHex("9A6A44")));
        // The rail fits inside the sloping hull: at 26 above the ship's origin the hull spans
        // about -144 to 124, and the rail runs from -140 to 122.
        s.Rect(ship.X - 140f, ship.Y + 26f, 262f, 8f, silver);
        for (int i = 0; i < 5; i++)
            s.Circle(ship + new Vector2(-96f + i * 46f, 8f), 7f, Color.FromHex("FFE7A0"));

        for (int row = 0; row < 6; row++)
        {
            float y = 220f - row * 34f;
            var color = Color.Lerp(Color.FromHex("2E3490"), Color.FromHex("151866"), row / 5f);
            // Rows are 34 apart but their bands are 36 high, so neighbours overlap by 2 and no gap
            // opens: row 0 fills 180 to 216 and row 1 reaches up to 182. The last row is stretched
            // down to -4 to close the foot of the page.
            float bottom = row == 5 ? -4f : y - 40f;
            s.Rect(-4f, bottom, 520f, y - 4f - bottom, color);
            // Crests are 48 apart and 52 across, so they merge into one edge. Starting at -1
            // covers the left margin in the odd rows, which are shifted by half a step, to -24
            // here.
            for (int i = -1; i < 12; i++)
            {
                float x = i * 48f + (row % 2) * 24f;
                s.Circle(new Vector2(x, y - 10f), 26f, color);
                s.Curve(new Vector2(x - 22f, y + 2f), new Vector2(x, y + 16f), new Vector2(x + 22f, y + 2f), 3f, silver.WithAlpha(0.6f));
            }
        }

        TitlePlate(s, "SKELLORY", Color.FromHex("1A1D5E"), silver, Color.FromHex("8F9AB8"), silver);
        Border(s, silver);
    }

    /// <summary>
    /// The series' title plate across the top: a rounded frame with scalloped edges and jewelled ends,
    /// the title in bobbing capitals with a dark outline so that it reads over any plate colour.
    /// </summary>
    private static void TitlePlate(Sketch s, string title, Color plate, Color frame, Color frameDeep, Color letters)
    {
        // Hangs from the top of the page: the plate fills s.Height - 150 to s.Height - 42. Stars
        // stops its scatter 10 below this, so the two numbers belong together.
        var box = new Rect(40f, s.Height - 150f, 432f, 108f);
        s.DropShadow(box.X, box.Y, box.Width, box.Height, 30f, new Vector2(0f, -8f), 14f, new Color(0f, 0f, 0f, 0.4f));
        s.RoundRect(box.X, box.Y, box.Width, box.Height, 30f, s.Vertical(box.Y, frameDeep, box.YMax, frame));
        // Nine scallops run from 54 inside the left edge to 54 inside the right: 8 × 40.5 = 324,
        // and 54 + 324 + 54 = 432, the plate's width. Upper ones take the frame colour and lower
        // ones the deep colour, matching the two ends of the frame's gradient.
        for (int i = 0; i < 9; i++)
        {
            float x = box.X + 54f + i * 40.5f;
            s.Circle(new Vector2(x, box.YMax), 9f, frame);
            s.Circle(new Vector2(x, box.YMin), 9f, frameDeep);
        }
        for (int side = -1; side <= 1; side += 2)
        {
            var end = new Vector2(box.Center.X + side * (box.Width * 0.5f + 2f), box.Center.Y);
            s.Circle(end, 22f, frame);
            s.Circle(end, 14f, plate);
            PictureProps.Star(s, end, 9f, frame);
        }
        // Painted after the end jewels on purpose. They reach 20 units into the box and this panel
        // begins at 10, so it trims their inner edges and leaves them tucked behind it.
        var inner = box.Inset(10f);
        s.RoundRect(inner.X, inner.Y, inner.Width, inner.Height, 22f, s.Radial(inner.Center + new Vector2(0f, 30f), 260f, Color.Lerp(plate, PicturePalette.White, 0.18f), plate));
        s.BeginPath().AddRoundedRectangle(inner.Inset(6f), 17f);
        s.StrokePath(2f, frame.WithAlpha(0.8f));

        Lettering.Title(s, title, inner.Center + new Vector2(0f, 2f), 70f, inner.Width - 56f, letters, Color.Lerp(plate, PicturePalette.Outline, 0.5f), bounce: 0.05f);
    }

    // A double rule around the cover with a star at each corner.
    private static void Border(Sketch s, Color color)
    {
        var outer = new Rect(12f, 12f, s.Width - 24f, s.Height - 24f);
        PageFrame.OutlineWindow(s, outer, 18f, 5f, color);
        PageFrame.OutlineWindow(s, outer.Inset(9f), 12f, 1.6f, color.WithAlpha(0.8f));
        for (int k = 0; k < 4; k++)
        {
            // k goes round the corners from bottom left to bottom right, top right and top left,
            // with each star 6 units in from the outer rule.
            var corner = new Vector2(k is 1 or 2 ? outer.XMax - 6f : outer.XMin + 6f, k >= 2 ? outer.YMax - 6f : outer.YMin + 6f);
            PictureProps.Star(s, corner, 11f, color);
        }
    }

    /// <summary>
    /// Scatters between lowest and s.Height - 160, so lowest has to stay under that height. About
    /// one in four is a sparkle, using four draws; a dot uses five, so count and chance also affect
    /// whatever the caller draws next from the same generator.
    /// </summary>
    private static void Stars(Sketch s, PictureRandom random, int count, float lowest, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            var p = new Vector2(random.Range(24f, 488f), random.Range(lowest, s.Height - 160f));
            if (random.Chance(0.25f))
                PictureProps.Sparkle(s, p, random.Range(6f, 11f), color);
            else
                s.Circle(p, random.Range(1.2f, 2.6f), color.WithAlpha(random.Range(0.5f, 1f)));
        }
    }

    /// <summary>
    /// Two mirrored strokes meet at the given point, which is the body between the wings; the bird
    /// spans 10 units to each side of it.
    /// </summary>
    private static void Bird(Sketch s, Vector2 at)
    {
        s.Curve(at + new Vector2(-10f, 4f), at + new Vector2(-5f, 8f), at, 2.5f, Color.FromHex("6E3A78"));
        s.Curve(at, at + new Vector2(5f, 8f), at + new Vector2(10f, 4f), 2.5f, Color.FromHex("6E3A78"));
    }

    /// <summary>
    /// foot is the middle of the base. The roof overhangs the wall, 0.62 of the width against 0.5,
    /// and rises by 1.3 widths. With width 44 and height 170 its tip is at 227.2 and the flagpole's
    /// at 249.2, so the tower needs well over its nominal height.
    /// </summary>
    private static void Tower(Sketch s, Vector2 foot, float width, float height, Brush wall)
    {
        s.Rect(foot.X - width * 0.5f, foot.Y, width, height, wall);
        s.Polygon([foot + new Vector2(-width * 0.62f, height), foot + new Vector2(width * 0.62f, height), foot + new Vector2(0f, height + width * 1.3f)], Color.FromHex("1E6B42"));
        s.Line(foot + new Vector2(0f, height + width * 1.3f), foot + new Vector2(0f, height + width * 1.3f + 22f), 2.5f, PicturePalette.Gold);
        s.Polygon([foot + new Vector2(0f, height + width * 1.3f + 22f), foot + new Vector2(18f, height + width * 1.3f + 16f), foot + new Vector2(0f, height + width * 1.3f + 10f)], Color.FromHex("E05A5A"));
        s.RoundRect(foot.X - 6f, foot.Y + height * 0.6f, 12f, 20f, 6f, Color.FromHex("FFF3B8"));
    }

    /// <summary>
    /// Three tiers start at 0.15, 0.40 and 0.65 of the height, each 0.42 tall and narrower than the
    /// one below, so they overlap by 0.17. The tip lands at 1.07, a little above the height asked
    /// for, and the lowest tier hides the trunk's top.
    /// </summary>
    private static void Pine(Sketch s, Vector2 foot, float height, Color color)
    {
        s.Rect(foot.X - 5f, foot.Y, 10f, height * 0.2f, Color.FromHex("3A2A1A"));
        for (int tier = 0; tier < 3; tier++)
        {
            float bottom = foot.Y + height * (0.15f + tier * 0.25f);
            float half = height * (0.34f - tier * 0.08f);
            s.Polygon([new(foot.X - half, bottom), new(foot.X + half, bottom), new(foot.X, bottom + height * 0.42f)], color);
        }
    }

    // A square-rigged sail bellied by the wind, hung from its yard at the top.
    private static void SailBelly(Sketch s, Vector2 bottomCenter, float halfWidth, float height, Color cloth)
    {
        // Both side curves bend to the right: the right one's control point lies 24 outside the
        // edge and the left one's 14 inside it. That makes the cloth look filled from the left;
        // the foot is narrowed to 0.9 of the width.
        var path = s.BeginPath();
        path.MoveTo(bottomCenter + new Vector2(-halfWidth, height))
            .LineTo(bottomCenter + new Vector2(halfWidth, height))
            .QuadraticTo(bottomCenter + new Vector2(halfWidth + 24f, height * 0.5f), bottomCenter + new Vector2(halfWidth * 0.9f, 0f))
            .LineTo(bottomCenter + new Vector2(-halfWidth * 0.9f, 0f))
            .QuadraticTo(bottomCenter + new Vector2(-halfWidth + 14f, height * 0.5f), bottomCenter + new Vector2(-halfWidth, height))
            .Close();
        s.FillPath(s.Horizontal(bottomCenter.X - halfWidth, cloth, bottomCenter.X + halfWidth, Color.Lerp(cloth, Color.FromHex("8F9AB8"), 0.5f)));
        // Drawn over the cloth's top edge and 6 units longer at each end, so the yard covers the
        // seam and sticks out past the sail.
        s.Line(bottomCenter + new Vector2(-halfWidth - 6f, height), bottomCenter + new Vector2(halfWidth + 6f, height), 4f, Color.FromHex("8A5A3C"));
        PictureProps.Star(s, bottomCenter + new Vector2(0f, height * 0.5f), halfWidth * 0.3f, Color.FromHex("3A3F9A"));
    }
}
