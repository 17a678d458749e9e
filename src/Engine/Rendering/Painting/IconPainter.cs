// The app's icons, drawn in code so that they stay crisp at any size: each is designed on a 100 x 100
// grid (y up, a few units of margin) and painted in one colour, so UI images can tint white icons.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Paints one of a fixed set of single-colour icons into a texture. Paint fits a centred square
/// into the area, wraps it in a Grid and picks a private method by IconKind. That method lays out
/// its shape in grid units, turns them into pixels through Grid, and passes the result to the
/// painter's fill and stroke calls. The path and grid live for one call, so nothing carries over
/// between icons. A new kind needs both an enum member and a case in the switch, which throws for
/// any value it lacks.
/// </summary>
public enum IconKind
{
    Gear,
    QuestionMark,
    Trophy,
    Star,
    Close,
    ArrowLeft,
    ArrowRight,
    Camera,
    MusicNote,
    Speaker,
    House,
}

public static class IconPainter
{
    /// <summary>Paints the icon centred in <paramref name="area"/> (as large as its shorter side) over what is there.</summary>
    public static void Paint(TexturePainter painter, IconKind kind, Rect area, Color color)
    {
        ArgumentNullException.ThrowIfNull(painter);
        float side = MathF.Min(area.Width, area.Height);
        // An empty area paints nothing and returns before the switch, so an unknown kind throws
        // only when there is room to draw.
        if (side <= 0f)
            return;
        // For a 64 x 32 area at the origin, side is 32, the grid starts at (16, 0) and one unit is
        // 0.32 pixels.
        var grid = new Grid(area.Center - new Vector2(side * 0.5f), side / 100f);
        var path = new ShapePath();
        switch (kind)
        {
            case IconKind.Gear: PaintGear(painter, grid, path, color); break;
            case IconKind.QuestionMark: PaintQuestionMark(painter, grid, path, color); break;
            case IconKind.Trophy: PaintTrophy(painter, grid, path, color); break;
            case IconKind.Star: PaintStar(painter, grid, path, color); break;
            case IconKind.Close: PaintClose(painter, grid, color); break;
            case IconKind.ArrowLeft: PaintArrow(painter, grid, path, color, pointsRight: false); break;
            case IconKind.ArrowRight: PaintArrow(painter, grid, path, color, pointsRight: true); break;
            case IconKind.Camera: PaintCamera(painter, grid, path, color); break;
            case IconKind.MusicNote: PaintMusicNote(painter, grid, path, color); break;
            case IconKind.Speaker: PaintSpeaker(painter, grid, path, color); break;
            case IconKind.House: PaintHouse(painter, grid, path, color); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown icon.");
        }
    }

    private static void PaintGear(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        const int teeth = 8;
        const float pitch = 2f * MathF.PI / teeth;
        float root = g.Length(33f), tip = g.Length(43f);
        var center = g.Point(50f, 50f);
        for (int k = 0; k < teeth; k++)
        {
            // The half pitch puts the first tooth at 22.5 degrees, so the valleys, not the teeth,
            // fall on the axes.
            float angle = k * pitch + pitch / 2f;
            if (k == 0)
                path.MoveTo(center + Polar(root, angle - 0.23f));
            path.LineTo(center + Polar(tip, angle - 0.14f));
            path.LineTo(center + Polar(tip, angle + 0.14f));
            // The valley arc ends at the next tooth's angle minus 0.23, exactly where that tooth
            // starts, so only the first tooth needs a MoveTo.
            path.ArcTo(center, root, angle + 0.23f, angle + pitch - 0.23f);
        }
        path.Close();
        path.AddCircle(center, g.Length(13f), hole: true);
        painter.FillPath(path, color);
        painter.StrokePath(path, g.Length(4f), color);
    }

    private static void PaintQuestionMark(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        // Starts on the arc's own first point, as ArcTo would draw a line from anywhere else. The
        // sweep from 160 to -50 degrees runs clockwise over the top, and the contour stays open to
        // be stroked as a hook.
        path.MoveTo(g.Point(50f + 18f * MathF.Cos(Radians(160f)), 64f + 18f * MathF.Sin(Radians(160f))))
            .ArcTo(g.Point(50f, 64f), g.Length(18f), Radians(160f), Radians(-50f))
            .QuadraticTo(g.Point(50f, 45f), g.Point(50f, 37f));
        painter.StrokePath(path, g.Length(13f), color);
        painter.FillCircle(g.Point(50f, 16f), g.Length(8f), color);
    }

    private static void PaintTrophy(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        path.MoveTo(g.Point(25f, 88f)).LineTo(g.Point(75f, 88f))
            .CubicTo(g.Point(75f, 62f), g.Point(64f, 46f), g.Point(50f, 46f))
            .CubicTo(g.Point(36f, 46f), g.Point(25f, 62f), g.Point(25f, 88f))
            .Close();
        path.AddRectangle(g.Rect(45f, 26f, 10f, 22f));
        painter.FillPath(path, color);
        painter.FillRoundedRect(g.Rect(37f, 21f, 26f, 8f), g.Length(3f), color);
        painter.FillRoundedRect(g.Rect(27f, 10f, 46f, 12f), g.Length(4f), color);
        // The cup must go before the handles are added, or the stroke below would outline it too.
        path.Clear();
        // The left handle sweeps 200 degrees counter-clockwise through 180; the right one mirrors
        // it, running clockwise through 0.
        path.MoveTo(g.Point(27f, 81f)).ArcTo(g.Point(25f, 70f), g.Length(12f), Radians(80f), Radians(280f));
        path.MoveTo(g.Point(73f, 81f)).ArcTo(g.Point(75f, 70f), g.Length(12f), Radians(100f), Radians(-100f));
        painter.StrokePath(path, g.Length(7f), color);
    }

