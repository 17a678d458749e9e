// A canvas over a texture for pictures painted in code: page pictures, UI panels, icons. Coordinates are
// pixels from the bottom-left corner (pixel (x, y) covers [x, x + 1] x [y, y + 1]). Every shape is
// anti-aliased and blended source-over onto what is there; shapes may lie partly or wholly off the canvas.
// Painting writes the texture's pixels only: call Apply (here or on the texture) once the picture is done.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Paints anti-aliased shapes, gradients, shadows and grain into a <see cref="Texture"/>.</summary>
public sealed class TexturePainter
{
    private readonly Color32[] _pixels;
    private readonly CoverageMask _mask;
    private readonly ScanlineRasterizer _rasterizer = new();
    private readonly ShapePath _scratchPath = new();
    private CoverageMask? _shadowMask;

    /// <summary>A painter over the texture at its present size; a texture resized later needs a new painter.</summary>
    public TexturePainter(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        _pixels = texture.PixelStore;
        _mask = new CoverageMask(texture.Width, texture.Height);
    }

    public Texture Texture { get; }
    public int Width => _mask.Width;
    public int Height => _mask.Height;

    /// <summary>While set, every shape painted also casts this shadow beneath itself (as a canvas shadow does).</summary>
    public SoftShadow? Shadow { get; set; }

    /// <summary>Replaces every pixel with <paramref name="color"/>, transparency included.</summary>
    public void Clear(Color color) => Array.Fill(_pixels, Color32.FromColor(color));

    /// <summary>Paints the whole canvas with the brush, over what is there; casts no shadow (it would have nowhere to fall).</summary>
    public void Fill(Brush brush) => Composite(null, new PixelRegion(0, 0, Width, Height), brush);

    public void FillRect(Rect rect, Brush brush)
    {
        var region = PixelRegion.Around(rect.Position, rect.Position + rect.Size, Width, Height);
        if (region.IsEmpty || rect.Width <= 0f || rect.Height <= 0f)
            return;
        _mask.WriteRect(region, rect);
        Paint(region, brush);
    }

    public void FillRoundedRect(Rect rect, float radius, Brush brush)
    {
        var region = PixelRegion.Around(rect.Position, rect.Position + rect.Size, Width, Height);
        if (region.IsEmpty || rect.Width <= 0f || rect.Height <= 0f)
            return;
        _mask.WriteRoundedRect(region, rect, radius);
        Paint(region, brush);
    }

    public void FillCircle(Vector2 center, float radius, Brush brush)
    {
        var reach = new Vector2(radius);
        var region = PixelRegion.Around(center - reach, center + reach, Width, Height);
        if (region.IsEmpty || radius <= 0f)
            return;
        _mask.WriteCircle(region, center, radius);
        Paint(region, brush);
    }

    /// <summary>An ellipse with radii along its own axes, turned counter-clockwise by <paramref name="rotation"/> radians.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Brush brush, float rotation = 0f)
    {
        var reach = new Vector2(MathF.Max(radii.X, radii.Y));
        var region = PixelRegion.Around(center - reach, center + reach, Width, Height);
        if (region.IsEmpty || radii.X <= 0f || radii.Y <= 0f)
            return;
        _mask.WriteEllipse(region, center, radii, rotation);
        Paint(region, brush);
    }

