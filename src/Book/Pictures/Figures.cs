// The book's characters as picture-book figures: Quenby, Dashel, Tobbin and the horse. Each is drawn
// around its feet (origin at the ground, about 250 units tall at scale 1, facing right), with the big
// head, dot eyes and fixed colours they keep on every page and in every 3D scene.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What a figure's arms do.</summary>
internal enum Pose
{
    /// <summary>The wand (or the boomerang) held high.</summary>
    WandUp,
    /// <summary>The wand pointed straight ahead, as in a duel.</summary>
    WandForward,
    /// <summary>The free hand waving, the wand held low.</summary>
    Wave,
}

/// <summary>
/// Paints the characters in local units, with the feet at the origin and y upwards, inside a
/// placement that lasts until the method returns. Quenby and Dashel share one build: Wizard for
/// body, arms and wand, then Head, with their own hair around it and the hat last. Tobbin and Horse
/// are painted by their own methods. Later shapes cover earlier ones, so call order decides what is
/// in front. The sketch's current path is shared state: FillPath fills what the last BeginPath
/// began.
/// </summary>
internal static class Figures
{
    private static readonly Color Shoes = Color.FromHex("4B2C5E");
    private static readonly Color WandWood = Color.FromHex("3B2618");

    /// <summary>Where the wand hand is in the figure's own units, for scenes that put something else in it.</summary>
    public static Vector2 HandOf(Pose pose) => pose switch
    {
        Pose.WandForward => new Vector2(60f, 94f),
        Pose.Wave => new Vector2(38f, 60f),
        _ => new Vector2(54f, 116f),
    };

    /// <summary>
    /// With wand false the tip colour is null, which makes Wizard leave out the wand and its glow
    /// but still draw the hand. HandOf then tells the caller where to put something else, in her
    /// units, so it has to be scaled and moved to her feet.
    /// </summary>
    public static void Quenby(Sketch s, Vector2 feet, float scale, bool mirrored = false, Pose pose = Pose.WandUp, bool wand = true)
    {
        using var place = s.Place(feet, scale, mirrored);
        Wizard(s, pose, PicturePalette.QuenbyRobe, PicturePalette.QuenbyRobeLight, PicturePalette.SkinLight, wand ? PicturePalette.Gold : null);
        // The bunches go down before Head, which covers their inner halves; the fringe comes after
        // it, to lie on the forehead.
        s.Ellipse(new(-41f, 116f), new(12f, 21f), PicturePalette.QuenbyHairDark, 0.35f);
        s.Ellipse(new(41f, 116f), new(12f, 21f), PicturePalette.QuenbyHairDark, -0.35f);
        Head(s, PicturePalette.SkinLight, PicturePalette.QuenbyHair, cheeky: false);
        s.Ellipse(new(-16f, 157f), new(22f, 11f), PicturePalette.QuenbyHair, -0.35f);
        s.Ellipse(new(10f, 160f), new(25f, 10f), PicturePalette.QuenbyHair, 0.2f);
        s.Circle(new(-41f, 134f), 5.5f, PicturePalette.QuenbyHat);
        s.Circle(new(41f, 134f), 5.5f, PicturePalette.QuenbyHat);
        // Last, because it has to cover the upper edges of the fringe.
        PictureProps.WizardHat(s, new(0f, 162f), 104f, 96f, PicturePalette.QuenbyHat, PicturePalette.QuenbyHatLight, PicturePalette.Gold, stars: true, lean: 0.3f);
    }

