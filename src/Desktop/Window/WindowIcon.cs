// The app's icon in the window library's pixel format: set on the window at the sizes a title bar and
// a task switcher pick from, and written as PNG files in the desktop's icon-theme layout for the
// launcher entry (the packaging script asks for those through a hidden option).
using Raylib_cs;
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static unsafe class WindowIcon
{
    public const string IconName = "tindlewick";

    private static readonly int[] WindowSizes = [16, 32, 48, 64, 128];

    /// <summary>Gives the open window its icon; the window library keeps its own copy of the pixels.</summary>
    public static void Set()
    {
        var images = new Image[WindowSizes.Length];
        for (int i = 0; i < images.Length; i++)
            images[i] = ToImage(AppIcon.Paint(WindowSizes[i]));
        fixed (Image* first = images)
            Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images)
            Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Writes <c>DIR/NxN/apps/tindlewick.png</c> for every size of <see cref="AppIcon.StandardSizes"/>
    /// (the layout of an icon theme such as hicolor); needs no window. Returns false, after logging
    /// what failed, when a file could not be written.
    /// </summary>
    public static bool WriteAll(string directory)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(directory);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (int size in AppIcon.StandardSizes)
        {
            var folder = Path.Combine(directory, $"{size}x{size}", "apps");
            var path = Path.Combine(folder, IconName + ".png");
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Icon: could not make {folder}", e);
                return false;
            }
            var image = ToImage(AppIcon.Paint(size));
            bool written = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!written)
            {
                Log.Error($"Icon: could not write {path}");
                return false;
            }
        }
        return true;
    }

    // Engine pixels run from the bottom row; raylib images from the top one.
    private static Image ToImage(Engine.Texture texture)
    {
        int width = texture.Width, height = texture.Height;
        var image = Raylib.GenImageColor(width, height, Raylib_cs.Color.Blank);
        var target = new Span<Color32>(image.Data, width * height);
        var pixels = texture.Pixels;
        for (int y = 0; y < height; y++)
            pixels.Slice((height - 1 - y) * width, width).CopyTo(target.Slice(y * width, width));
        return image;
    }
}
