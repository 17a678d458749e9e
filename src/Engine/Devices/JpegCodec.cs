using StbImageSharp;
using StbImageWriteSharp;

namespace Tindlewick.Engine;

/// <summary>RGBA pixels in rows from the top, as image files store them.</summary>
public sealed record ImagePixels(int Width, int Height, byte[] Rgba);

/// <summary>JPEG writing and image reading (JPEG, PNG and the other formats the decoder knows).</summary>
public static class JpegCodec
{
    /// <summary>Encodes RGBA pixels (rows from the top) as a JPEG of the given quality (1-100); alpha is dropped.</summary>
    public static byte[] Encode(ImagePixels image, int quality = 90)
    {
        if (image.Rgba.Length != image.Width * image.Height * 4)
            throw new ArgumentException("The pixel buffer does not match the image size.", nameof(image));
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(image.Rgba, image.Width, image.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>Decodes an image file's bytes into RGBA pixels, or null when the bytes are not an image it can read.</summary>
    public static ImagePixels? TryDecode(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        try
        {
            var result = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            return result.Width > 0 && result.Height > 0 ? new ImagePixels(result.Width, result.Height, result.Data) : null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException)
        {
            return null;
        }
    }
}
