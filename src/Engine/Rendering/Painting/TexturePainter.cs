// A canvas over a texture for pictures painted in code: page pictures, UI panels, icons, the camera feed.
// Coordinates are pixels from the bottom-left corner (pixel (x, y) covers [x, x + 1] x [y, y + 1]); every
// shape is anti-aliased and blended source-over. Painting happens on the CPU into the painter's own canvas,
// which starts as a copy of the texture: Apply copies the canvas back into the texture and marks it changed.
// SkiaSharp rasterizes; it is named only in this folder.

using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tindlewick.Engine;

/// <summary>
/// Paints anti-aliased shapes, gradients, soft shadows, text and grain into a <see cref="Texture"/>. One painter
/// belongs to one thread at a time; painters over different textures may work in parallel.
/// </summary>
public sealed class TexturePainter : IDisposable
{
    // How far a blurred edge reaches, per unit of the blur's standard deviation.
    private const float BlurReachPerSigma = 2f;

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;
    private readonly SKPixmap _pixmap;
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKFont _font = new() { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
    private readonly ShapePath _scratchPath = new();
    private SoftShadow? _shadow;
    private SKImageFilter? _shadowFilter;
    private float _edgeBlur;
    private SKMaskFilter? _edgeBlurFilter;
    private Color32 _transparentColor = Color32.Clear;
    private Brush _shaderBrush;
    private SKShader? _shader;

    /// <summary>A painter over the texture at its present size, starting from its pixels; a texture resized later needs a new painter.</summary>
    public TexturePainter(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        _bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _pixmap = _bitmap.PeekPixels();
        PremultipliedPixels.CopyIn(texture.Pixels, CanvasPixels);
        _bitmap.NotifyPixelsChanged();
        _canvas = new SKCanvas(_bitmap);
    }

    public Texture Texture { get; }
    public int Width => _bitmap.Width;
    public int Height => _bitmap.Height;

    /// <summary>While set, every shape painted also casts this shadow beneath itself (as a canvas shadow does).</summary>
    public SoftShadow? Shadow
    {
        get => _shadow;
        set
        {
            if (_shadow == value)
                return;
            _shadow = value;
            _shadowFilter?.Dispose();
            _shadowFilter = value is { } s && s.Color.A > 0f
                ? SKImageFilter.CreateDropShadow(s.Offset.X, s.Offset.Y, Sigma(s.Blur), Sigma(s.Blur), SkiaConversions.ToSkia(s.Color))
                : null;
        }
    }

    /// <summary>
    /// While above zero, shapes and text are painted with their edges faded over about this many pixels each way,
    /// for shadows and glows painted as shapes of their own.
    /// </summary>
    public float EdgeBlur
    {
        get => _edgeBlur;
        set
        {
            value = float.IsFinite(value) ? MathF.Max(value, 0f) : 0f;
            if (_edgeBlur == value)
                return;
            _edgeBlur = value;
            _edgeBlurFilter?.Dispose();
            _edgeBlurFilter = value > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Sigma(value)) : null;
        }
    }

    /// <summary>
    /// Replaces every pixel with <paramref name="color"/>, transparency included. Pixels left fully transparent keep
    /// its colour when applied, so a sprite cleared to transparent white shows no dark fringe when filtered.
    /// </summary>
    public void Clear(Color color)
    {
        _canvas.Clear(SkiaConversions.ToSkia(color));
        _transparentColor = Color32.FromColor(color) with { A = 0 };
    }

    /// <summary>Paints the whole canvas with the brush, over what is there; casts no shadow (it would have nowhere to fall).</summary>
    public void Fill(Brush brush)
    {
        Prepare(brush, SKPaintStyle.Fill, 0f, shadow: false);
        _canvas.DrawPaint(_paint);
    }

    public void FillRect(Rect rect, Brush brush)
    {
        if (!(rect.Width > 0f && rect.Height > 0f))
            return;
        Prepare(brush, SKPaintStyle.Fill, 0f);
        _canvas.DrawRect(SkiaConversions.ToSkia(rect), _paint);
    }

