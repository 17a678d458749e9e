// Moving pixels between a texture (straight alpha) and the painter's canvas (premultiplied, the layout the
// rasterizer paints in). Both are rows from the bottom in the same order, so pixels copy straight across
// and only those not fully opaque need converting.

using System.Runtime.CompilerServices;

namespace Tindlewick.Engine;

internal static class PremultipliedPixels
{
    /// <summary>Copies <paramref name="straight"/> into <paramref name="canvas"/>, premultiplying each colour by its opacity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CopyIn(ReadOnlySpan<Color32> straight, Span<Color32> canvas)
    {
        straight.CopyTo(canvas);
        for (int i = 0; i < canvas.Length; i++)
        {
            ref var p = ref canvas[i];
            if (p.A != 255)
                p = new Color32(Premultiply(p.R, p.A), Premultiply(p.G, p.A), Premultiply(p.B, p.A), p.A);
        }
    }

    /// <summary>
    /// Copies <paramref name="canvas"/> into <paramref name="straight"/>, dividing each colour by its opacity; fully
    /// transparent pixels take <paramref name="transparent"/>, whose colour shows where a filtered edge blends into them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CopyOut(ReadOnlySpan<Color32> canvas, Span<Color32> straight, Color32 transparent)
    {
        canvas.CopyTo(straight);
        for (int i = 0; i < straight.Length; i++)
        {
            ref var p = ref straight[i];
            if (p.A != 255)
                p = p.A == 0 ? transparent : new Color32(Unpremultiply(p.R, p.A), Unpremultiply(p.G, p.A), Unpremultiply(p.B, p.A), p.A);
        }
    }

    private static byte Premultiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    private static byte Unpremultiply(byte channel, byte alpha) => (byte)Math.Min((channel * 255 + alpha / 2) / alpha, 255);
}
