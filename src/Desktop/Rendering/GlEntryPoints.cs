// The few OpenGL entry points that raylib's bindings do not reach (the driver's name, multisampled
// renderbuffers, framebuffer blits). raylib keeps every GL entry point it loaded in an exported
// pointer named after the function; a raylib build without those exports gives 0 here.
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>Valid once the window is open: the pointers are filled when raylib creates its GL context.</summary>
public static unsafe class GlEntryPoints
{
    /// <summary>The address of GL function <paramref name="name"/> (for example "glGetString"), or 0 when it was not loaded.</summary>
    public static nint Find(string name)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_" + name, out var slot))
            return 0;
        return *(nint*)slot;
    }
}