    public void FillRoundedRect(Rect rect, float radius, Brush brush)
    {
        if (!(rect.Width > 0f && rect.Height > 0f))
            return;
        radius = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        Prepare(brush, SKPaintStyle.Fill, 0f);
        _canvas.DrawRoundRect(SkiaConversions.ToSkia(rect), radius, radius, _paint);
    }

    public void FillCircle(Vector2 center, float radius, Brush brush)
    {
        if (!(radius > 0f))
            return;
        Prepare(brush, SKPaintStyle.Fill, 0f);
        _canvas.DrawCircle(center.X, center.Y, radius, _paint);
    }

    /// <summary>An ellipse with radii along its own axes, turned counter-clockwise by <paramref name="rotation"/> radians.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Brush brush, float rotation = 0f)
    {
        if (!(radii.X > 0f && radii.Y > 0f))
            return;
        var oval = new SKRect(center.X - radii.X, center.Y - radii.Y, center.X + radii.X, center.Y + radii.Y);
        if (rotation == 0f)
        {
            Prepare(brush, SKPaintStyle.Fill, 0f);
            _canvas.DrawOval(oval, _paint);
            return;
        }
        var turn = SKMatrix.CreateRotation(rotation, center.X, center.Y);
        Prepare(brush, SKPaintStyle.Fill, 0f, shaderSpace: turn);
        _canvas.Save();
        _canvas.Concat(in turn);
        _canvas.DrawOval(oval, _paint);
        _canvas.Restore();
        ReleaseShader();
    }

    /// <summary>A ring: a band <paramref name="width"/> wide centred on the circle of <paramref name="radius"/>.</summary>
    public void DrawRing(Vector2 center, float radius, float width, Brush brush)
    {
        if (!(width > 0f && radius > 0f))
            return;
        Prepare(brush, SKPaintStyle.Stroke, width);
        _canvas.DrawCircle(center.X, center.Y, radius, _paint);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Brush brush, FillRule rule = FillRule.NonZero)
    {
        if (points.Length < 3)
            return;
        _scratchPath.Clear();
        _scratchPath.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
            _scratchPath.LineTo(points[i]);
        _scratchPath.Close();
        FillPath(_scratchPath, brush, rule);
    }

    /// <summary>Fills every contour of the path as closed; holes follow <paramref name="rule"/>.</summary>
    public void FillPath(ShapePath path, Brush brush, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (path.IsEmpty)
            return;
        path.FillType = rule == FillRule.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        Prepare(brush, SKPaintStyle.Fill, 0f);
        _canvas.DrawPath(path.SkiaPath, _paint);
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
        if (points.Length == 0)
            return;
        _scratchPath.Clear();
        _scratchPath.MoveTo(points[0]);
        // A single point still leaves a round dot, as a pen touching the paper does.
        _scratchPath.LineTo(points.Length == 1 ? points[0] : points[1]);
        for (int i = 2; i < points.Length; i++)
            _scratchPath.LineTo(points[i]);
        if (closed && points.Length > 2)
            _scratchPath.Close();
        StrokePath(_scratchPath, width, brush);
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
        if (path.IsEmpty || !(width > 0f))
            return;
        Prepare(brush, SKPaintStyle.Stroke, width);
        _canvas.DrawPath(path.SkiaPath, _paint);
    }

    /// <summary>The advance width of <paramref name="text"/> set in <paramref name="font"/> at <paramref name="size"/> pixels.</summary>
    public float MeasureText(string text, PaintFont font, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        SetFont(font, size);
        return _font.MeasureText(text);
    }

    /// <summary>
    /// Sets one line of <paramref name="text"/> upright on the baseline through <paramref name="origin"/>, which is its
    /// left end, middle or right end as <paramref name="align"/> says; the line is turned counter-clockwise about the
    /// origin by <paramref name="rotation"/> radians. With <paramref name="outline"/> above zero the letters are
    /// stroked that wide instead of filled. Casts the painter's shadow like any shape.
    /// </summary>
    public void DrawText(string text, Vector2 origin, PaintFont font, float size, Brush brush,
        TextAlignment align = TextAlignment.Left, float rotation = 0f, float outline = 0f)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(font);
        if (text.Length == 0 || !(size > 0f) || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
            return;
        SetFont(font, size);
        // The canvas runs y up; the library sets type y down, so each line is flipped about its own baseline.
        var place = SKMatrix.CreateTranslation(origin.X, origin.Y)
            .PreConcat(SKMatrix.CreateRotation(rotation))
            .PreConcat(SKMatrix.CreateScale(1f, -1f));
        Prepare(brush, outline > 0f ? SKPaintStyle.Stroke : SKPaintStyle.Fill, outline, shaderSpace: place);
        _canvas.Save();
        _canvas.Concat(in place);
        _canvas.DrawText(text, 0f, 0f, SkiaConversions.ToSkia(align), _font, _paint);
        _canvas.Restore();
        // The shader made for this line's own space must not serve the next shape.
        ReleaseShader();
    }

