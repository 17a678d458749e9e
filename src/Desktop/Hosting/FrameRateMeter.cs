// Measures the window's frame rate for --measure-fps: frames are counted for a given number of
// seconds of real time after a one-second warm-up (first uploads, first layouts), then reported with
// the bytes the main thread allocated per frame in the second half of that time (a scene still
// loading in the first half does not count).
using System.Globalization;

namespace Tindlewick.Desktop;

/// <summary>Fed every frame's real duration; done once the measuring time has passed.</summary>
public sealed class FrameRateMeter
{
    public const double WarmUpSeconds = 1.0;

    private readonly double seconds;
    private double elapsed, measured;
    private int frames, framesAtHalf;
    private long allocatedAtHalf, allocatedAtEnd;

    public FrameRateMeter(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        this.seconds = seconds;
    }

    public bool IsDone => measured >= seconds;

    /// <summary>Frames per second over the measured time; 0 before any frame was measured.</summary>
    public double FramesPerSecond => measured > 0 ? frames / measured : 0;

    public void AddFrame(double realSeconds)
    {
        elapsed += realSeconds;
        if (elapsed <= WarmUpSeconds || IsDone)
            return;
        if (framesAtHalf == 0 && measured >= seconds * 0.5)
        {
            framesAtHalf = frames;
            allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
        }
        measured += realSeconds;
        frames++;
        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Report(int width, int height, string scene)
    {
        int steadyFrames = frames - framesAtHalf - 1;
        double bytesPerFrame = framesAtHalf > 0 && steadyFrames > 0 ? (double)(allocatedAtEnd - allocatedAtHalf) / steadyFrames : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame rate: {FramesPerSecond:F1} fps ({1000.0 / Math.Max(FramesPerSecond, 1e-9):F2} ms per frame) over {measured:F1} s, {width} x {height}, {scene}; {bytesPerFrame:F0} bytes allocated per frame in the second half");
    }
}
