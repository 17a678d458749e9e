// What the window's OpenGL driver is, read once the window is open, and the one GL switch raylib does
// not expose (multisampled rasterization). Both are safe no-ops when the entry points are missing.
namespace Tindlewick.Desktop;

/// <summary>Valid while the window is open.</summary>
public static unsafe class GlDriver
{
    private const uint GlRenderer = 0x1F01, GlMultisample = 0x809D;

    // Renderer names of Mesa's CPU rasterizers: every fragment costs CPU time there.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    /// <summary>The driver's GL_RENDERER string, or "" when it cannot be read.</summary>
    public static string Renderer
    {
        get
        {
            var getString = (delegate* unmanaged<uint, byte*>)GlEntryPoints.Find("glGetString");
            if (getString == null)
                return "";
            var text = getString(GlRenderer);
            return text == null ? "" : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text) ?? "";
        }
    }

    /// <summary>True when <paramref name="renderer"/> names a renderer that draws on the CPU.</summary>
    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}
