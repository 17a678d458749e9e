// The painter the printed pictures are drawn with: a canvas in design units 512 wide (y up from the
// bottom), scaled to the texture's real width, so one drawing serves every resolution. A placement
// (origin, scale, mirror) lets a figure be drawn once around its own feet and stood anywhere, either way round.
// Text is set in the book's own typeface. A sketch paints on its own canvas; Finish puts the picture into
// the texture, so nothing reaches the texture half painted.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal sealed class Sketch
{
    public const float DesignWidth = 512f;

    private readonly TexturePainter _painter;
    private readonly ShapePath _path = new();
    private readonly float _pixelsPerUnit;
    private Vector2[] _points = new Vector2[64];
    private Placement _placement = Placement.Identity;

    public Sketch(Texture texture)
    {
        _painter = new TexturePainter(texture);
        _pixelsPerUnit = texture.Width / DesignWidth;
        Height = texture.Height / _pixelsPerUnit;
    }

    /// <summary>The canvas height in design units (the width is always <see cref="DesignWidth"/>).</summary>
    public float Height { get; }

    public float Width => DesignWidth;

    /// <summary>
    /// Draws what follows around <paramref name="origin"/>, <paramref name="scale"/> times larger and mirrored
    /// left to right when asked, inside the current placement; disposing the scope restores the one before.
    /// </summary>
    public PlacementScope Place(Vector2 origin, float scale = 1f, bool mirrored = false)
    {
        var previous = _placement;
        _placement = new Placement(Map(origin), previous.Scale * scale, previous.Mirrored != mirrored);
        return new PlacementScope(this, previous);
    }

    /// <summary>
    /// Paints what follows, text included, with edges fading over <paramref name="blur"/> design units each way (soft
    /// shadows and glows of any shape), until the scope is disposed.
    /// </summary>
    public BlurScope Blurred(float blur)
    {
        float previous = _painter.EdgeBlur;
        _painter.EdgeBlur = Length(blur);
        return new BlurScope(_painter, previous);
    }

    /// <summary>
    /// A soft shadow for a rounded rectangle about to be painted: the shape moved by <paramref name="offset"/>, its
    /// edge fading over <paramref name="blur"/> each way, at <paramref name="color"/>'s opacity in the middle.
    /// </summary>
    public void DropShadow(float x, float y, float width, float height, float radius, Vector2 offset, float blur, Color color)
    {
        using (Blurred(blur))
            RoundRect(x + offset.X, y + offset.Y, width, height, radius, color);
    }

    /// <summary>The same soft shadow for an ellipse.</summary>
    public void DropShadow(Vector2 center, Vector2 radii, Vector2 offset, float blur, Color color)
    {
        using (Blurred(blur))
            Ellipse(center + offset, radii, color);
    }

    public Brush Vertical(float bottomY, Color bottom, float topY, Color top) =>
        Linear(new Vector2(0f, bottomY), bottom, new Vector2(0f, topY), top);

    public Brush Horizontal(float leftX, Color left, float rightX, Color right) =>
        Linear(new Vector2(leftX, 0f), left, new Vector2(rightX, 0f), right);

    public Brush Linear(Vector2 from, Color fromColor, Vector2 to, Color toColor) =>
        Brush.Linear(ToPixels(from), fromColor, ToPixels(to), toColor);

    public Brush Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Brush.Radial(ToPixels(center), Length(radius), inner, outer);

    public void Rect(float x, float y, float width, float height, Brush brush) =>
        _painter.FillRect(PixelRect(x, y, width, height), brush);

    public void RoundRect(float x, float y, float width, float height, float radius, Brush brush) =>
        _painter.FillRoundedRect(PixelRect(x, y, width, height), Length(radius), brush);

    public void Circle(Vector2 center, float radius, Brush brush) =>
        _painter.FillCircle(ToPixels(center), Length(radius), brush);

    /// <summary>An ellipse turned counter-clockwise by <paramref name="rotation"/> radians (clockwise when mirrored).</summary>
    public void Ellipse(Vector2 center, Vector2 radii, Brush brush, float rotation = 0f) =>
        _painter.FillEllipse(ToPixels(center), radii * _placement.Scale * _pixelsPerUnit, brush, Turn(rotation));

    public void Ring(Vector2 center, float radius, float width, Brush brush) =>
        _painter.DrawRing(ToPixels(center), Length(radius), Length(width), brush);

    public void Polygon(ReadOnlySpan<Vector2> points, Brush brush) => _painter.FillPolygon(Transformed(points), brush);

    public void Line(Vector2 from, Vector2 to, float width, Brush brush) =>
        _painter.DrawLine(ToPixels(from), ToPixels(to), Length(width), brush);

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Brush brush, bool closed = false) =>
        _painter.DrawPolyline(Transformed(points), Length(width), brush, closed);

    public void Curve(Vector2 from, Vector2 control, Vector2 to, float width, Brush brush) =>
        _painter.DrawQuadraticCurve(ToPixels(from), ToPixels(control), ToPixels(to), Length(width), brush);

    /// <summary>The shared path, emptied: build it in the current placement's units, then fill or stroke it.</summary>
    public ShapePath BeginPath()
    {
        _path.Clear();
        return _path;
    }

    public void FillPath(Brush brush, FillRule rule = FillRule.NonZero)
    {
        _path.Transform(PixelMatrix());
        _painter.FillPath(_path, brush, rule);
    }

    public void StrokePath(float width, Brush brush)
    {
        _path.Transform(PixelMatrix());
        _painter.StrokePath(_path, Length(width), brush);
    }

    /// <summary>Covers the whole canvas with an opaque gradient up it, constant beyond both heights: pictures start with it.</summary>
    public void Backdrop(float bottomY, Color bottom, float topY, Color top) =>
        _painter.Fill(Vertical(bottomY, bottom with { A = 1f }, topY, top with { A = 1f }));

    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/> design units, in the current placement's units.</summary>
    public float MeasureText(string text, float size, bool bold = false) =>
        _painter.MeasureText(text, Font(bold), Length(size)) / Length(1f);

    /// <summary>How tall a capital stands at <paramref name="size"/>: for centring a line on a point.</summary>
    public static float CapHeight(float size, bool bold = false) => Font(bold).CapHeightPerSize * size;

    /// <summary>
    /// One line of <paramref name="text"/> in the book's typeface on the baseline through <paramref name="at"/>, its left
    /// end, middle or right end as <paramref name="align"/> says, turned by <paramref name="rotation"/> radians;
    /// stroked <paramref name="outline"/> wide instead of filled when that is above zero. Mirroring moves the line
    /// to the mirrored place (a left-aligned line runs leftwards from there) but never flips its letters.
    /// </summary>
    public void Text(string text, Vector2 at, float size, Brush brush, TextAlignment align = TextAlignment.Left,
        bool bold = false, float rotation = 0f, float outline = 0f) =>
        _painter.DrawText(text, ToPixels(at), Font(bold), Length(size), brush, Mirror(align), Turn(rotation), Length(outline));

    /// <summary>Puts the picture into the texture as painted, without grain (icons, medals), and marks it changed. The sketch paints nothing afterwards.</summary>
    public void FinishPlain()
    {
        _painter.Apply();
        _painter.Dispose();
    }

    /// <summary>
    /// Puts the picture into the texture with paper grain over it: every pixel brightened or darkened by up to
    /// <paramref name="strength"/>, in soft blotches about <paramref name="cellSize"/> design units wide over a fine
    /// speckle (same seed, same grain), and marks the texture changed. The sketch paints nothing afterwards.
    /// </summary>
    public void Finish(float strength, float cellSize, int seed)
    {
        _painter.AddGrain(strength, MathF.Max(cellSize * _pixelsPerUnit, 1f), seed);
        _painter.Apply();
        _painter.Dispose();
    }

    private static PaintFont Font(bool bold) => bold ? PrintFonts.Bold : PrintFonts.Regular;

    private Vector2 Map(Vector2 local) =>
        _placement.Origin + new Vector2(_placement.Mirrored ? -local.X : local.X, local.Y) * _placement.Scale;

    private Vector2 ToPixels(Vector2 local) => Map(local) * _pixelsPerUnit;

    private float Length(float units) => units * _placement.Scale * _pixelsPerUnit;

    private float Turn(float rotation) => _placement.Mirrored ? -rotation : rotation;

    private TextAlignment Mirror(TextAlignment align) => !_placement.Mirrored ? align : align switch
    {
        TextAlignment.Left => TextAlignment.Right,
        TextAlignment.Right => TextAlignment.Left,
        _ => align,
    };

    private Engine.Rect PixelRect(float x, float y, float width, float height) =>
        Engine.Rect.FromMinMax(ToPixels(new Vector2(x, y)), ToPixels(new Vector2(x + width, y + height)));

    private Matrix3x2 PixelMatrix()
    {
        float s = _placement.Scale * _pixelsPerUnit;
        return Matrix3x2.CreateScale(_placement.Mirrored ? -s : s, s) * Matrix3x2.CreateTranslation(_placement.Origin * _pixelsPerUnit);
    }

    private ReadOnlySpan<Vector2> Transformed(ReadOnlySpan<Vector2> points)
    {
        if (_points.Length < points.Length)
            _points = new Vector2[Math.Max(points.Length, _points.Length * 2)];
        for (int i = 0; i < points.Length; i++)
            _points[i] = ToPixels(points[i]);
        return _points.AsSpan(0, points.Length);
    }

    internal readonly record struct Placement(Vector2 Origin, float Scale, bool Mirrored)
    {
        public static readonly Placement Identity = new(Vector2.Zero, 1f, false);
    }

    /// <summary>Restores the edge blur that was current before <see cref="Blurred"/>.</summary>
    public readonly ref struct BlurScope
    {
        private readonly TexturePainter _painter;
        private readonly float _previous;

        internal BlurScope(TexturePainter painter, float previous)
        {
            _painter = painter;
            _previous = previous;
        }

        public void Dispose() => _painter.EdgeBlur = _previous;
    }

    /// <summary>Restores the placement that was current before <see cref="Place"/>.</summary>
    public readonly ref struct PlacementScope
    {
        private readonly Sketch _sketch;
        private readonly Placement _previous;

        internal PlacementScope(Sketch sketch, Placement previous)
        {
            _sketch = sketch;
            _previous = previous;
        }

        public void Dispose() => _sketch._placement = _previous;
    }
}
