// The sticker sheet of page 11, painted in code: 18 die-cut stickers (the book's characters, stars, a hat,
// a fish, ...) each on a white backing with a soft shadow, and the palette's selection ring, eraser and bin.
// Painted once per run and shared: the pictures never change.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Paints the stickers and the white ring, eraser and bin icons, and keeps them as sprites after
/// the first request. Reading Sticker or Count runs PaintStickers, which sends the kinds through
/// Paint one by one; Paint sets up a texture, has PaintSticker draw into it and wraps it as a
/// sprite WorldSize wide. PaintSticker lays down a shadow and white backing through Badge, Outlined
/// or Rainbow, then the figure over them. A kind's place in the enum is also its index on the board
/// and in the palette.
/// </summary>
internal static class StickerArt
{
    /// <summary>Pixels of one sticker picture; it shows at most about 80 pixels wide in the window.</summary>
    private const int PictureSize = 128;

    /// <summary>World size of a sticker picture at scale 1.</summary>
    public const float WorldSize = 0.3f;

    /// <summary>
    /// The order is the sticker index, which PageEleven casts straight back to a Kind, so the
    /// values must stay 0, 1, 2 and on without gaps. A new kind needs a case in PaintSticker, gets
    /// scale 0.8 unless ScaleOf lists it, and as number 19 would start a third palette row, below a
    /// sheet sized for two.
    /// </summary>
    public enum Kind { Quenby, Dashel, Tobbin, Horse, Cat, Dog, Fish, Bird, Star, Heart, Rainbow, Smiley, Moon, Flower, Hat, Skateboard, PaintBrush, Mirror }

    /// <summary>How large each sticker lies on the board: the characters biggest, the little shapes smallest.</summary>
    public static float ScaleOf(Kind kind) => kind switch
    {
        Kind.Quenby or Kind.Dashel or Kind.Tobbin or Kind.Horse => 1.2f,
        Kind.Cat or Kind.Dog or Kind.Rainbow or Kind.Hat or Kind.Mirror => 1f,
        Kind.Fish or Kind.Bird or Kind.Moon or Kind.Skateboard or Kind.PaintBrush => 0.9f,
        _ => 0.8f,
    };

    /// <summary>
    /// Lazy also matters for the order of static fields: Middle and Shadow are declared further
    /// down, so painting directly in this initializer would still find them at their zero defaults.
    /// </summary>
    private static readonly Lazy<Sprite[]> Stickers = new(PaintStickers);
    private static readonly Lazy<Sprite> RingSprite = new(() => Paint("sticker/ring", s => s.Ring(new Vector2(256f, 256f), 224f, 44f, PicturePalette.White)));
    private static readonly Lazy<Sprite> EraserSprite = new(() => Paint("sticker/eraser", Eraser));
    private static readonly Lazy<Sprite> BinSprite = new(() => Paint("sticker/bin", Bin));

    /// <summary>Sticker i's picture, in the order of <see cref="Kind"/>.</summary>
    public static Sprite Sticker(int index) => Stickers.Value[index];

    /// <summary>
    /// Taken from the painted array, so merely asking for the count paints the whole set if nothing
    /// has done so yet.
    /// </summary>
    public static int Count => Stickers.Value.Length;

    /// <summary>A white ring filling the picture, for the palette's selection marker (tint it).</summary>
    public static Sprite Ring => RingSprite.Value;

    public static Sprite EraserIcon => EraserSprite.Value;
    public static Sprite BinIcon => BinSprite.Value;

    private static Sprite[] PaintStickers()
    {
        // GetValues returns the kinds sorted by value, which makes sprites[i] the picture of
        // (Kind)i.
        var kinds = Enum.GetValues<Kind>();
        var sprites = new Sprite[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            sprites[i] = Paint("sticker/" + kind, s => PaintSticker(s, kind));
        }
        return sprites;
    }

