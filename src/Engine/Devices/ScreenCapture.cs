namespace Tindlewick.Engine;

/// <summary>Reads what the screen shows; the desktop reads its window, headless runs paint a known pattern.</summary>
public interface IScreenReader
{
    /// <summary>
    /// Copies the screen rectangle at (x, y) (pixels, origin bottom left) of the given size into
    /// <paramref name="destination"/> at (0, 0). Called at the end of a frame, after drawing.
    /// </summary>
    void ReadPixels(int x, int y, int width, int height, Texture destination);
}

/// <summary>
/// Screen capture into textures, for photos taken from what the screen shows. Read at the end of a frame
/// (a timed task waiting for <see cref="Wait.EndOfFrame"/>), when drawing is done. Without a window the
/// capture is a deterministic picture: a gradient keyed to the screen position, so tests can check which
/// part of the screen was read.
/// </summary>
public sealed class ScreenCapture
{
    internal ScreenCapture() { }


    public IScreenReader Reader { get; set; } = new PatternScreenReader();

    /// <summary>Copies a screen rectangle into a texture (clipped to the texture), then applies the texture.</summary>
    public void ReadPixels(int x, int y, int width, int height, Texture destination)
    {
        width = Math.Min(width, destination.Width);
        height = Math.Min(height, destination.Height);
        if (width <= 0 || height <= 0) return;
        Reader.ReadPixels(x, y, width, height, destination);
        destination.Apply();
    }

    /// <summary>The headless screen: red grows with x, green with y, blue is constant.</summary>
    public sealed class PatternScreenReader : IScreenReader
    {
        public void ReadPixels(int x, int y, int width, int height, Texture destination)
        {
            for (int row = 0; row < height; row++)
                for (int column = 0; column < width; column++)
                    destination.SetPixel(column, row, PixelAt(x + column, y + row));
        }

        public static Color32 PixelAt(int screenX, int screenY) => new((byte)(screenX & 255), (byte)(screenY & 255), 160, 255);
    }
}
