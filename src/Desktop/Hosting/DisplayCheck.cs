// Whether the window can be opened at all. The window library bundled with raylib crashes the process
// when it is asked for a window and no X display can be reached, so the program asks first and says why.
using System.Runtime.InteropServices;

namespace Tindlewick.Desktop;

/// <summary>
/// On Linux the bundled window library speaks X11 only (under Wayland it needs the X server that the
/// desktop provides beside it, named by <c>DISPLAY</c>), so a window needs <c>DISPLAY</c> set and the
/// display it names answering. Elsewhere nothing is checked.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when one can (or when this cannot be told).</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "there is no display to open the window on (DISPLAY is not set)"
                : "the window needs an X display, and only a Wayland one is set (DISPLAY is not set; XWayland provides one)";
        return CanOpenX(display) ? null : $"the display '{display}' named by DISPLAY cannot be opened";
    }

    private static bool CanOpenX(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
                return false;
            XCloseDisplay(connection);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // without the X library the window library reports the problem itself
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
