// A colour as four bytes in R, G, B, A order: the storage format of texture pixels, laid out so that a
// span of them is the RGBA byte stream a GPU upload or an image encoder expects.

using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

/// <summary>An 8-bit-per-channel RGBA colour, alpha not premultiplied.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>Exact: every byte value maps to a float in [0, 1].</summary>
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    /// <summary>Lossy: channels are clamped to [0, 1] and rounded to the nearest byte.</summary>
    public static explicit operator Color32(Color c) => FromColor(c);

    /// <inheritdoc cref="op_Explicit(Color)"/>
    public static Color32 FromColor(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color32(r, g, b, a);
    }

    public Color ToColor() => this;
}
