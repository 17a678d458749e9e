// Runs the whole app without a window: a fixed number of frames of 1/30 s each, as fast as the CPU
// allows, then reports what a frame cost in time and in bytes allocated (the second half of the run,
// once loading is over). Nothing is drawn and no input arrives.
using System.Diagnostics;
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 30.0;

    /// <summary>Steps <paramref name="frames"/> frames and writes their average CPU time to <paramref name="report"/>; returns the exit code.</summary>
    public static int Run(World world, int frames, TextWriter report)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        long total = 0, slowest = 0, allocatedAtHalf = 0;
        int half = frames / 2;
        for (int i = 0; i < frames; i++)
        {
            if (i == half)
                allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Loop.Step(FrameSeconds);
            long spent = Stopwatch.GetTimestamp() - start;
            total += spent;
            slowest = Math.Max(slowest, spent);
        }
        double averageMs = total * 1000.0 / Stopwatch.Frequency / frames;
        double slowestMs = slowest * 1000.0 / Stopwatch.Frequency;
        double bytesPerFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedAtHalf) / (frames - half);
        report.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames of {FrameSeconds * 1000.0:F1} ms, average frame CPU time {averageMs:F3} ms (slowest {slowestMs:F3} ms), {bytesPerFrame:F0} bytes allocated per frame over the last {frames - half}"));
        return 0;
    }
}
