// Small things many pictures share: stars and sparkles, glows, clouds, trees, flowers, bubbles, magic
// mirrors and wizard hats, skateboards, paint brushes and hearts. Each is drawn in the sketch's current placement, at the size it is given.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PictureProps
{
    /// <summary>A star with softly rounded points, as a child's sticker star.</summary>
    public static void Star(Sketch s, Vector2 center, float radius, Brush brush, int points = 5, float rotation = 0f, float innerRatio = 0.46f)
    {
        var path = s.BeginPath();
        for (int i = 0; i < 2 * points; i++)
        {
            float r = i % 2 == 0 ? radius : radius * innerRatio;
            float angle = MathF.PI / 2f + rotation + i * MathF.PI / points;
            var p = center + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        s.FillPath(brush);
        path = s.BeginPath();
        for (int i = 0; i < 2 * points; i++)
        {
            float r = (i % 2 == 0 ? radius : radius * innerRatio) * 0.94f;
            float angle = MathF.PI / 2f + rotation + i * MathF.PI / points;
            var p = center + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }
        path.Close();
        s.StrokePath(radius * 0.12f, brush);
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(Sketch s, Vector2 center, float radius, Color color)
    {
        s.Circle(center, radius * 0.9f, s.Radial(center, radius * 0.9f, color.WithAlpha(0.45f), color.WithAlpha(0f)));
        Span<Vector2> points = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? radius : radius * 0.22f;
            float angle = i * MathF.PI / 4f + MathF.PI / 2f;
            points[i] = center + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        s.Polygon(points, color);
    }

    public static void Glow(Sketch s, Vector2 center, float radius, Color color) =>
        s.Circle(center, radius, s.Radial(center, radius, color, color.WithAlpha(0f)));

    /// <summary>A puffy cloud about <paramref name="width"/> wide, flat underneath.</summary>
    public static void Cloud(Sketch s, Vector2 center, float width, Color color)
    {
        float u = width / 10f;
        s.RoundRect(center.X - 4.6f * u, center.Y - 1.6f * u, 9.2f * u, 2.6f * u, 1.3f * u, color);
        s.Circle(center + new Vector2(-2.4f * u, 0.6f * u), 2.1f * u, color);
        s.Circle(center + new Vector2(0.4f * u, 1.5f * u), 2.8f * u, color);
        s.Circle(center + new Vector2(3f * u, 0.5f * u), 1.9f * u, color);
    }

    /// <summary>A round-topped tree standing on <paramref name="foot"/>.</summary>
    public static void Tree(Sketch s, Vector2 foot, float height, Color leaves, Color leavesLight, Color trunk)
    {
        float u = height / 10f;
        s.RoundRect(foot.X - 0.55f * u, foot.Y, 1.1f * u, 5f * u, 0.4f * u, trunk);
        var crown = foot + new Vector2(0f, 6.4f * u);
        s.Circle(crown + new Vector2(-1.9f * u, -0.6f * u), 2.5f * u, leaves);
        s.Circle(crown + new Vector2(1.9f * u, -0.4f * u), 2.6f * u, leaves);
        s.Circle(crown + new Vector2(0f, 1.1f * u), 3f * u, s.Radial(crown + new Vector2(-1f * u, 2f * u), 4.5f * u, leavesLight, leaves));
    }

    /// <summary>A five-petalled flower head with a round centre.</summary>
    public static void Flower(Sketch s, Vector2 center, float radius, Color petals, Color middle, float turn = 0f)
    {
        for (int i = 0; i < 5; i++)
        {
            float angle = turn + i * 2f * MathF.PI / 5f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            s.Ellipse(center + dir * radius * 0.55f, new Vector2(radius * 0.5f, radius * 0.34f), petals, angle);
        }
        s.Circle(center, radius * 0.34f, middle);
    }

    /// <summary>A soap bubble: a clear disc with a rainbow rim and a bright window glint.</summary>
    public static void Bubble(Sketch s, Vector2 center, float radius, float hue)
    {
        s.Circle(center, radius, s.Radial(center - new Vector2(radius * 0.2f, radius * 0.2f), radius * 1.05f, new Color(1f, 1f, 1f, 0.06f), Color.FromHsv(hue, 0.45f, 1f, 0.5f)));
        s.Ring(center, radius - radius * 0.05f, radius * 0.1f, Color.FromHsv(hue + 0.3f, 0.35f, 1f, 0.6f));
        s.Ellipse(center + new Vector2(-radius * 0.38f, radius * 0.4f), new Vector2(radius * 0.22f, radius * 0.12f), new Color(1f, 1f, 1f, 0.85f), 0.7f);
        s.Circle(center + new Vector2(radius * 0.42f, -radius * 0.38f), radius * 0.07f, new Color(1f, 1f, 1f, 0.7f));
    }

    /// <summary>An oval magic mirror in a frame shaded from <paramref name="frameDeep"/> up to <paramref name="frame"/>, its glass catching two streaks of light.</summary>
    public static void Mirror(Sketch s, Vector2 center, Vector2 radii, Color glassTop, Color glassBottom, Color frame, Color frameDeep)
    {
        s.Ellipse(center, radii + new Vector2(radii.X * 0.16f), PicturePalette.Outline.WithAlpha(0.55f));
        s.Ellipse(center, radii + new Vector2(radii.X * 0.13f), s.Vertical(center.Y - radii.Y, frameDeep, center.Y + radii.Y, frame));
        var glass = s.Linear(center + new Vector2(-radii.X, radii.Y), glassTop, center + new Vector2(radii.X, -radii.Y), glassBottom);
        s.Ellipse(center, radii, glass);
        s.Ellipse(center + new Vector2(-radii.X * 0.3f, radii.Y * 0.25f), new Vector2(radii.X * 0.13f, radii.Y * 0.55f), new Color(1f, 1f, 1f, 0.35f), -0.45f);
        s.Ellipse(center + new Vector2(-radii.X * 0.02f, radii.Y * 0.1f), new Vector2(radii.X * 0.05f, radii.Y * 0.45f), new Color(1f, 1f, 1f, 0.3f), -0.45f);
        // A crest on top of the frame: the mirrors are magic, not bathroom mirrors.
        var top = center + new Vector2(0f, radii.Y * 1.13f);
        s.Circle(top, radii.X * 0.2f, frame);
        Star(s, top, radii.X * 0.14f, PicturePalette.Cream);
    }

    /// <summary>
    /// A pointed wizard hat standing on <paramref name="brim"/> (the brim's centre): the tip leans by
    /// <paramref name="lean"/> times the width; <paramref name="stars"/> sprinkles gold stars on the cone.
    /// </summary>
    public static void WizardHat(Sketch s, Vector2 brim, float width, float height, Color color, Color light, Color band, bool stars, float lean = 0.35f)
    {
        float half = width * 0.5f;
        s.Ellipse(brim, new Vector2(half * 1.0f, width * 0.12f), Color.Lerp(color, PicturePalette.Outline, 0.35f));
        var tip = brim + new Vector2(lean * width, height);
        var path = s.BeginPath();
        path.MoveTo(brim + new Vector2(-half * 0.6f, width * 0.02f))
            .CubicTo(brim + new Vector2(-half * 0.45f, height * 0.45f), brim + new Vector2(-half * 0.1f + lean * width * 0.2f, height * 0.85f), tip)
            .CubicTo(brim + new Vector2(half * 0.2f + lean * width * 0.3f, height * 0.7f), brim + new Vector2(half * 0.55f, height * 0.35f), brim + new Vector2(half * 0.6f, width * 0.02f))
            .Close();
        s.FillPath(s.Horizontal(brim.X - half * 0.6f, light, brim.X + half * 0.6f, color));
        s.Curve(brim + new Vector2(-half * 0.58f, width * 0.1f), brim + new Vector2(0f, width * 0.02f), brim + new Vector2(half * 0.58f, width * 0.1f), width * 0.13f, band);
        if (stars)
        {
            Star(s, brim + new Vector2(-half * 0.08f + lean * width * 0.1f, height * 0.38f), width * 0.11f, PicturePalette.Gold, rotation: 0.2f);
            Star(s, brim + new Vector2(half * 0.12f + lean * width * 0.4f, height * 0.66f), width * 0.075f, PicturePalette.Gold, rotation: -0.3f);
            Star(s, brim + new Vector2(half * 0.3f, height * 0.16f), width * 0.06f, PicturePalette.Gold);
        }
        s.Circle(tip, width * 0.07f, band);
    }

    /// <summary>Dot eyes with a white glint, pink cheeks and a smile: every face in the book.</summary>
    public static void Face(Sketch s, Vector2 center, float size, Color ink, bool cheeky = false)
    {
        float eyeX = size * 0.34f, eyeY = size * 0.02f;
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = center + new Vector2(side * eyeX, eyeY);
            s.Ellipse(eye, new Vector2(size * 0.13f, size * 0.16f), ink);
            s.Circle(eye + new Vector2(size * 0.045f, size * 0.06f), size * 0.05f, PicturePalette.Glint);
            s.Ellipse(center + new Vector2(side * size * 0.6f, -size * 0.3f), new Vector2(size * 0.19f, size * 0.12f), PicturePalette.Cheek);
        }
        if (cheeky)
        {
            s.Line(center + new Vector2(-eyeX - size * 0.16f, size * 0.33f), center + new Vector2(-eyeX + size * 0.12f, size * 0.25f), size * 0.07f, ink);
            s.Line(center + new Vector2(eyeX + size * 0.16f, size * 0.33f), center + new Vector2(eyeX - size * 0.12f, size * 0.25f), size * 0.07f, ink);
            s.Curve(center + new Vector2(-size * 0.2f, -size * 0.36f), center + new Vector2(size * 0.05f, -size * 0.5f), center + new Vector2(size * 0.3f, -size * 0.28f), size * 0.08f, ink);
        }
        else
        {
            s.Curve(center + new Vector2(-size * 0.22f, -size * 0.32f), center + new Vector2(0f, -size * 0.52f), center + new Vector2(size * 0.22f, -size * 0.32f), size * 0.08f, ink);
        }
    }

    /// <summary>A skateboard centred on <paramref name="center"/>, turned by <paramref name="tilt"/> radians.</summary>
    public static void Skateboard(Sketch s, Vector2 center, float tilt)
    {
        var along = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt));
        var up = new Vector2(-along.Y, along.X);
        s.Line(center - along * 42f + up * 6f, center + along * 42f + up * 6f, 10f, Color.FromHex("D63A6A"));
        s.Line(center - along * 42f + up * 8f, center + along * 42f + up * 8f, 3f, Color.FromHex("F5C04A"));
        s.Circle(center - along * 28f - up * 3f, 6f, Color.FromHex("3B2A2E"));
        s.Circle(center + along * 28f - up * 3f, 6f, Color.FromHex("3B2A2E"));
    }

    /// <summary>A paint brush from its handle end to its bristle tip, the tip dipped in <paramref name="paint"/>.</summary>
    public static void PaintBrush(Sketch s, Vector2 handle, Vector2 tip, Color paint)
    {
        var along = Vector2.Normalize(tip - handle);
        float length = Vector2.Distance(handle, tip);
        s.Line(handle, handle + along * length * 0.62f, 6f, Color.FromHex("D9652B"));
        s.Line(handle + along * length * 0.62f, handle + along * length * 0.74f, 7f, Color.FromHex("C9CED6"));
        var path = s.BeginPath();
        var across = new Vector2(-along.Y, along.X);
        var root = handle + along * length * 0.74f;
        path.MoveTo(root + across * 4.5f).QuadraticTo(root + along * length * 0.16f + across * 5f, tip).QuadraticTo(root + along * length * 0.16f - across * 5f, root - across * 4.5f).Close();
        s.FillPath(paint);
    }

    /// <summary>A rounded heart, its point at the bottom, about <paramref name="size"/> from the centre to each side.</summary>
    public static void Heart(Sketch s, Vector2 center, float size, Brush brush)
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
}
