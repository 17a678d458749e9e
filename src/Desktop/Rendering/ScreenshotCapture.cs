// Saves the window as a PNG once a given amount of real time has passed, for --screenshot. It runs
// first in the overlay phase: after the frame is drawn and the end-of-frame tasks ran, before the
// developer overlay, so the picture is what the reader sees.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>One capture; the host ends the run when <see cref="IsDone"/>.</summary>
public sealed class ScreenshotCapture : IFrameSystem
{
    private readonly string path;
    private readonly double afterSeconds;

    public ScreenshotCapture(string path, double afterSeconds)
    {
        this.path = Path.GetFullPath(path);
        this.afterSeconds = afterSeconds;
    }

    public bool IsDone { get; private set; }

    /// <summary>True when the picture was written; false after a logged failure.</summary>
    public bool Succeeded { get; private set; }

    public void RunFrame(World world)
    {
        if (IsDone || world.Time.RealTimeAsDouble + WorldTime.Tolerance < afterSeconds)
            return;
        IsDone = true;
        Succeeded = Save(path);
    }

    /// <summary>Writes what is on the screen now to <paramref name="file"/>, creating its folder; false after a logged failure.</summary>
    public static bool Save(string file)
    {
        try
        {
            var folder = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot: cannot make the folder of {file}: {e.Message}");
            return false;
        }
        // Reading the screen misses 2D drawing still waiting in the batch.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Blending leaves the screen's alpha below 1 under transparent surfaces; the window shows it opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, file))
            {
                Log.Error($"Screenshot: could not write {file}");
                return false;
            }
            Log.Info($"Screenshot: {image.Width} x {image.Height} written to {file}");
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
