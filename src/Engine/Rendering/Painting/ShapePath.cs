// Outlines for the painter: one or more contours of lines, curves and arcs, in the pixel coordinates they
// are painted at (origin bottom-left, y up, angles counter-clockwise from +x). Curves stay exact until they
// are painted, so a path built small and scaled up keeps smooth edges.

using System.Numerics;
using SkiaSharp;

namespace Tindlewick.Engine;

/// <summary>A set of contours to fill or stroke. Reusable: <see cref="Clear"/> keeps the storage.</summary>
public sealed class ShapePath
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    private readonly SKPathBuilder _path = new();
    private SKPath? _snapshot;
    private bool _contourOpen;

    public bool IsEmpty { get; private set; } = true;

    /// <summary>The outline as the painter's library draws it; made again only after the path changed.</summary>
    internal SKPath SkiaPath => _snapshot ??= _path.Snapshot();

    /// <summary>How the painter's library fills the outline; set by the painter before each fill.</summary>
    internal SKPathFillType FillType
    {
        get => _path.FillType;
        set
        {
            if (_path.FillType == value)
                return;
            _path.FillType = value;
            Changed();
        }
    }

    public void Clear()
    {
        _path.Reset();
        _contourOpen = false;
        IsEmpty = true;
        Changed();
    }

    /// <summary>Starts a new contour at <paramref name="point"/>, ending the current one open.</summary>
    public ShapePath MoveTo(Vector2 point)
    {
        _path.MoveTo(point.X, point.Y);
        _contourOpen = true;
        return Added();
    }

    /// <summary>A straight line to <paramref name="point"/>; without a contour under way, starts one there.</summary>
    public ShapePath LineTo(Vector2 point)
    {
        if (!_contourOpen)
            return MoveTo(point);
        _path.LineTo(point.X, point.Y);
        return Added();
    }

    /// <summary>A quadratic curve; without a contour under way, it starts at <paramref name="control"/>.</summary>
    public ShapePath QuadraticTo(Vector2 control, Vector2 end)
    {
        if (!_contourOpen)
            MoveTo(control);
        _path.QuadTo(control.X, control.Y, end.X, end.Y);
        return Added();
    }

    /// <summary>A cubic curve; without a contour under way, it starts at <paramref name="control1"/>.</summary>
    public ShapePath CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        if (!_contourOpen)
            MoveTo(control1);
        _path.CubicTo(control1.X, control1.Y, control2.X, control2.Y, end.X, end.Y);
        return Added();
    }

    /// <summary>
    /// Continues the contour along a circular arc from <paramref name="fromAngle"/> to <paramref name="toAngle"/>
    /// (radians, counter-clockwise from +x; a smaller end angle runs clockwise), with a straight line to its start.
    /// </summary>
    public ShapePath ArcTo(Vector2 center, float radius, float fromAngle, float toAngle)
    {
        var oval = new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius);
        _path.ArcTo(oval, fromAngle * RadiansToDegrees, (toAngle - fromAngle) * RadiansToDegrees, forceMoveTo: !_contourOpen);
        _contourOpen = true;
        return Added();
    }

    /// <summary>Closes the current contour with a straight line back to its start.</summary>
    public ShapePath Close()
    {
        if (_contourOpen)
        {
            _path.Close();
            Changed();
        }
        _contourOpen = false;
        return this;
    }

    /// <summary>A closed polygon. Contours added by the shape methods run counter-clockwise; with <paramref name="hole"/> they run the other way, which cuts a hole under <see cref="FillRule.NonZero"/>.</summary>
    public ShapePath AddPolygon(ReadOnlySpan<Vector2> points, bool hole = false)
    {
        if (points.Length == 0)
            return this;
        bool reverse = (Outline.SignedDoubleArea(points) < 0f) != hole;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[reverse ? points.Length - 1 - i : i];
            if (i == 0)
                MoveTo(p);
            else
                LineTo(p);
        }
        return Close();
    }

    public ShapePath AddCircle(Vector2 center, float radius, bool hole = false)
    {
        Close();
        _path.AddCircle(center.X, center.Y, radius, Direction(hole));
        return Added();
    }

    /// <summary>An ellipse with radii along its own axes, turned by <paramref name="rotation"/> radians.</summary>
    public ShapePath AddEllipse(Vector2 center, Vector2 radii, float rotation = 0f, bool hole = false)
    {
        Close();
        var oval = new SKRect(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y);
        if (rotation == 0f)
        {
            _path.AddOval(oval, Direction(hole));
            return Added();
        }
        using var upright = new SKPathBuilder();
        upright.AddOval(oval, Direction(hole));
        using var shape = upright.Detach();
        var turn = SKMatrix.CreateRotation(rotation, center.X, center.Y);
        _path.AddPath(shape, in turn, SKPathAddMode.Append);
        return Added();
    }

    public ShapePath AddRectangle(Rect rect, bool hole = false) => AddRoundedRectangle(rect, 0f, hole);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (at most half its shorter side).</summary>
    public ShapePath AddRoundedRectangle(Rect rect, float radius, bool hole = false)
    {
        Close();
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        _path.AddRoundRect(new SKRect(rect.XMin, rect.YMin, rect.XMax, rect.YMax), radius, radius, Direction(hole));
        return Added();
    }

    /// <summary>Moves every point already added: for shapes easier to draw upright and then turn.</summary>
    public ShapePath Transform(Matrix3x2 transform)
    {
        var matrix = new SKMatrix(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0f, 0f, 1f);
        using var before = _path.Detach();
        _path.AddPath(before, in matrix, SKPathAddMode.Append);
        _path.FillType = before.FillType;
        Changed();
        return this;
    }

    /// <summary>The rectangle around every point and control point; empty at the origin for an empty path.</summary>
    public Rect GetBounds()
    {
        if (IsEmpty)
            return default;
        var b = SkiaPath.Bounds;
        return Rect.FromMinMax(new Vector2(b.Left, b.Top), new Vector2(b.Right, b.Bottom));
    }

    private ShapePath Added()
    {
        IsEmpty = false;
        Changed();
        return this;
    }

    private void Changed()
    {
        _snapshot?.Dispose();
        _snapshot = null;
    }

    // With y up, the library's clockwise (angles growing) is the counter-clockwise of these coordinates.
    private static SKPathDirection Direction(bool hole) => hole ? SKPathDirection.CounterClockwise : SKPathDirection.Clockwise;
}
