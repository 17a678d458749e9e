// A picture on the CPU: RGBA bytes the app reads and writes (painted page pictures, UI sprites, photos,
// the camera feed), uploaded by the desktop renderer when Apply has moved its Version.
// Rows run from the bottom: pixel (0, 0) is the bottom-left corner, where texture coordinate (0, 0) samples.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>How a texture is sampled between pixel centres.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel: hard pixel edges.</summary>
    Point,
    /// <summary>A blend of the four nearest pixels.</summary>
    Bilinear,
}

/// <summary>What a texture shows for coordinates outside [0, 1].</summary>
public enum WrapMode
{
    /// <summary>The edge pixels stretch outward.</summary>
    Clamp,
    /// <summary>The picture tiles.</summary>
    Repeat,
    /// <summary>The picture tiles, every other copy mirrored.</summary>
    Mirror,
}

/// <summary>
/// A width x height grid of <see cref="Color32"/> pixels, stored row by row from the bottom row up.
/// Writing pixels does not reach the screen until <see cref="Apply"/>: the renderer uploads once per
/// version, however many pixels were written. Reading and writing single pixels outside the picture
/// throws <see cref="ArgumentOutOfRangeException"/>; sampling by texture coordinate follows <see cref="WrapMode"/>.
/// </summary>
public sealed class Texture
{
    /// <summary>The largest width or height accepted.</summary>
    public const int MaxSize = 8192;

    private Color32[] _pixels;
    private FilterMode _filterMode = FilterMode.Bilinear;
    private WrapMode _wrapMode = WrapMode.Clamp;

    /// <summary>A texture of transparent black pixels, bilinear and clamped, at version 1 (never uploaded).</summary>
    public Texture(int width, int height, string name = "")
    {
        RequireSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
        Version = 1;
    }

    public string Name { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>
    /// Changes whenever the GPU copy must be refreshed: <see cref="Apply"/>, a new size, a new filter or
    /// wrap mode. Pixel writes alone do not change it.
    /// </summary>
    public int Version { get; private set; }

    public FilterMode FilterMode
    {
        get => _filterMode;
        set
        {
            if (_filterMode == value)
                return;
            _filterMode = value;
            Version++;
        }
    }

    public WrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            if (_wrapMode == value)
                return;
            _wrapMode = value;
            Version++;
        }
    }

    /// <summary>All pixels, bottom row first, without a copy; valid until the next resize.</summary>
    public ReadOnlySpan<Color32> Pixels => _pixels;

    /// <summary>The painter writes straight into the pixel store; it lives in this assembly.</summary>
    internal Color32[] PixelStore => _pixels;

    public Color32 GetPixel(int x, int y) => _pixels[IndexOf(x, y)];

    public void SetPixel(int x, int y, Color32 color) => _pixels[IndexOf(x, y)] = color;

    /// <summary>
    /// The colour at texture coordinate <paramref name="uv"/> ((0, 0) bottom-left, (1, 1) top-right), filtered
    /// and wrapped as the GPU would: what a ray hit's texture coordinate sees.
    /// </summary>
    public Color Sample(Vector2 uv) => Sample(uv, _filterMode, _wrapMode);

    /// <summary>Copies every pixel, bottom row first, into <paramref name="destination"/> (Width x Height long).</summary>
    public void GetPixels(Span<Color32> destination)
    {
        RequireLength(destination.Length, _pixels.Length, nameof(destination));
        _pixels.CopyTo(destination);
    }

    /// <summary>Replaces every pixel from <paramref name="source"/> (Width x Height long, bottom row first).</summary>
    public void SetPixels(ReadOnlySpan<Color32> source)
    {
        RequireLength(source.Length, _pixels.Length, nameof(source));
        source.CopyTo(_pixels);
    }

    /// <summary>Copies the block whose bottom-left pixel is (x, y), row by row from its bottom row.</summary>
    public void GetPixels(int x, int y, int width, int height, Span<Color32> destination)
    {
        RequireBlock(x, y, width, height);
        RequireLength(destination.Length, width * height, nameof(destination));
        for (int row = 0; row < height; row++)
            _pixels.AsSpan((y + row) * Width + x, width).CopyTo(destination.Slice(row * width, width));
    }

    /// <summary>Writes the block whose bottom-left pixel is (x, y), row by row from its bottom row.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> source)
    {
        RequireBlock(x, y, width, height);
        RequireLength(source.Length, width * height, nameof(source));
        for (int row = 0; row < height; row++)
            source.Slice(row * width, width).CopyTo(_pixels.AsSpan((y + row) * Width + x, width));
    }

    public void Fill(Color32 color) => Array.Fill(_pixels, color);

    /// <summary>Marks the pixels as changed: the renderer uploads them once, before the next draw that uses them.</summary>
    public void Apply() => Version++;

    /// <summary>A new size with every pixel transparent; the old picture is dropped. Moves the version.</summary>
    public void Reinitialize(int width, int height)
    {
        RequireSize(width, height);
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
        Version++;
    }

    /// <summary>The picture scaled to a new size with bilinear filtering and clamped edges. Moves the version.</summary>
    public void Resize(int width, int height)
    {
        RequireSize(width, height);
        if (width == Width && height == Height)
            return;
        var resized = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var uv = new Vector2((x + 0.5f) / width, (y + 0.5f) / height);
                resized[y * width + x] = Color32.FromColor(Sample(uv, FilterMode.Bilinear, WrapMode.Clamp));
            }
        }
        Width = width;
        Height = height;
        _pixels = resized;
        Version++;
    }

    private Color Sample(Vector2 uv, FilterMode filter, WrapMode wrap)
    {
        float x = uv.X * Width - 0.5f, y = uv.Y * Height - 0.5f;
        if (filter == FilterMode.Point)
            return _pixels[WrappedIndex((int)MathF.Floor(x + 0.5f), (int)MathF.Floor(y + 0.5f), wrap)];
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Blending premultiplied keeps a transparent neighbour's colour from bleeding in.
        var bottom = Vector4.Lerp(Premultiplied(WrappedIndex(x0, y0, wrap)), Premultiplied(WrappedIndex(x0 + 1, y0, wrap)), fx);
        var top = Vector4.Lerp(Premultiplied(WrappedIndex(x0, y0 + 1, wrap)), Premultiplied(WrappedIndex(x0 + 1, y0 + 1, wrap)), fx);
        var p = Vector4.Lerp(bottom, top, fy);
        return p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : Color.Clear;
    }

    private Vector4 Premultiplied(int index)
    {
        var c = _pixels[index];
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private int WrappedIndex(int x, int y, WrapMode wrap) => Wrap(y, Height, wrap) * Width + Wrap(x, Width, wrap);

    private static int Wrap(int i, int size, WrapMode wrap)
    {
        switch (wrap)
        {
            case WrapMode.Repeat:
                return ((i % size) + size) % size;
            case WrapMode.Mirror:
                int period = 2 * size;
                int m = ((i % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return Math.Clamp(i, 0, size - 1);
        }
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {Width} x {Height} texture '{Name}'.");
        return y * Width + x;
    }

    private void RequireBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block at ({x}, {y}) of {width} x {height} is outside the {Width} x {Height} texture '{Name}'.");
    }

    private static void RequireLength(int length, int expected, string name)
    {
        if (length != expected)
            throw new ArgumentException($"Expected {expected} pixels, got {length}.", name);
    }

    private static void RequireSize(int width, int height)
    {
        if (width < 1 || height < 1 || width > MaxSize || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to {MaxSize} pixels on each side, not {width} x {height}.");
    }
}
