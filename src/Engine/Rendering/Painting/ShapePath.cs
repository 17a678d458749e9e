// Outlines for the painter: one or more contours of straight segments, curves flattened into segments
// as they are added. Build paths in the pixel coordinates they are painted at: curves are flattened to
// within a fifth of a unit, which is invisible in pixels but coarse in a unit square.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A set of contours to fill or stroke. Reusable: <see cref="Clear"/> keeps the storage.</summary>
public sealed class ShapePath
{
    private const float Flatness = 0.2f;

    private readonly List<Vector2> _points = new();
    private readonly List<int> _contourEnds = new();
    private readonly List<bool> _contourClosed = new();
    private int _contourStart;

    public int ContourCount => _contourEnds.Count + (_points.Count > _contourStart ? 1 : 0);

    public bool IsEmpty => _points.Count == 0;

    internal IReadOnlyList<Vector2> Points => _points;

    public void Clear()
    {
        _points.Clear();
        _contourEnds.Clear();
        _contourClosed.Clear();
        _contourStart = 0;
    }

    /// <summary>Starts a new contour at <paramref name="point"/>, ending the current one open.</summary>
    public ShapePath MoveTo(Vector2 point)
    {
        EndContour(closed: false);
        _points.Add(point);
        return this;
    }

    public ShapePath LineTo(Vector2 point)
    {
        _points.Add(point);
        return this;
    }

    public ShapePath QuadraticTo(Vector2 control, Vector2 end)
    {
        var start = CurrentPoint(control);
        float bend = (start - 2f * control + end).Length();
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bend / (4f * Flatness))), 1, 256);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, s = 1f - t;
            _points.Add(s * s * start + 2f * s * t * control + t * t * end);
        }
        return this;
    }

    public ShapePath CubicTo(Vector2 control1, Vector2 control2, Vector2 end)
    {
        var start = CurrentPoint(control1);
        float bend = MathF.Max((start - 2f * control1 + control2).Length(), (control1 - 2f * control2 + end).Length());
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(6f * bend / (8f * Flatness))), 1, 256);
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps, s = 1f - t;
            _points.Add(s * s * s * start + 3f * s * s * t * control1 + 3f * s * t * t * control2 + t * t * t * end);
        }
        return this;
    }

    /// <summary>
    /// Continues the contour along a circular arc from <paramref name="fromAngle"/> to <paramref name="toAngle"/>
    /// (radians, counter-clockwise from +x; a smaller end angle runs clockwise), with a straight line to its start.
    /// </summary>
    public ShapePath ArcTo(Vector2 center, float radius, float fromAngle, float toAngle)
    {
        float sweep = toAngle - fromAngle;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / StepAngle(radius)));
        for (int i = 0; i <= steps; i++)
        {
            float angle = fromAngle + sweep * i / steps;
            _points.Add(center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }
        return this;
    }

    /// <summary>Closes the current contour with a straight line back to its start.</summary>
    public ShapePath Close()
    {
        EndContour(closed: true);
        return this;
    }

    /// <summary>A closed polygon. Contours added by the shape methods run counter-clockwise; with <paramref name="hole"/> they run the other way, which cuts a hole under <see cref="FillRule.NonZero"/>.</summary>
    public ShapePath AddPolygon(ReadOnlySpan<Vector2> points, bool hole = false)
    {
        EndContour(closed: false);
        bool reverse = (Outline.SignedDoubleArea(points) < 0f) != hole;
        for (int i = 0; i < points.Length; i++)
            _points.Add(points[reverse ? points.Length - 1 - i : i]);
        return Close();
    }

    public ShapePath AddCircle(Vector2 center, float radius, bool hole = false) => AddEllipse(center, new Vector2(radius), 0f, hole);

    /// <summary>An ellipse with radii along its own axes, turned by <paramref name="rotation"/> radians.</summary>
    public ShapePath AddEllipse(Vector2 center, Vector2 radii, float rotation = 0f, bool hole = false)
    {
        EndContour(closed: false);
        int steps = Math.Clamp((int)MathF.Ceiling(2f * MathF.PI / StepAngle(MathF.Max(radii.X, radii.Y))), 8, 512);
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        for (int i = 0; i < steps; i++)
        {
            float angle = 2f * MathF.PI * i / steps * (hole ? -1f : 1f);
            var local = new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
            _points.Add(center + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos));
        }
        return Close();
    }

    public ShapePath AddRectangle(Rect rect, bool hole = false) => AddRoundedRectangle(rect, 0f, hole);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (at most half its shorter side).</summary>
    public ShapePath AddRoundedRectangle(Rect rect, float radius, bool hole = false)
    {
        EndContour(closed: false);
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        Span<Vector2> centers =
        [
            new(rect.XMax - radius, rect.YMin + radius),
            new(rect.XMax - radius, rect.YMax - radius),
            new(rect.XMin + radius, rect.YMax - radius),
            new(rect.XMin + radius, rect.YMin + radius),
        ];
        int first = _points.Count;
        for (int corner = 0; corner < 4; corner++)
        {
            float start = (corner - 1) * MathF.PI / 2f;
            if (radius > 0f)
                ArcTo(centers[corner], radius, start, start + MathF.PI / 2f);
            else
                _points.Add(centers[corner]);
        }
        if (hole)
            _points.Reverse(first, _points.Count - first);
        return Close();
    }

    /// <summary>Moves every point already added: for shapes easier to draw upright and then turn.</summary>
    public ShapePath Transform(Matrix3x2 transform)
    {
        for (int i = 0; i < _points.Count; i++)
            _points[i] = Vector2.Transform(_points[i], transform);
        return this;
    }

    /// <summary>The rectangle around every point; empty at the origin for an empty path.</summary>
    public Rect GetBounds()
    {
        if (_points.Count == 0)
            return default;
        var min = _points[0];
        var max = _points[0];
        foreach (var p in _points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>The contours as (first point, point count, closed); the one still open counts as not closed.</summary>
    internal (int Start, int Count, bool Closed) GetContour(int index)
    {
        int start = index == 0 ? 0 : _contourEnds[index - 1];
        if (index < _contourEnds.Count)
            return (start, _contourEnds[index] - start, _contourClosed[index]);
        return (start, _points.Count - start, false);
    }

    private void EndContour(bool closed)
    {
        if (_points.Count > _contourStart)
        {
            _contourEnds.Add(_points.Count);
            _contourClosed.Add(closed);
        }
        _contourStart = _points.Count;
    }

    private Vector2 CurrentPoint(Vector2 fallback)
    {
        if (_points.Count > _contourStart)
            return _points[^1];
        _points.Add(fallback);
        return fallback;
    }

    // The angle per step that keeps the chord within the flatness of the true arc.
    private static float StepAngle(float radius) =>
        radius <= Flatness ? MathF.PI / 4f : MathF.Min(MathF.PI / 4f, 2f * MathF.Acos(1f - Flatness / radius));
}
