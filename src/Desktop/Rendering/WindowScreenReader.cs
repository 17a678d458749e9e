// Reads the window's pixels for photos taken from the screen. Called at the end of a frame, after drawing.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Copies a rectangle of what the window shows into a texture (rows from the bottom, as textures keep them).</summary>
public sealed class WindowScreenReader : IScreenReader
{
    public unsafe void ReadPixels(int x, int y, int width, int height, Texture destination)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = (byte*)image.Data;
            for (int row = 0; row < height; row++)
            {
                // The screen image's rows run from the top; the engine's y runs from the bottom.
                int screenRow = image.Height - 1 - (y + row);
                for (int column = 0; column < width; column++)
                {
                    int screenColumn = x + column;
                    if (screenRow < 0 || screenRow >= image.Height || screenColumn < 0 || screenColumn >= image.Width)
                    {
                        destination.SetPixel(column, row, new Color32(0, 0, 0, 255));
                        continue;
                    }
                    byte* p = pixels + (screenRow * image.Width + screenColumn) * 4;
                    destination.SetPixel(column, row, new Color32(p[0], p[1], p[2], 255));
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