    public static void Dashel(Sketch s, Vector2 feet, float scale, bool mirrored = false, Pose pose = Pose.WandUp, bool wand = true)
    {
        using var place = s.Place(feet, scale, mirrored);
        Wizard(s, pose, PicturePalette.DashelRobe, PicturePalette.DashelRobeLight, PicturePalette.SkinWarm, wand ? PicturePalette.DashelHat : null);
        Head(s, PicturePalette.SkinWarm, PicturePalette.DashelHair, cheeky: true);
        // A zigzag between about 140 and 152 forms the lower edge; the last two points, at 160 and
        // 162, close it along the top, where the hat is painted over them.
        Span<Vector2> fringe = [new(-34f, 150f), new(-26f, 140f), new(-18f, 152f), new(-8f, 139f), new(2f, 152f), new(12f, 140f), new(22f, 152f), new(32f, 141f), new(36f, 160f), new(-36f, 162f)];
        s.Polygon(fringe, PicturePalette.DashelHair);
        PictureProps.WizardHat(s, new(0f, 160f), 100f, 112f, PicturePalette.DashelHat, PicturePalette.DashelHatLight, Color.FromHex("5F6470"), stars: false, lean: -0.32f);
    }

    /// <summary>Tobbin: green cap, yellow jumper, the boomerang in his raised hand.</summary>
    public static void Tobbin(Sketch s, Vector2 feet, float scale, bool mirrored = false, Pose pose = Pose.WandUp)
    {
        using var place = s.Place(feet, scale, mirrored);
        s.DropShadow(new(0f, 2f), new(44f, 8f), Vector2.Zero, 4f, PicturePalette.GroundShadow);
        s.Ellipse(new(-13f, 6f), new(13f, 7f), Color.FromHex("6B3F22"));
        s.Ellipse(new(15f, 6f), new(13f, 7f), Color.FromHex("6B3F22"));
        s.RoundRect(-24f, 9f, 20f, 42f, 8f, PicturePalette.TobbinTrousers);
        s.RoundRect(4f, 9f, 20f, 42f, 8f, PicturePalette.TobbinTrousers);
        bool waving = pose == Pose.Wave;
        // Waving lifts the free hand. The other arm then stays where WandUp has it, since the
        // choice of hand further down singles out WandForward alone.
        var freeHand = waving ? new Vector2(-50f, 118f) : new Vector2(-38f, 52f);
        s.Line(new(-22f, 88f), freeHand, 17f, PicturePalette.TobbinJumperDark);
        s.Circle(freeHand, 8f, PicturePalette.SkinBrown);
        s.RoundRect(-32f, 40f, 64f, 58f, 22f, s.Vertical(40f, PicturePalette.TobbinJumperDark, 98f, PicturePalette.TobbinJumper));
        s.Line(new(-26f, 50f), new(26f, 50f), 5f, PicturePalette.TobbinJumperDark);
        s.Line(new(-26f, 60f), new(26f, 60f), 3f, Color.FromHex("EF8B2C"));
        // Tobbin has his own hand positions, (46, 120) against (54, 116) for a raised wand, so
        // HandOf does not hold for him.
        var hand = pose == Pose.WandForward ? new Vector2(58f, 92f) : new Vector2(46f, 120f);
        s.Line(new(22f, 88f), hand, 17f, PicturePalette.TobbinJumper);
        s.Circle(new(0f, 134f), 38f, PicturePalette.TobbinHair);
        s.Circle(new(0f, 129f), 34f, PicturePalette.SkinBrown);
        PictureProps.Face(s, new(0f, 128f), 36f, PicturePalette.Outline);
        // A half circle from left to right over the top, closed along y = 146; the gradient spans
        // the same height, up to 146 + 37 = 183.
        s.BeginPath().ArcTo(new(0f, 146f), 37f, MathF.PI, 0f).Close();
        s.FillPath(s.Vertical(146f, PicturePalette.TobbinCapDark, 183f, PicturePalette.TobbinCap));
        s.Ellipse(new(28f, 150f), new(28f, 7f), PicturePalette.TobbinCapDark, -0.08f);
        s.Ellipse(new(-8f, 162f), new(14f, 6f), Color.FromHex("63C46F"), 0.2f);
        s.Circle(new(0f, 183f), 5f, PicturePalette.TobbinCapDark);
        // The offset is the reverse of the boomerang's first arm, (-20, -30), so that arm ends
        // exactly in the hand; change both together. The hand is painted afterwards to close over
        // it.
        Boomerang(s, hand + new Vector2(20f, 30f));
        s.Circle(hand, 8f, PicturePalette.SkinBrown);
    }

