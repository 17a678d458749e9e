// Moves pictures between the order image files keep (RGBA bytes, rows from the top) and the order
// textures keep (rows from the bottom), for photos saved from textures and loaded back into them.

namespace Tindlewick.Engine;

/// <summary>Row-flipping copies between <see cref="ImagePixels"/> and <see cref="Texture"/>; the picture reads the same way up in both.</summary>
public static class ImageTextures
{
    /// <summary>The texture's pixels as an image file would store them: the texture's top row first.</summary>
    public static ImagePixels ToImagePixels(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.Width, height = texture.Height;
        var rgba = new byte[width * height * 4];
        var pixels = texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            int source = (height - 1 - row) * width, target = row * width * 4;
            for (int x = 0; x < width; x++)
            {
                var c = pixels[source + x];
                int i = target + x * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = c.A;
            }
        }
        return new ImagePixels(width, height, rgba);
    }

    /// <summary>
    /// Puts the image into <paramref name="texture"/>, which takes the image's size first when it differs,
    /// and applies it: the image's top row becomes the texture's top row.
    /// </summary>
    /// <exception cref="ArgumentException">The image's buffer does not hold width x height RGBA pixels.</exception>
    public static void CopyInto(ImagePixels image, Texture texture)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(texture);
        int width = image.Width, height = image.Height;
        if (image.Rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} x {height} image needs {width * height * 4} bytes, not {image.Rgba.Length}.", nameof(image));
        if (texture.Width != width || texture.Height != height) texture.Reinitialize(width, height);
        for (int row = 0; row < height; row++)
        {
            int source = row * width * 4, y = height - 1 - row;
            for (int x = 0; x < width; x++)
            {
                int i = source + x * 4;
                texture.SetPixel(x, y, new Color32(image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]));
            }
        }
        texture.Apply();
    }
}
