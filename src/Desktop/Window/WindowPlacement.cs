// Where the window was and how big, as saved in the data folder between runs, and the screens it may
// open on. Positions and sizes are in the desktop's screen coordinates, the window's drawing area only
// (the title bar and frame the desktop adds lie outside it).

namespace Tindlewick.Desktop;

/// <summary>The window's drawing area on the desktop: saved as "/window.json", fields in this order.</summary>
public sealed class WindowPlacement
{
    public int x;
    public int y;
    public int width;
    public int height;

    public WindowPlacement() { }

    public WindowPlacement(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public override string ToString() => $"{width} x {height} at ({x}, {y})";
}

/// <summary>One monitor's area on the desktop.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}