    /// <summary>A boomerang around its bend: a chunky chevron with two light stripes, one arm reaching down-left to a holding hand.</summary>
    private static void Boomerang(Sketch s, Vector2 elbow)
    {
        using var place = s.Place(elbow);
        var a = new Vector2(-20f, -30f);
        var b = new Vector2(38f, -8f);
        Span<Vector2> arms = [a, Vector2.Zero, b];
        s.Polyline(arms, 14f, PicturePalette.Boomerang);
        s.Line(a * 0.62f, a * 0.72f, 6f, PicturePalette.Cream);
        s.Line(b * 0.62f, b * 0.72f, 6f, PicturePalette.Cream);
    }

    /// <summary>The white horse with the blue mane, side on, about 160 units tall and 220 long.</summary>
    public static void Horse(Sketch s, Vector2 feet, float scale, bool mirrored = false)
    {
        using var place = s.Place(feet, scale, mirrored);
        s.DropShadow(new(8f, 2f), new(92f, 10f), Vector2.Zero, 4f, PicturePalette.GroundShadow);
        // Far legs first, in the shade colour; the belly then covers their tops, and the near pair
        // is painted over it in the coat colour.
        s.Line(new(-44f, 62f), new(-48f, 10f), 15f, PicturePalette.HorseShade);
        s.Line(new(46f, 62f), new(50f, 10f), 15f, PicturePalette.HorseShade);
        s.Ellipse(new(-49f, 7f), new(10f, 6f), PicturePalette.HorseHoof);
        s.Ellipse(new(51f, 7f), new(10f, 6f), PicturePalette.HorseHoof);
        s.Curve(new(-68f, 88f), new(-104f, 80f), new(-94f, 28f), 16f, PicturePalette.HorseMane);
        s.Curve(new(-70f, 84f), new(-88f, 60f), new(-82f, 30f), 10f, Color.FromHex("5E9BEF"));
        s.Ellipse(new(0f, 76f), new(76f, 34f), s.Vertical(42f, PicturePalette.HorseShade, 110f, PicturePalette.HorseCoat));
        s.Line(new(-30f, 62f), new(-33f, 10f), 16f, PicturePalette.HorseCoat);
        s.Line(new(56f, 62f), new(60f, 10f), 16f, PicturePalette.HorseCoat);
        s.Ellipse(new(-34f, 7f), new(11f, 6f), PicturePalette.HorseHoof);
        s.Ellipse(new(61f, 7f), new(11f, 6f), PicturePalette.HorseHoof);
        Span<Vector2> neck = [new(38f, 72f), new(60f, 134f), new(92f, 130f), new(74f, 64f)];
        s.Polygon(neck, PicturePalette.HorseCoat);
        s.Ellipse(new(98f, 122f), new(32f, 17f), PicturePalette.HorseCoat, -0.62f);
        s.Ellipse(new(114f, 102f), new(14f, 12f), Color.FromHex("E9D8DA"));
        s.Circle(new(118f, 104f), 2.5f, PicturePalette.Outline);
        Span<Vector2> ear = [new(72f, 140f), new(76f, 162f), new(86f, 142f)];
        s.Polygon(ear, PicturePalette.HorseCoat);
        // Has to follow the neck: the thick stroke lies over its back edge, which runs from (60,
        // 134) down to (38, 72).
        Span<Vector2> mane = [new(76f, 150f), new(66f, 136f), new(56f, 116f), new(46f, 94f), new(40f, 78f)];
        s.Polyline(mane, 16f, PicturePalette.HorseMane);
        s.Ellipse(new(84f, 146f), new(10f, 6f), PicturePalette.HorseMane, -0.4f);
        s.Circle(new(94f, 128f), 4.5f, PicturePalette.Outline);
        s.Circle(new(95.5f, 129.5f), 1.6f, PicturePalette.Glint);
        s.Ellipse(new(80f, 118f), new(6f, 4f), PicturePalette.Cheek);
    }

