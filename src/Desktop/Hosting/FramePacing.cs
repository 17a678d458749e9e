// Applies the app's target frame rate and vertical sync to the window when they change. The target
// caps the frame rate in any case (-1, "as fast as the display allows", is capped at 60 so that a
// display without vertical sync, such as Xvfb, does not spin); vertical sync paces frames where the
// display supports it.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Per window; call <see cref="Apply"/> before each frame.</summary>
public sealed class FramePacing
{
    public const int DefaultFrameRate = 60;

    private int appliedRate = int.MinValue;
    private int appliedVSync = int.MinValue;

    /// <summary>When set, frames are not capped at all: for measuring how fast drawing is.</summary>
    public bool Uncapped { get; init; }

    /// <summary>The frames per second raylib is asked for when the app sets <paramref name="targetFrameRate"/>.</summary>
    public static int CapFor(int targetFrameRate) => targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;

    public void Apply(WorldTime time)
    {
        int rate = Uncapped ? 0 : CapFor(time.TargetFrameRate);
        if (rate != appliedRate)
        {
            appliedRate = rate;
            Raylib.SetTargetFPS(rate);
        }
        int vsync = Uncapped ? 0 : time.VSyncCount;
        if (vsync != appliedVSync)
        {
            appliedVSync = vsync;
            if (vsync > 0)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
