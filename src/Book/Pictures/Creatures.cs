// The animals of the pictures: the cat on the sill, the dog of the well walk, the pond's fish and the
// garden's birds. Each is drawn around its feet (or, for fish, its middle), facing right.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Draws small animals from simple shapes on a sketch. The methods are independent but share one
/// scheme: Place sets the origin, the scale and, where offered, the mirroring until the method
/// returns, and the shapes after it use fixed local numbers with y upwards. Paint order does the
/// modelling: tails go down before the body that hides their roots, and eyes and noses go on top of
/// the head.
/// </summary>
internal static class Creatures
{
    /// <summary>A cat sitting face on, about 90 units tall at scale 1.</summary>
    public static void Cat(Sketch s, Vector2 feet, float scale, Color fur, Color eyes)
    {
        using var place = s.Place(feet, scale);
        s.Curve(new(20f, 8f), new(52f, 6f), new(44f, 44f), 9f, fur);
        s.Ellipse(new(0f, 26f), new(24f, 27f), fur);
        s.Circle(new(0f, 62f), 21f, fur);
        // The ears' base corners lie inside the head circle (radius 21 around y = 62), so the
        // triangles join it without a seam and their tips stand 9 above its top at 83.
        Span<Vector2> left = [new(-20f, 66f), new(-17f, 92f), new(-3f, 78f)];
        Span<Vector2> right = [new(20f, 66f), new(17f, 92f), new(3f, 78f)];
        s.Polygon(left, fur);
        s.Polygon(right, fur);
        for (int side = -1; side <= 1; side += 2)
        {
            s.Ellipse(new(side * 8f, 64f), new(5f, 6f), eyes);
            s.Ellipse(new(side * 8f, 64f), new(1.6f, 5f), PicturePalette.Outline);
            // Whiskers borrow the eye colour, so they contrast with the fur as the eyes do.
            s.Line(new(side * 10f, 55f), new(side * 26f, 57f), 1.4f, eyes.WithAlpha(0.6f));
            s.Line(new(side * 10f, 53f), new(side * 25f, 50f), 1.4f, eyes.WithAlpha(0.6f));
        }
        s.Ellipse(new(0f, 56f), new(3f, 2f), Color.FromHex("E88A9A"));
        // A touch of white keeps the paws visible against a body of the same colour.
        s.Ellipse(new(-9f, 3f), new(8f, 4f), Color.Lerp(fur, PicturePalette.White, 0.15f));
        s.Ellipse(new(9f, 3f), new(8f, 4f), Color.Lerp(fur, PicturePalette.White, 0.15f));
    }

    /// <summary>A friendly dog side on, tail up, about 90 units tall at scale 1.</summary>
    public static void Dog(Sketch s, Vector2 feet, float scale, bool mirrored = false)
    {
        var coat = Color.FromHex("D08B4C");
        var dark = Color.FromHex("8A5630");
        using var place = s.Place(feet, scale, mirrored);
        s.DropShadow(new(2f, 2f), new(46f, 6f), Vector2.Zero, 4f, PicturePalette.GroundShadow);
        // The far legs are darker and painted before the body; the near pair follows it in the
        // coat colour, which sets the two sides apart.
        s.Line(new(-24f, 30f), new(-26f, 6f), 10f, dark);
        s.Line(new(22f, 30f), new(24f, 6f), 10f, dark);
        s.Curve(new(-34f, 42f), new(-52f, 50f), new(-48f, 72f), 8f, coat);
        s.Ellipse(new(0f, 38f), new(38f, 20f), coat);
        s.Ellipse(new(-6f, 44f), new(16f, 9f), Color.FromHex("F3D3A8"), 0.1f);
        s.Line(new(-16f, 30f), new(-17f, 5f), 11f, coat);
        s.Line(new(30f, 30f), new(32f, 5f), 11f, coat);
        s.Circle(new(40f, 64f), 20f, coat);
        s.Ellipse(new(58f, 57f), new(14f, 10f), Color.FromHex("F3D3A8"));
        s.Circle(new(70f, 60f), 5f, PicturePalette.Outline);
        s.Ellipse(new(28f, 62f), new(8f, 17f), dark, -0.35f);
        s.Circle(new(46f, 70f), 3.6f, PicturePalette.Outline);
        s.Circle(new(47.2f, 71.2f), 1.3f, PicturePalette.Glint);
        s.Curve(new(56f, 50f), new(62f, 46f), new(68f, 51f), 2.5f, PicturePalette.Outline);
        s.Line(new(24f, 48f), new(36f, 46f), 6f, Color.FromHex("D94848"));
        s.Circle(new(32f, 42f), 3.5f, PicturePalette.Gold);
    }

    /// <summary>A round little fish centred on <paramref name="center"/>, <paramref name="length"/> long nose to tail.</summary>
    public static void Fish(Sketch s, Vector2 center, float length, Color body, Color fins, bool mirrored = false)
    {
        // The local fish runs from its tail at -54 to its nose at 40, 94 units, and is scaled by
        // length / 100: a length of 48 gives scale 0.48 and about 45 units on the page.
        using var place = s.Place(center, length / 100f, mirrored);
        Span<Vector2> tail = [new(-30f, 0f), new(-54f, 22f), new(-48f, 0f), new(-54f, -22f)];
        s.Polygon(tail, fins);
        // The fin's base at y = 22 is inside the body, which is painted next and hides the
        // straight edge.
        Span<Vector2> fin = [new(-8f, 22f), new(6f, 36f), new(16f, 22f)];
        s.Polygon(fin, fins);
        s.Ellipse(Vector2.Zero, new(40f, 25f), s.Vertical(-25f, Color.Lerp(body, PicturePalette.Outline, 0.2f), 25f, Color.Lerp(body, PicturePalette.White, 0.25f)));
        s.Curve(new(8f, 18f), new(0f, 0f), new(8f, -18f), 3f, fins);
        s.Circle(new(22f, 6f), 6f, PicturePalette.White);
        s.Circle(new(23.5f, 6f), 3.6f, PicturePalette.Outline);
        s.Circle(new(24.5f, 7.5f), 1.3f, PicturePalette.Glint);
    }

    /// <summary>A round bird perched on <paramref name="feet"/>, about 40 units tall at scale 1.</summary>
    public static void Bird(Sketch s, Vector2 feet, float scale, Color body, bool mirrored = false)
    {
        using var place = s.Place(feet, scale, mirrored);
        // The legs reach up to 8 while the body's underside is at 18 - 13 = 5, so the body painted
        // later covers their ends.
        s.Line(new(-4f, 0f), new(-2f, 8f), 2f, PicturePalette.Outline);
        s.Line(new(4f, 0f), new(3f, 8f), 2f, PicturePalette.Outline);
        Span<Vector2> tail = [new(-14f, 16f), new(-30f, 24f), new(-26f, 12f)];
        s.Polygon(tail, Color.Lerp(body, PicturePalette.Outline, 0.25f));
        s.Ellipse(new(0f, 18f), new(16f, 13f), body);
        s.Circle(new(10f, 30f), 10f, body);
        s.Ellipse(new(-3f, 18f), new(9f, 6f), Color.Lerp(body, PicturePalette.Outline, 0.2f), 0.3f);
        Span<Vector2> beak = [new(18f, 32f), new(27f, 29f), new(18f, 26f)];
        s.Polygon(beak, PicturePalette.Gold);
        s.Circle(new(13f, 32f), 2.4f, PicturePalette.Outline);
    }
}
