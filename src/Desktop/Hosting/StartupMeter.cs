// Measures start-up as a reader feels it: from the process start to the end of the first frame in which a
// page scene is shown on the book, window creation and loading included. Logs one line then and stops
// looking, so it costs nothing afterwards.
using System.Diagnostics;
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Writes "start-up: ..." to the log once, at the end of the first frame with a page shown.</summary>
public sealed class StartupMeter(Func<bool> isPageShown) : IFrameSystem
{
    private int frames;
    private bool reported;

    void IFrameSystem.RunFrame(World world)
    {
        if (reported) return;
        frames++;
        if (!isPageShown()) return;
        reported = true;
        double milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"start-up: first frame with a page shown after {milliseconds:F0} ms since the process started (frame {frames} of the book)"));
    }
}