    // The shared wizard body: robe, sleeves, shoes and the wand (none without a tip colour); the head and hat are the caller's.
    private static void Wizard(Sketch s, Pose pose, Color robe, Color robeLight, Color skin, Color? wandTip)
    {
        s.DropShadow(new(0f, 2f), new(48f, 9f), Vector2.Zero, 4f, PicturePalette.GroundShadow);
        var freeHand = pose == Pose.Wave ? new Vector2(-66f, 138f) : new Vector2(-36f, 56f);
        // Darkened by a fifth and painted before the robe, so this arm reads as the one behind and
        // its shoulder end is covered.
        s.Line(new(-18f, 88f), freeHand, 17f, Color.Lerp(robe, PicturePalette.Outline, 0.2f));
        s.Circle(freeHand, 8f, skin);
        s.Ellipse(new(-14f, 6f), new(13f, 7f), Shoes);
        s.Ellipse(new(15f, 6f), new(13f, 7f), Shoes);
        // The robe is a bell, the same left and right: 18 out from the middle at the shoulders, 47
        // at the hem. The hem's control point at y = 0 bows its middle down to 12 / 2 = 6, and the
        // shoes, painted before, show below it.
        var path = s.BeginPath();
        path.MoveTo(new(-47f, 12f))
            .CubicTo(new(-40f, 42f), new(-27f, 80f), new(-18f, 98f))
            .LineTo(new(18f, 98f))
            .CubicTo(new(27f, 80f), new(40f, 42f), new(47f, 12f))
            .QuadraticTo(new(0f, 0f), new(-47f, 12f))
            .Close();
        s.FillPath(s.Linear(new(-30f, 96f), robeLight, new(34f, 14f), robe));
        s.Curve(new(-44f, 15f), new(0f, 3f), new(44f, 15f), 5f, PicturePalette.Gold);
        PictureProps.Star(s, new(-16f, 40f), 6f, PicturePalette.Gold.WithAlpha(0.9f), rotation: 0.3f);
        PictureProps.Star(s, new(14f, 62f), 4.5f, PicturePalette.Gold.WithAlpha(0.9f));
        var hand = HandOf(pose);
        if (wandTip is { } sparkle)
        {
            // Tips are offsets from the hand, so they move with HandOf: WandForward gives (60 +
            // 54, 94 + 8) = (114, 102).
            var tip = pose switch
            {
                Pose.WandForward => hand + new Vector2(54f, 8f),
                Pose.Wave => hand + new Vector2(30f, 28f),
                _ => hand + new Vector2(32f, 42f),
            };
            s.Line(hand, tip, 5.5f, WandWood);
            PictureProps.Glow(s, tip, 30f, sparkle.WithAlpha(0.55f));
            PictureProps.Star(s, tip, 11f, sparkle, rotation: 0.15f);
        }
        // Comes after the wand, so that sleeve and fist cover its lower end.
        s.Line(new(18f, 88f), hand, 17f, robe);
        s.Circle(hand, 8f, skin);
    }

    /// <summary>
    /// Expects the body painted before it and the hat after. The ellipse brings the hair down
    /// beside the cheeks, and the skin circle on top, radius 35 against 42, leaves a rim of hair at
    /// the sides.
    /// </summary>
    private static void Head(Sketch s, Color skin, Color hair, bool cheeky)
    {
        s.Circle(new(0f, 134f), 42f, hair);
        s.Ellipse(new(0f, 116f), new(42f, 22f), hair);
        s.Circle(new(0f, 130f), 35f, skin);
        PictureProps.Face(s, new(0f, 128f), 36f, PicturePalette.Outline, cheeky);
    }
}