    /// <summary>A ring: a band <paramref name="width"/> wide centred on the circle of <paramref name="radius"/>.</summary>
    public void DrawRing(Vector2 center, float radius, float width, Brush brush)
    {
        var reach = new Vector2(radius + width * 0.5f);
        var region = PixelRegion.Around(center - reach, center + reach, Width, Height);
        if (region.IsEmpty || width <= 0f)
            return;
        _mask.WriteRing(region, center, radius, width);
        Paint(region, brush);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3)
            return;
        _scratchPath.Clear();
        _scratchPath.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
            _scratchPath.LineTo(points[i]);
        FillPath(_scratchPath, brush, rule);
    }

    /// <summary>Fills every contour of the path as closed; holes follow <paramref name="rule"/>.</summary>
    public void FillPath(ShapePath path, Brush brush, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.IsEmpty)
            return;
        var bounds = path.GetBounds();
        var region = PixelRegion.Around(bounds.Position, bounds.Position + bounds.Size, Width, Height);
        if (region.IsEmpty)
            return;
        _rasterizer.Fill(path, rule, _mask, region);
        Paint(region, brush);
    }

    /// <summary>A straight line <paramref name="width"/> thick with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Brush brush)
    {
        Span<Vector2> points = [from, to];
        DrawPolyline(points, width, brush);
    }

    /// <summary>Connected lines with round joins and ends; overlaps paint once, so translucent strokes stay even.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Brush brush, bool closed = false)
    {
        if (points.Length == 0 || width <= 0f)
            return;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        float half = width * 0.5f;
        var region = PixelRegion.Around(min - new Vector2(half), max + new Vector2(half), Width, Height);
        if (region.IsEmpty)
            return;
        _mask.Clear(region);
        if (points.Length == 1)
            _mask.MergeSegment(region, points[0], points[0], half);
        for (int i = 0; i + 1 < points.Length; i++)
            _mask.MergeSegment(region, points[i], points[i + 1], half);
        if (closed && points.Length > 2)
            _mask.MergeSegment(region, points[^1], points[0], half);
        Paint(region, brush);
    }

    public void DrawQuadraticCurve(Vector2 from, Vector2 control, Vector2 to, float width, Brush brush)
    {
        _scratchPath.Clear();
        _scratchPath.MoveTo(from).QuadraticTo(control, to);
        StrokePath(_scratchPath, width, brush);
    }

    /// <summary>Strokes every contour of the path (closed ones back to their start) with round joins and ends.</summary>
    public void StrokePath(ShapePath path, float width, Brush brush)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.IsEmpty || width <= 0f)
            return;
        float half = width * 0.5f;
        var bounds = path.GetBounds();
        var region = PixelRegion.Around(bounds.Position - new Vector2(half), bounds.Position + bounds.Size + new Vector2(half), Width, Height);
        if (region.IsEmpty)
            return;
        _mask.Clear(region);
        var points = path.Points;
        for (int c = 0; c < path.ContourCount; c++)
        {
            var (start, count, closed) = path.GetContour(c);
            if (count == 1)
                _mask.MergeSegment(region, points[start], points[start], half);
            for (int i = 0; i + 1 < count; i++)
                _mask.MergeSegment(region, points[start + i], points[start + i + 1], half);
            if (closed && count > 2)
                _mask.MergeSegment(region, points[start + count - 1], points[start], half);
        }
        Paint(region, brush);
    }

    /// <summary>
    /// Paper grain: brightens and darkens the painted pixels by up to <paramref name="strength"/> (0.05 is
    /// subtle) with soft blotches about <paramref name="cellSize"/> pixels wide over fine speckle. The same
    /// seed gives the same grain; transparency is kept.
    /// </summary>
    public void AddGrain(float strength, float cellSize = 6f, int seed = 0)
    {
        cellSize = MathF.Max(cellSize, 1f);
        float inverseCell = 1f / cellSize;
        int speckleSeed = seed ^ 0x5f3759df;
        for (int y = 0; y < Height; y++)
        {
            float cy = y * inverseCell;
            int cellY = (int)MathF.Floor(cy);
            float fy = ValueNoise.Fade(cy - cellY);
            int cellX = int.MinValue;
            float left = 0f, right = 0f;
            for (int x = 0; x < Width; x++)
            {
                ref var pixel = ref _pixels[y * Width + x];
                if (pixel.A == 0)
                    continue;
                float cx = x * inverseCell;
                int cell = (int)MathF.Floor(cx);
                if (cell != cellX)
                {
                    // The lattice values change once per cell: fetch the two columns around it.
                    cellX = cell;
                    left = ValueNoise.Lerp(ValueNoise.Hash(cell, cellY, seed), ValueNoise.Hash(cell, cellY + 1, seed), fy);
                    right = ValueNoise.Lerp(ValueNoise.Hash(cell + 1, cellY, seed), ValueNoise.Hash(cell + 1, cellY + 1, seed), fy);
                }
                float blotch = ValueNoise.Lerp(left, right, ValueNoise.Fade(cx - cell));
                float speckle = ValueNoise.Hash(x, y, speckleSeed);
                float factor = 1f + strength * (2f * (0.65f * blotch + 0.35f * speckle) - 1f);
                pixel = new Color32(Scale(pixel.R, factor), Scale(pixel.G, factor), Scale(pixel.B, factor), pixel.A);
            }
        }
    }

    /// <summary>Marks the texture changed so that the renderer uploads the picture.</summary>
    public void Apply() => Texture.Apply();

    // The mask holds the shape's coverage over the region: first its shadow, then the shape itself.
    private void Paint(PixelRegion region, Brush brush)
    {
        if (Shadow is { } shadow && shadow.Color.A > 0f)
            PaintShadow(region, shadow);
        Composite(_mask, region, brush);
    }

    private void PaintShadow(PixelRegion region, SoftShadow shadow)
    {
        _shadowMask ??= new CoverageMask(Width, Height);
        int dx = (int)MathF.Round(shadow.Offset.X), dy = (int)MathF.Round(shadow.Offset.Y);
        int spread = 3 * (int)MathF.Ceiling(MathF.Max(shadow.Blur, 0f) / 3f);
        var shadowRegion = region.Offset(dx, dy).Grow(spread).ClipTo(Width, Height);
        if (shadowRegion.IsEmpty)
            return;
        _mask.BlurInto(_shadowMask, region, dx, dy, shadow.Blur, shadowRegion);
        Composite(_shadowMask, shadowRegion, shadow.Color);
    }

    // Without a mask the whole region is covered.
    private void Composite(CoverageMask? mask, PixelRegion region, Brush brush)
    {
        var coverage = mask?.Values;
        bool solid = brush.IsSolid;
        var solidColor = brush.PremultipliedAt(Vector2.Zero);
        for (int y = region.Y0; y < region.Y1; y++)
        {
            int row = y * Width;
            for (int x = region.X0; x < region.X1; x++)
            {
                float c = coverage is null ? 1f : coverage[row + x];
                if (c <= 0f)
                    continue;
                var source = (solid ? solidColor : brush.PremultipliedAt(new Vector2(x + 0.5f, y + 0.5f))) * MathF.Min(c, 1f);
                if (source.W <= 0f)
                    continue;
                ref var pixel = ref _pixels[row + x];
                pixel = Blend(source, pixel);
            }
        }
    }

    // Source-over with the source premultiplied and the stored pixel not. Opaque sources and opaque
    // destinations (most of a painted picture) skip the division.
    private static Color32 Blend(Vector4 source, Color32 destination)
    {
        if (source.W >= 1f - 0.5f / 255f)
            return new Color32(UnitToByte(source.X), UnitToByte(source.Y), UnitToByte(source.Z), 255);
        float keep = 1f - source.W;
        if (destination.A == 255)
        {
            return new Color32(
                (byte)(source.X * 255f + destination.R * keep + 0.5f),
                (byte)(source.Y * 255f + destination.G * keep + 0.5f),
                (byte)(source.Z * 255f + destination.B * keep + 0.5f),
                255);
        }
        float da = destination.A * (1f / 255f) * keep;
        float alpha = source.W + da;
        if (alpha <= 0f)
            return Color32.Clear;
        float scale = 1f / alpha;
        float dScale = da * (1f / 255f);
        return new Color32(
            UnitToByte((source.X + destination.R * dScale) * scale),
            UnitToByte((source.Y + destination.G * dScale) * scale),
            UnitToByte((source.Z + destination.B * dScale) * scale),
            UnitToByte(alpha));
    }

    // Values here are within [0, 1] up to rounding error, so the clamp only guards the last bit.
    private static byte UnitToByte(float value) => (byte)MathF.Min(value * 255f + 0.5f, 255f);

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp((int)(channel * factor + 0.5f), 0, 255);
}
