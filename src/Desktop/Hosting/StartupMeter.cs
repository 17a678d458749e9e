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

    /// <summary>Milliseconds from the process start to the first frame with a page shown; null until then.</summary>
    public double? Milliseconds { get; private set; }

    void IFrameSystem.RunFrame(World world)
    {
        if (Milliseconds != null) return;
        frames++;
        if (!isPageShown()) return;
        Milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"start-up: first frame with a page shown after {Milliseconds:F0} ms since the process started (frame {frames} of the book)"));
    }
}