    /// <summary>
    /// The drawing must be finished before the sprite is created from the texture. 128 pixels at
    /// 128 / 0.3 pixels per unit, about 427, give a sprite 0.3 wide, so changing PictureSize alters
    /// the sharpness but not the size on the board. Clamp keeps bilinear filtering from mixing in
    /// the opposite edge.
    /// </summary>
    private static Sprite Paint(string name, Action<Sketch> paint)
    {
        var texture = new Texture(PictureSize, PictureSize, name) { FilterMode = FilterMode.Bilinear, WrapMode = WrapMode.Clamp };
        var sketch = new Sketch(texture);
        paint(sketch);
        sketch.FinishPlain();
        return Sprite.Create(texture, pixelsPerUnit: PictureSize / WorldSize, name: name);
    }

    /// <summary>
    /// The centre of the drawing coordinates, which span 512 units whatever the texture's pixel
    /// count; at 128 pixels, 4 units make one pixel. Y points up.
    /// </summary>
    private static readonly Vector2 Middle = new(256f, 256f);
    private static readonly Color Shadow = new(0.15f, 0.08f, 0.02f, 0.32f);

    /// <summary>
    /// Later shapes cover earlier ones, so the backing comes first in each case. There is no
    /// default: a kind without a case would leave its picture unpainted.
    /// </summary>
    private static void PaintSticker(Sketch s, Kind kind)
    {
        switch (kind)
        {
            case Kind.Quenby: Badge(s, Color.FromHex("D8F3EE")); Figures.Quenby(s, new Vector2(256f, 70f), 1.5f); break;
            case Kind.Dashel: Badge(s, Color.FromHex("FBE0DC")); Figures.Dashel(s, new Vector2(256f, 70f), 1.45f, mirrored: true); break;
            case Kind.Tobbin: Badge(s, Color.FromHex("FFF1C2")); Figures.Tobbin(s, new Vector2(250f, 76f), 1.75f); break;
            case Kind.Horse: Badge(s, Color.FromHex("DCE9FB")); Figures.Horse(s, new Vector2(236f, 120f), 1.5f); break;
            case Kind.Cat: Badge(s, Color.FromHex("F3E4FF")); Creatures.Cat(s, new Vector2(256f, 88f), 3.3f, Color.FromHex("F2A33A"), Color.FromHex("7BC96F")); break;
            case Kind.Dog: Badge(s, Color.FromHex("FFE9D2")); Creatures.Dog(s, new Vector2(226f, 110f), 3.4f); break;
            case Kind.Fish:
                Outlined(s, (o, color) => s.Ellipse(Middle, new Vector2(230f + o, 150f + o), color));
                Creatures.Fish(s, Middle + new Vector2(14f, 0f), 370f, Color.FromHex("F28A2E"), PicturePalette.Gold);
                break;
            case Kind.Bird: Badge(s, Color.FromHex("DDF5FF")); Creatures.Bird(s, new Vector2(240f, 120f), 6.5f, Color.FromHex("4FA3E8")); break;
            case Kind.Star:
                // The shape is handed over as a lambda because it is drawn twice at 200 + 28 =
                // 228, once as shadow and once in white; the star of 200 on top then leaves the
                // rim showing.
                Outlined(s, (o, color) => PictureProps.Star(s, Middle, 200f + o, color));
                PictureProps.Star(s, Middle, 200f, s.Radial(Middle + new Vector2(-40f, 50f), 220f, Color.FromHex("FFE27A"), Color.FromHex("FFB81F")));
                PictureProps.Face(s, Middle + new Vector2(0f, -10f), 70f, PicturePalette.Outline);
                break;
            case Kind.Heart:
                Outlined(s, (o, color) => PictureProps.Heart(s, Middle + new Vector2(0f, -10f), 190f + o, color));
                PictureProps.Heart(s, Middle + new Vector2(0f, -10f), 190f, s.Radial(Middle + new Vector2(-50f, 60f), 240f, Color.FromHex("FF7A96"), Color.FromHex("E23A5E")));
                s.Ellipse(Middle + new Vector2(-80f, 60f), new Vector2(34f, 20f), new Color(1f, 1f, 1f, 0.55f), 0.6f);
                break;
            case Kind.Rainbow: Rainbow(s); break;
            case Kind.Smiley:
                Outlined(s, (o, color) => s.Circle(Middle, 200f + o, color));
                s.Circle(Middle, 200f, s.Radial(Middle + new Vector2(-50f, 60f), 230f, Color.FromHex("FFE46B"), Color.FromHex("FFC21F")));
                PictureProps.Face(s, Middle + new Vector2(0f, 10f), 170f, PicturePalette.Outline);
                break;
            case Kind.Moon:
                Badge(s, Color.FromHex("2E3A7A"));
                s.Circle(Middle, 150f, Color.FromHex("FFE9A3"));
                // The crescent is what this second disc leaves of the first, so its colour has to
                // match the badge's. It reaches about 81 + 125 = 206 from the middle, inside the
                // coloured 212, and so leaves the white rim whole.
                s.Circle(Middle + new Vector2(70f, 40f), 125f, Color.FromHex("2E3A7A"));
                PictureProps.Star(s, Middle + new Vector2(110f, -90f), 32f, PicturePalette.Gold);
                PictureProps.Star(s, Middle + new Vector2(60f, 130f), 20f, PicturePalette.Gold);
                break;
            case Kind.Flower:
                // The backing is a plain disc of 205 + 28 = 233, not a grown flower, so white
                // fills the gaps around the petals.
                Outlined(s, (o, color) => s.Circle(Middle, 205f + o, color));
                PictureProps.Flower(s, Middle, 190f, Color.FromHex("FF8FB1"), PicturePalette.Gold);
                break;
            case Kind.Hat:
                Badge(s, Color.FromHex("EAE0FF"));
                PictureProps.WizardHat(s, new Vector2(236f, 130f), 300f, 270f, PicturePalette.QuenbyHat, PicturePalette.QuenbyHatLight, PicturePalette.Gold, stars: true, lean: 0.25f);
                break;
            case Kind.Skateboard:
                Badge(s, Color.FromHex("FFE3EE"));
                using (s.Place(Middle, 4.2f)) PictureProps.Skateboard(s, Vector2.Zero, 0.35f);
                break;
            case Kind.PaintBrush:
                Badge(s, Color.FromHex("E2F7D9"));
                s.Circle(Middle + new Vector2(90f, 90f), 46f, Color.FromHex("4FA3E8"));
                s.Circle(Middle + new Vector2(40f, 140f), 26f, Color.FromHex("FF7A96"));
                // The brush is laid over the two paint spots. Place moves the origin to the middle
                // and scales by 3.6, so its ends land at 256 - 180 = 76 and 256 + 144 = 400 on
                // both axes.
                using (s.Place(Middle, 3.6f)) PictureProps.PaintBrush(s, new Vector2(-50f, -50f), new Vector2(40f, 40f), Color.FromHex("7B5CD6"));
                break;
            case Kind.Mirror:
                Badge(s, Color.FromHex("D4F1F1"));
                PictureProps.Mirror(s, Middle + new Vector2(0f, -20f), new Vector2(120f, 160f), Color.FromHex("D9F7FF"), Color.FromHex("7FC6F0"), PicturePalette.Gold, PicturePalette.GoldDeep);
                break;
        }
    }

