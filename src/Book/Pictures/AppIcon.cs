// The app's icon, painted from the book's own art: Quenby's starry purple hat standing on the closed
// book, on a starry tile in the teal of her robe. Painted in the same design units as the printed
// pictures, so every size is the same drawing; the corners outside the rounded tile are transparent.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class AppIcon
{
    /// <summary>The sizes a desktop looks for an application icon at, in pixels.</summary>
    public static readonly int[] StandardSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The icon as a square texture <paramref name="size"/> pixels on a side (16 to 1024).</summary>
    public static Texture Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 1024);
        var texture = new Texture(size, size, "app-icon");
        texture.Fill(Color32.Clear);
        var s = new Sketch(texture);
        Tile(s);
        Book(s);
        var brim = new Vector2(246f, 232f);
        const float hatWidth = 250f, hatHeight = 196f, lean = 0.3f;
        PictureProps.Glow(s, brim + new Vector2(40f, 110f), 190f, new Color(1f, 0.95f, 0.8f, 0.35f));
        s.Ellipse(brim + new Vector2(6f, -6f), new Vector2(132f, 28f), PicturePalette.GroundShadow);
        PictureProps.WizardHat(s, brim, hatWidth, hatHeight, PicturePalette.QuenbyHat, PicturePalette.QuenbyHatLight, PicturePalette.Gold, stars: true, lean: lean);
        PictureProps.Sparkle(s, brim + new Vector2(lean * hatWidth + 40f, hatHeight + 14f), 34f, PicturePalette.Cream);
        // An icon is printed on nothing: no paper grain.
        s.Finish(strength: 0f, cellSize: 1f, seed: 0);
        return texture;
    }

    private static void Tile(Sketch s)
    {
        s.DropShadow(24f, 22f, 464f, 466f, 92f, new Vector2(0f, -4f), 10f, new Color(0f, 0f, 0f, 0.25f));
        s.RoundRect(24f, 24f, 464f, 464f, 92f, s.Vertical(40f, Color.FromHex("8FE0D4"), 470f, Color.FromHex("1C6F8F")));
        var starlight = Color.FromHex("FFF3C4");
        PictureProps.Star(s, new Vector2(104f, 404f), 18f, PicturePalette.Gold, rotation: 0.2f);
        PictureProps.Sparkle(s, new Vector2(420f, 300f), 22f, starlight);
        s.Circle(new Vector2(170f, 350f), 5f, starlight);
        s.Circle(new Vector2(76f, 316f), 4f, starlight.WithAlpha(0.8f));
        s.Circle(new Vector2(440f, 410f), 4.5f, starlight.WithAlpha(0.9f));
    }

    // The closed book seen from a little above: the cover, a slanted top face in the book's own purple
    // with a gold frame, over the cream edges of its pages.
    private static void Book(Sketch s)
    {
        Vector2 frontLeft = new(62f, 156f), frontRight = new(384f, 156f), backRight = new(450f, 266f), backLeft = new(128f, 266f);
        var thickness = new Vector2(0f, 40f);
        s.Ellipse(new Vector2(262f, 116f), new Vector2(214f, 32f), new Color(0.05f, 0.15f, 0.2f, 0.3f));
        s.Polygon([frontLeft - thickness, frontRight - thickness, frontRight, frontLeft], s.Vertical(116f, PicturePalette.PaperShade, 156f, PicturePalette.Paper));
        s.Polygon([frontRight - thickness, backRight - thickness, backRight, frontRight], PicturePalette.PaperShade);
        for (int i = 1; i < 4; i++)
            s.Line(frontLeft - thickness * (i / 4f) + new Vector2(12f, 0f), frontRight - thickness * (i / 4f), 2.5f, Color.FromHex("D8C8A8"));
        var cover = PhysicalTextures.SpineColor(BookKind.Tindlewick);
        var coverDeep = Color.Lerp(cover, PicturePalette.Outline, 0.4f);
        s.Line(frontLeft - thickness + new Vector2(-6f, 0f), frontRight - thickness + new Vector2(8f, 0f), 7f, coverDeep);
        s.Line(frontLeft - thickness + new Vector2(-6f, 0f), frontLeft + new Vector2(-6f, 0f), 10f, coverDeep);
        var lift = new Vector2(0f, 4f);
        s.Polygon([frontLeft + new Vector2(-10f, 0f), frontRight + new Vector2(10f, 0f), backRight + new Vector2(10f, 0f) + lift, backLeft + new Vector2(-10f, 0f) + lift],
            s.Vertical(156f, coverDeep, 270f, cover));
        s.Polyline([Toward(frontLeft, backRight, 0.09f), Toward(frontRight, backLeft, 0.09f), Toward(backRight, frontLeft, 0.09f), Toward(backLeft, frontRight, 0.09f)],
            6f, PicturePalette.Gold, closed: true);
    }

    // A corner moved part of the way towards the opposite one: the gold frame's corners.
    private static Vector2 Toward(Vector2 corner, Vector2 opposite, float fraction) => corner + (opposite - corner) * fraction;
}