    /// <summary>
    /// Paper grain: brightens and darkens the painted pixels by up to <paramref name="strength"/> (0.05 is
    /// subtle) with soft blotches about <paramref name="cellSize"/> pixels wide over fine speckle. The same
    /// seed gives the same grain; transparency is kept.
    /// </summary>
    public void AddGrain(float strength, float cellSize = 6f, int seed = 0)
    {
        _canvas.Flush();
        PaperGrain.Apply(CanvasPixels, Width, Height, strength, cellSize, seed);
        _bitmap.NotifyPixelsChanged();
    }

    /// <summary>
    /// Starts the painting again from the texture's pixels as they are now, for a caller that wrote them itself
    /// (a still background put back under each new picture); whatever was painted since the last apply is dropped.
    /// </summary>
    public void Reload()
    {
        _canvas.Flush();
        PremultipliedPixels.CopyIn(Texture.Pixels, CanvasPixels);
        _bitmap.NotifyPixelsChanged();
    }

    /// <summary>Copies the painting into the texture (straight alpha, bottom row first) and marks it changed for upload.</summary>
    public void Apply()
    {
        _canvas.Flush();
        PremultipliedPixels.CopyOut(CanvasPixels, Texture.PixelStore, _transparentColor);
        Texture.Apply();
    }

    public void Dispose()
    {
        ReleaseShader();
        _shadowFilter?.Dispose();
        _edgeBlurFilter?.Dispose();
        _font.Dispose();
        _paint.Dispose();
        _canvas.Dispose();
        _pixmap.Dispose();
        _bitmap.Dispose();
    }

    // The canvas's rows are the texture's rows in the same order (its "top" row 0 is the texture's bottom
    // row), so coordinates need no flip and pixels copy straight across; the canvas holds them premultiplied.
    private Span<Color32> CanvasPixels => MemoryMarshal.Cast<byte, Color32>(_pixmap.GetPixelSpan());

    private void Prepare(Brush brush, SKPaintStyle style, float strokeWidth, bool shadow = true, SKMatrix? shaderSpace = null)
    {
        _paint.Style = style;
        _paint.StrokeWidth = strokeWidth;
        _paint.ImageFilter = shadow ? _shadowFilter : null;
        _paint.MaskFilter = _edgeBlurFilter;
        if (brush.IsSolid)
        {
            _paint.Shader = null;
            _paint.Color = SkiaConversions.ToSkia(brush.StartColor);
            return;
        }
        _paint.Color = SKColors.Black;
        if (shaderSpace is { } space)
        {
            ReleaseShader();
            _shader = SkiaConversions.Shader(brush, space.TryInvert(out var inverse) ? inverse : SKMatrix.Identity);
        }
        else if (_shader == null || !_shaderBrush.Equals(brush))
        {
            // A brush used for several shapes in a row (a backdrop, the camera feed's wall) keeps its shader.
            ReleaseShader();
            _shader = SkiaConversions.Shader(brush, SKMatrix.Identity);
            _shaderBrush = brush;
        }
        _paint.Shader = _shader;
    }

    private void ReleaseShader()
    {
        _paint.Shader = null;
        _shader?.Dispose();
        _shader = null;
    }

    private void SetFont(PaintFont font, float size)
    {
        if (!ReferenceEquals(_font.Typeface, font.Typeface))
            _font.Typeface = font.Typeface;
        _font.Size = size;
    }

    private static float Sigma(float blur) => MathF.Max(blur, 0f) / BlurReachPerSigma;
}
