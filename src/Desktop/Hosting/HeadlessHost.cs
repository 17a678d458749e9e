// Runs the whole app without a window: a fixed number of frames of 1/30 s each, as fast as the CPU
// allows, then reports what a frame cost in time and in bytes allocated. Frames before the first one
// with a page shown are loading and reported apart from the steady ones after it; the bytes are those
// of the second half of the steady frames. Nothing is drawn and no input arrives.
using System.Diagnostics;
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static class HeadlessHost
{
    public const double FrameSeconds = 1.0 / 30.0;

    /// <summary>
    /// Steps <paramref name="frames"/> frames and writes their CPU time to <paramref name="report"/>;
    /// <paramref name="isPageShown"/> tells loading frames from steady ones. Returns the exit code.
    /// </summary>
    public static int Run(World world, int frames, TextWriter report, Func<bool> isPageShown)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var loading = new FrameTimes();
        var steady = new FrameTimes();
        var allocations = new long[frames + 1];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Loop.Step(FrameSeconds);
            long spent = Stopwatch.GetTimestamp() - start;
            (steady.Count > 0 || isPageShown() ? steady : loading).Add(spent);
            allocations[steady.Count] = GC.GetAllocatedBytesForCurrentThread();
        }
        int half = steady.Count / 2;
        double bytesPerFrame = steady.Count - half > 1 && half > 0
            ? (double)(allocations[steady.Count] - allocations[half]) / (steady.Count - half)
            : 0;
        report.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"headless: {frames} frames of {FrameSeconds * 1000.0:F1} ms; loading: {loading.Describe()}; steady: {steady.Describe()}; {bytesPerFrame:F0} bytes allocated per steady frame over the last {steady.Count - half}"));
        return 0;
    }

    private sealed class FrameTimes
    {
        private long total, slowest;

        public int Count { get; private set; }

        public void Add(long ticks)
        {
            Count++;
            total += ticks;
            slowest = Math.Max(slowest, ticks);
        }

        public string Describe() => Count == 0
            ? "no frames"
            : string.Create(CultureInfo.InvariantCulture,
                $"{Count} frames, average CPU time {Ms(total) / Count:F3} ms (slowest {Ms(slowest):F3} ms)");

        private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    }
}
