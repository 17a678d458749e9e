// Measures the window's frame rate for --measure-fps. Frames before the first one with a page shown
// are loading and only timed as such; counting starts with that frame (after an optional warm-up for
// the first uploads) and runs for the given seconds of real time. The report adds the bytes the main
// thread allocated per frame in the second half of the counted time, and the CPU time per frame of the
// whole process and of the main thread alone (which feeds the renderer: when it is busy all the time, it
// is what holds the frame rate back).
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tindlewick.Desktop;

/// <summary>Fed every frame's real duration and whether a page was shown in it; done once the measuring time has passed.</summary>
public sealed partial class FrameRateMeter
{
    private const int ThreadCpuClock = 3;

    private readonly double seconds, warmUp;
    private double loading, warmed, measured, slowest;
    private bool shown;
    private int frames, framesAtHalf, loadingFrames;
    private long allocatedAtHalf, allocatedAtEnd;
    private TimeSpan processorAtStart, processorAtEnd;
    private double threadAtStart, threadAtEnd;

    public FrameRateMeter(double seconds, double warmUpSeconds = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNegative(warmUpSeconds);
        this.seconds = seconds;
        warmUp = warmUpSeconds;
    }

    public bool IsDone => measured >= seconds;

    /// <summary>Frames per second over the measured time; 0 before any frame was measured.</summary>
    public double FramesPerSecond => measured > 0 ? frames / measured : 0;

    /// <summary>Real seconds from the first frame to the first frame with a page shown; all of them while none was.</summary>
    public double LoadingSeconds => loading;

    /// <summary>
    /// CPU time the whole process (the software renderer's threads included) spent per counted frame: on a
    /// busy machine a steadier measure of what a frame costs than its wall-clock time.
    /// </summary>
    public double ProcessorMsPerFrame => frames > 1 && processorAtEnd > processorAtStart
        ? (processorAtEnd - processorAtStart).TotalMilliseconds / (frames - 1) : 0;

    /// <summary>CPU time the thread that fed the frames spent per counted frame; 0 where the system cannot tell.</summary>
    public double MainThreadMsPerFrame => frames > 1 && threadAtEnd > threadAtStart
        ? (threadAtEnd - threadAtStart) * 1000.0 / (frames - 1) : 0;

    public void AddFrame(double realSeconds, bool pageShown)
    {
        shown |= pageShown;
        if (!shown)
        {
            loading += realSeconds;
            loadingFrames++;
            return;
        }
        if (warmed < warmUp)
        {
            warmed += realSeconds;
            return;
        }
        if (IsDone)
            return;
        if (framesAtHalf == 0 && measured >= seconds * 0.5)
        {
            framesAtHalf = frames;
            allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
        }
        if (frames == 0)
        {
            processorAtStart = ProcessorTime();
            threadAtStart = ThreadSeconds();
        }
        measured += realSeconds;
        slowest = Math.Max(slowest, realSeconds);
        frames++;
        allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        if (IsDone)
        {
            processorAtEnd = ProcessorTime();
            threadAtEnd = ThreadSeconds();
        }
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    // The calling thread's CPU clock, in seconds; 0 where there is none.
    private static double ThreadSeconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        try
        {
            return ClockGetTime(ThreadCpuClock, out var time) == 0 ? time.Seconds + time.Nanoseconds * 1e-9 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public string Report(int width, int height, string scene)
    {
        int steadyFrames = frames - framesAtHalf - 1;
        double bytesPerFrame = framesAtHalf > 0 && steadyFrames > 0 ? (double)(allocatedAtEnd - allocatedAtHalf) / steadyFrames : 0;
        string counted = shown
            ? $"{FramesPerSecond:F1} fps ({1000.0 / Math.Max(FramesPerSecond, 1e-9):F2} ms per frame, slowest {slowest * 1000.0:F2} ms, {ProcessorMsPerFrame:F2} ms of CPU on all threads, {MainThreadMsPerFrame:F2} ms on the main thread) over {measured:F1} s after a {warmUp:F1} s warm-up"
            : "no page was shown, nothing counted";
        double peakMegabytes;
        using (var process = System.Diagnostics.Process.GetCurrentProcess())
            peakMegabytes = process.PeakWorkingSet64 / 1048576.0;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame rate: {counted}, {width} x {height}, {scene}; loading {loading:F2} s in {loadingFrames} frames; {bytesPerFrame:F0} bytes allocated per frame in the second half; peak memory {peakMegabytes:F0} MB");
    }
}
