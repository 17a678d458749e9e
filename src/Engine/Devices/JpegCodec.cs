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
        if (IsJpeg(bytes) && !IsCompleteJpeg(bytes)) return null;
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

    private static bool IsJpeg(byte[] b) => b.Length >= 2 && b[0] == 0xFF && b[1] == 0xD8;

    /// <summary>
    /// Walks a JPEG's segments up to its image data and looks for the end marker after it. The decoder can
    /// spin forever on a file cut short, so a truncated or mangled photo is refused before it gets there.
    /// </summary>
    private static bool IsCompleteJpeg(byte[] b)
    {
        int i = 2;
        while (i + 4 <= b.Length)
        {
            if (b[i] != 0xFF) return false;
            byte marker = b[i + 1];
            if (marker == 0xFF) { i++; continue; }
            if (marker == 0xD9) return false;
            int length = (b[i + 2] << 8) | b[i + 3];
            if (length < 2 || i + 2 + length > b.Length) return false;
            if (marker == 0xDA)
            {
                for (int j = i + 2 + length; j + 1 < b.Length; j++)
                    if (b[j] == 0xFF && b[j + 1] == 0xD9) return true;
                return false;
            }
            i += 2 + length;
        }
        return false;
    }
}
