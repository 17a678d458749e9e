// The painter's working buffer: how much of each pixel a shape covers, 0 to 1, written by the shape
// rasterizers over a small region and then composited with a brush. Round shapes are measured by their
// signed distance at the pixel centre (a one-pixel ramp at the edge); strokes merge by taking the maximum.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>A block of pixels [X0, X1) x [Y0, Y1), already clipped to the canvas.</summary>
internal readonly record struct PixelRegion(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public PixelRegion Grow(int pixels) => new(X0 - pixels, Y0 - pixels, X1 + pixels, Y1 + pixels);

    public PixelRegion Offset(int dx, int dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public PixelRegion ClipTo(int width, int height) =>
        new(Math.Max(X0, 0), Math.Max(Y0, 0), Math.Min(X1, width), Math.Min(Y1, height));

    /// <summary>The pixels touched by a shape spanning [min, max] in canvas units, plus one pixel of edge ramp.</summary>
    public static PixelRegion Around(Vector2 min, Vector2 max, int width, int height)
    {
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
            return default;
        const float limit = 1 << 20;
        return new PixelRegion(
            (int)MathF.Floor(Math.Clamp(min.X, -limit, limit)) - 1, (int)MathF.Floor(Math.Clamp(min.Y, -limit, limit)) - 1,
            (int)MathF.Ceiling(Math.Clamp(max.X, -limit, limit)) + 1, (int)MathF.Ceiling(Math.Clamp(max.Y, -limit, limit)) + 1)
            .ClipTo(width, height);
    }
}

internal sealed class CoverageMask
{
    private readonly float[] _line;

    public CoverageMask(int width, int height)
    {
        Width = width;
        Height = height;
        Values = new float[width * height];
        _line = new float[Math.Max(width, height)];
    }

    public int Width { get; }
    public int Height { get; }
    public float[] Values { get; }

    public void Clear(PixelRegion region)
    {
        for (int y = region.Y0; y < region.Y1; y++)
            Array.Clear(Values, y * Width + region.X0, region.X1 - region.X0);
    }

    /// <summary>Exact area coverage of an axis-aligned rectangle.</summary>
    public void WriteRect(PixelRegion region, Rect rect)
    {
        for (int y = region.Y0; y < region.Y1; y++)
        {
            float cy = Overlap(y, rect.YMin, rect.YMax);
            int row = y * Width;
            for (int x = region.X0; x < region.X1; x++)
                Values[row + x] = cy * Overlap(x, rect.XMin, rect.XMax);
        }
    }

    public void WriteRoundedRect(PixelRegion region, Rect rect, float radius)
    {
        var center = rect.Center;
        var half = rect.Size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var inner = half - new Vector2(radius);
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            for (int x = region.X0; x < region.X1; x++)
            {
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - center) - inner;
                float distance = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                Values[row + x] = Ramp(distance);
            }
        }
    }

    public void WriteCircle(PixelRegion region, Vector2 center, float radius)
    {
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            float dy = y + 0.5f - center.Y;
            for (int x = region.X0; x < region.X1; x++)
            {
                float dx = x + 0.5f - center.X;
                Values[row + x] = Ramp(MathF.Sqrt(dx * dx + dy * dy) - radius);
            }
        }
    }

    /// <summary>A band of <paramref name="width"/> centred on the circle of <paramref name="radius"/>.</summary>
    public void WriteRing(PixelRegion region, Vector2 center, float radius, float width)
    {
        float half = width * 0.5f;
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            float dy = y + 0.5f - center.Y;
            for (int x = region.X0; x < region.X1; x++)
            {
                float dx = x + 0.5f - center.X;
                Values[row + x] = Ramp(MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - half);
            }
        }
    }

    public void WriteEllipse(PixelRegion region, Vector2 center, Vector2 radii, float rotation)
    {
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        var inverse = Vector2.One / radii;
        var inverseSquared = inverse * inverse;
        float minRadius = MathF.Min(radii.X, radii.Y);
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            for (int x = region.X0; x < region.X1; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - center;
                var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
                // Distance estimate: the implicit function over its gradient, exact on the ellipse itself.
                float k0 = (local * inverse).Length();
                float k1 = (local * inverseSquared).Length();
                float distance = k1 > 1e-9f ? k0 * (k0 - 1f) / k1 : -minRadius;
                Values[row + x] = Ramp(distance);
            }
        }
    }

    /// <summary>Merges in a segment with round ends (a capsule) of the given half width.</summary>
    public void MergeSegment(PixelRegion clip, Vector2 a, Vector2 b, float halfWidth)
    {
        var region = Intersect(clip, PixelRegion.Around(Vector2.Min(a, b) - new Vector2(halfWidth), Vector2.Max(a, b) + new Vector2(halfWidth), Width, Height));
        var ab = b - a;
        float inverseLength = ab.LengthSquared() > 1e-12f ? 1f / ab.LengthSquared() : 0f;
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            for (int x = region.X0; x < region.X1; x++)
            {
                var ap = new Vector2(x + 0.5f, y + 0.5f) - a;
                float t = Math.Clamp(Vector2.Dot(ap, ab) * inverseLength, 0f, 1f);
                float coverage = Ramp((ap - ab * t).Length() - halfWidth);
                ref float value = ref Values[row + x];
                if (coverage > value)
                    value = coverage;
            }
        }
    }

    /// <summary>
    /// Writes this mask's <paramref name="source"/> region into <paramref name="target"/>, moved by (dx, dy) and
    /// blurred by three box passes (close to a Gaussian), over <paramref name="region"/> of the target.
    /// </summary>
    public void BlurInto(CoverageMask target, PixelRegion source, int dx, int dy, float blur, PixelRegion region)
    {
        target.Clear(region);
        var moved = Intersect(source.Offset(dx, dy), region);
        for (int y = moved.Y0; y < moved.Y1; y++)
            Array.Copy(Values, (y - dy) * Width + moved.X0 - dx, target.Values, y * Width + moved.X0, moved.X1 - moved.X0);
        int radius = (int)MathF.Ceiling(MathF.Max(blur, 0f) / 3f);
        if (radius == 0)
            return;
        for (int pass = 0; pass < 3; pass++)
        {
            for (int y = region.Y0; y < region.Y1; y++)
                target.BoxBlurLine(y * Width + region.X0, 1, region.X1 - region.X0, radius);
            for (int x = region.X0; x < region.X1; x++)
                target.BoxBlurLine(region.Y0 * Width + x, Width, region.Y1 - region.Y0, radius);
        }
    }

    public static PixelRegion Intersect(PixelRegion a, PixelRegion b) =>
        new(Math.Max(a.X0, b.X0), Math.Max(a.Y0, b.Y0), Math.Min(a.X1, b.X1), Math.Min(a.Y1, b.Y1));

    // A running average over 2r + 1 samples along a line of the buffer; outside the line counts as empty.
    private void BoxBlurLine(int start, int stride, int count, int radius)
    {
        if (count <= 0)
            return;
        var line = _line.AsSpan(0, count);
        for (int i = 0; i < count; i++)
            line[i] = Values[start + i * stride];
        float scale = 1f / (2 * radius + 1);
        float sum = 0f;
        for (int i = 0; i < Math.Min(radius, count); i++)
            sum += line[i];
        for (int i = 0; i < count; i++)
        {
            int entering = i + radius, leaving = i - radius - 1;
            if (entering < count)
                sum += line[entering];
            if (leaving >= 0)
                sum -= line[leaving];
            Values[start + i * stride] = sum * scale;
        }
    }

    private static float Overlap(int pixel, float min, float max) => Math.Clamp(MathF.Min(pixel + 1f, max) - MathF.Max(pixel, min), 0f, 1f);

    // Coverage from the signed distance of the pixel centre to the edge (negative inside).
    private static float Ramp(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