    /// <summary>A round die-cut badge: a shadow, the white backing and a soft coloured middle.</summary>
    private static void Badge(Sketch s, Color middle)
    {
        // The shadow shows only where the white disc, 8 to the left and 12 higher, leaves it
        // uncovered. Its lowest point is 256 - 12 - 240 = 4, so a larger radius or shift would
        // soon be cut off by the picture's edge.
        s.Circle(Middle + new Vector2(8f, -12f), 240f, Shadow);
        s.Circle(Middle, 240f, PicturePalette.White);
        s.Circle(Middle, 212f, s.Radial(Middle + new Vector2(-60f, 70f), 260f, Color.Lerp(middle, PicturePalette.White, 0.45f), middle));
    }

    /// <summary>A shape's die cut: <paramref name="shape"/> drawn grown by the margin and in the colour it is given, as the shadow, then as the white backing.</summary>
    private static void Outlined(Sketch s, Action<float, Color> shape)
    {
        // Equals the rim of Badge, 240 - 212 = 28, so both sorts of sticker have the same white
        // border.
        const float margin = 28f;
        // The shift ends with this statement; the white backing below has to be drawn unshifted.
        using (s.Place(new Vector2(8f, -12f))) shape(margin, Shadow);
        shape(margin, PicturePalette.White);
    }

