// A sprite: a rectangle of a texture with a pivot and a scale, drawn by sprite renderers in the world and
// by UI images on canvases. A border makes it nine-sliced: corners keep their size, edges and centre stretch.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>The nine-slice border of a sprite, in pixels in from each edge of its rectangle.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    /// <summary>The same border on all four sides.</summary>
    public static SpriteBorder All(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}

/// <summary>
/// A rectangle of a texture, in pixels from its bottom-left corner, with a pivot (normalised within the
/// rectangle: (0.5, 0.5) is its centre) and the number of pixels that make one world unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0f || rect.Height <= 0f || rect.X < 0f || rect.Y < 0f || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"{rect} is not a rectangle inside the {texture.Width} x {texture.Height} texture '{texture.Name}'.");
        if (!(pixelsPerUnit > 0f) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Must be positive and finite.");
        if (border.Left < 0f || border.Bottom < 0f || border.Right < 0f || border.Top < 0f
            || border.Left + border.Right > rect.Width || border.Bottom + border.Top > rect.Height)
            throw new ArgumentOutOfRangeException(nameof(border), $"{border} does not fit inside a sprite of {rect.Width} x {rect.Height} pixels.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite of the whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f, SpriteBorder border = default, string? name = null) =>
        new(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, border, name);

    public string Name { get; set; }
    public Texture Texture { get; }

    /// <summary>The sprite's pixels in its texture, from the texture's bottom-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The point the sprite is placed and turned about, (0, 0) bottom-left to (1, 1) top-right of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }
    public bool IsSliced => !Border.IsZero;

    /// <summary>The sprite's size in world units at scale 1.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The sprite's rectangle in texture coordinates of its texture ((0, 0) bottom-left).</summary>
    public Rect TextureRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
