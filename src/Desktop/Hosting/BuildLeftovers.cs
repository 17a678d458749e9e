// Gives back the memory a scene's build used on the way and no longer holds: the garbage of the managed
// heap, compacted so that its emptied regions go back to the system, and the pages that the C heap keeps
// free after painting and font rasterising (glibc holds freed memory for reuse until asked to trim it).
// A build ends with most of the process's peak in such leftovers; releasing them before the scene's first
// frames upload their meshes and textures keeps the peak down.
using System.Runtime;
using System.Runtime.InteropServices;

namespace Tindlewick.Desktop;

/// <summary>Called once a large build is done; takes a few tens of milliseconds and changes nothing that is in use.</summary>
public static partial class BuildLeftovers
{
    private static bool trimMissing;

    /// <summary>A blocking, compacting collection of every generation, then a trim of the C heap where the C library has one.</summary>
    public static void Release()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (trimMissing || !OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            trimMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