    private static void Rainbow(Sketch s)
    {
        var foot = Middle - new Vector2(0f, 90f);
        for (int pass = 0; pass < 2; pass++)
        {
            // The first pass is the shifted shadow, the second the white backing. A stroke of 190
            // along radius 150 covers radii 55 to 245, a little more than the bands on both sides.
            var offset = pass == 0 ? new Vector2(8f, -12f) : Vector2.Zero;
            s.BeginPath().ArcTo(foot + offset, 150f, MathF.PI, 0f);
            s.StrokePath(190f, pass == 0 ? Shadow : PicturePalette.White);
        }
        ReadOnlySpan<string> bands = ["F25C54", "F7B32B", "4CB944", "3E8EDE", "9B5DE5"];
        for (int i = 0; i < bands.Length; i++)
        {
            // Radii run 220, 186, 152, 118, 84. Strokes of 36 at steps of 34 overlap by 2, so no
            // white shows between the bands; together they cover 66 to 238.
            s.BeginPath().ArcTo(foot, 220f - i * 34f, MathF.PI, 0f);
            s.StrokePath(36f, Color.FromHex(bands[i]));
        }
        // The clouds come last to cover the feet of the bands, whose middle radius is 152.
        PictureProps.Cloud(s, foot + new Vector2(-150f, 10f), 130f, PicturePalette.White);
        PictureProps.Cloud(s, foot + new Vector2(150f, 10f), 130f, PicturePalette.White);
    }

    private static void Eraser(Sketch s)
    {
        using var place = s.Place(Middle, 1f);
        // Two unit vectors at right angles, turned 0.6 radians, serve as the eraser's own axes.
        // The block runs from -200 to 200 along tilt and is 160 wide; both polygons share the edge
        // at 40, so they must change together.
        var tilt = new Vector2(MathF.Cos(0.6f), MathF.Sin(0.6f));
        var across = new Vector2(-tilt.Y, tilt.X);
        Span<Vector2> pink = [-tilt * 200f - across * 80f, tilt * 40f - across * 80f, tilt * 40f + across * 80f, -tilt * 200f + across * 80f];
        Span<Vector2> sleeve = [tilt * 40f - across * 80f, tilt * 200f - across * 80f, tilt * 200f + across * 80f, tilt * 40f + across * 80f];
        s.Polygon(pink, PicturePalette.White);
        // Partly transparent, so the button's colour shines through and sets the sleeve apart from
        // the solid white part.
        s.Polygon(sleeve, PicturePalette.White.WithAlpha(0.6f));
        s.Line(-tilt * 240f - across * 120f, -tilt * 120f - across * 120f, 16f, PicturePalette.White);
    }

    private static void Bin(Sketch s)
    {
        // Body, lid and handle are all centred on x 256. The body ends at 70 + 280 = 350 and the
        // lid starts at 370, and that gap of 20 is what separates them in a one-colour icon.
        s.RoundRect(150f, 70f, 212f, 280f, 30f, PicturePalette.White);
        s.RoundRect(120f, 370f, 272f, 44f, 18f, PicturePalette.White);
        s.RoundRect(216f, 414f, 80f, 36f, 14f, PicturePalette.White);
        for (int i = 0; i < 3; i++) s.RoundRect(192f + i * 52f, 110f, 24f, 200f, 12f, new Color(1f, 1f, 1f, 0.35f));
    }
}