    private static void PaintStar(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        var center = g.Point(50f, 48f);
        path.MoveTo(center + Polar(g.Length(43f), MathF.PI / 2f));
        // Steps of 36 degrees alternate the radii: i = 1 is an inner point at 126 degrees, i = 2
        // an outer one at 162. Close draws the tenth edge.
        for (int i = 1; i < 10; i++)
            path.LineTo(center + Polar(g.Length(i % 2 == 0 ? 43f : 18f), MathF.PI / 2f + i * MathF.PI / 5f));
        path.Close();
        painter.FillPath(path, color);
        // Stroking the outline with round joins softens the points, as a child's sticker star.
        painter.StrokePath(path, g.Length(6f), color);
    }

    private static void PaintClose(TexturePainter painter, Grid g, Color color)
    {
        float width = g.Length(15f);
        painter.DrawLine(g.Point(24f, 24f), g.Point(76f, 76f), width, color);
        painter.DrawLine(g.Point(24f, 76f), g.Point(76f, 24f), width, color);
    }

    private static void PaintArrow(TexturePainter painter, Grid g, ShapePath path, Color color, bool pointsRight)
    {
        // Grid units, not pixels, starting at the tip; each point goes through g.Point below.
        ReadOnlySpan<Vector2> leftward = [new(14, 50), new(48, 84), new(48, 63), new(85, 63), new(85, 37), new(48, 37), new(48, 16)];
        for (int i = 0; i < leftward.Length; i++)
        {
            var p = leftward[i];
            // Mirrors about x = 50, so the tip moves from 14 to 86. This reverses the winding,
            // which is harmless for a single contour without holes.
            var point = g.Point(pointsRight ? 100f - p.X : p.X, p.Y);
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        painter.FillPath(path, color);
        painter.StrokePath(path, g.Length(8f), color);
    }

    private static void PaintCamera(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        path.AddRoundedRectangle(g.Rect(9f, 20f, 82f, 54f), g.Length(12f));
        // Overlaps the body from y 64 to 74. Both run the same way, so the winding adds up to 2
        // and stays solid under FillRule.NonZero.
        path.AddRoundedRectangle(g.Rect(33f, 64f, 30f, 18f), g.Length(5f));
        path.AddCircle(g.Point(50f, 46f), g.Length(20f), hole: true);
        path.AddCircle(g.Point(78f, 64f), g.Length(4f), hole: true);
        painter.FillPath(path, color);
        painter.FillCircle(g.Point(50f, 46f), g.Length(13f), color);
    }

    private static void PaintMusicNote(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        const float tilt = 0.35f;
        path.AddEllipse(g.Point(31f, 24f), new Vector2(g.Length(13f), g.Length(9.5f)), tilt);
        path.AddEllipse(g.Point(71f, 34f), new Vector2(g.Length(13f), g.Length(9.5f)), tilt);
        path.AddRectangle(g.Rect(37.5f, 26f, 6.5f, 56f));
        path.AddRectangle(g.Rect(77.5f, 36f, 6.5f, 56f));
        // Listed clockwise, but AddPolygon reverses it to match the stems, so their overlaps add
        // up instead of cancelling.
        path.AddPolygon([g.Point(37.5f, 82f), g.Point(84f, 92f), g.Point(84f, 78f), g.Point(37.5f, 68f)]);
        painter.FillPath(path, color);
    }

    private static void PaintSpeaker(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        path.AddPolygon([g.Point(12f, 37f), g.Point(30f, 37f), g.Point(51f, 17f), g.Point(51f, 83f), g.Point(30f, 63f), g.Point(12f, 63f)]);
        painter.FillPath(path, color);
        painter.StrokePath(path, g.Length(6f), color);
        path.Clear();
        var center = g.Point(52f, 50f);
        for (int wave = 0; wave < 2; wave++)
        {
            float radius = g.Length(wave == 0 ? 17f : 31f);
            // MoveTo starts a separate contour for each wave; without it ArcTo would join the
            // second arc to the first with a line.
            path.MoveTo(center + Polar(radius, Radians(-48f))).ArcTo(center, radius, Radians(-48f), Radians(48f));
        }
        painter.StrokePath(path, g.Length(7f), color);
    }

    private static void PaintHouse(TexturePainter painter, Grid g, ShapePath path, Color color)
    {
        path.AddRectangle(g.Rect(21f, 12f, 58f, 42f));
        // Shares the wall's bottom edge at y 12, so the door is open to the ground.
        path.AddRectangle(g.Rect(42f, 12f, 16f, 25f), hole: true);
        path.AddRectangle(g.Rect(63f, 60f, 10f, 22f));
        painter.FillPath(path, color);
        // The roof gets its own path because only it is stroked; stroking the walls as well would
        // narrow the door.
        path.Clear();
        path.AddPolygon([g.Point(10f, 52f), g.Point(50f, 87f), g.Point(90f, 52f)]);
        painter.FillPath(path, color);
        painter.StrokePath(path, g.Length(7f), color);
    }

    /// <summary>
    /// An offset from a centre, with the radius already in pixels and the angle in radians.
    /// </summary>
    private static Vector2 Polar(float radius, float angle) => new(radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    // Maps the 100 x 100 design grid onto the pixels of the target area.
    private readonly record struct Grid(Vector2 Origin, float Scale)
    {
        /// <summary>
        /// Positions add the origin while Length only scales, so a radius or stroke width must
        /// never go through Point.
        /// </summary>
        public Vector2 Point(float x, float y) => Origin + new Vector2(x, y) * Scale;
        public float Length(float units) => units * Scale;
        public Rect Rect(float x, float y, float width, float height) => new(Origin.X + x * Scale, Origin.Y + y * Scale, width * Scale, height * Scale);
    }
}
