// Measures start-up as a reader feels it: from the process start to the end of the first frame in which a
// page scene is shown on the book. Logs one line then and stops looking, so it costs nothing afterwards.
using System.Diagnostics;
using System.Globalization;
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Writes "start-up: ..." to the log once, at the end of the first frame with a page shown.</summary>
public sealed class StartupMeter : IFrameSystem
{
    private PhysicalBook? book;
    private int frames;

    /// <summary>Milliseconds from the process start to the first frame with a page shown; null until then.</summary>
    public double? Milliseconds { get; private set; }

    void IFrameSystem.RunFrame(World world)
    {
        if (Milliseconds != null) return;
        frames++;
        book ??= world.FindComponent<PhysicalBook>();
        if (book == null || !IsPageShown(book)) return;
        Milliseconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"start-up: first frame with a page shown after {Milliseconds:F0} ms (frame {frames} since the book started)"));
    }

    private static bool IsPageShown(PhysicalBook book)
    {
        foreach (var target in book.targets)
        {
            if (target == null || target.Transform.ChildCount == 0) continue;
            if (target.Transform.GetChild(0).SceneObject.ActiveInHierarchy) return true;
        }
        return false;
    }
}
