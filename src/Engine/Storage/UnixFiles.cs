// The two file-system calls the runtime does not offer on Linux: the type of a file before it is opened
// (opening a named pipe blocks until someone writes to it), and flushing a folder's entries to the disk.

using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

/// <summary>
/// Thin calls into the C library. statx is used because its record has the same layout on every Linux
/// architecture, unlike stat's. Elsewhere than Linux both calls report that they could not tell.
/// </summary>
static class UnixFiles
{
    const int CurrentDirectory = -100;
    const uint WantType = 0x1;
    const int StatxSize = 256;
    const int ModeOffset = 28;
    const int TypeBits = 0xF000;
    const int ReadOnly = 0, CloseOnExec = 0x80000;

    /// <summary>
    /// What the path names when it is anything but a regular file ("a named pipe", "a folder", ...),
    /// following symbolic links; null for a regular file and when the type cannot be told (no such
    /// path, or not Linux), so that the caller's own open reports those as usual. Opens nothing.
    /// </summary>
    public static string? DescribeIfNotRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var record = new byte[StatxSize];
        if (statx(CurrentDirectory, path, 0, WantType, record) != 0)
            return null;
        return (BitConverter.ToUInt16(record, ModeOffset) & TypeBits) switch
        {
            0x8000 => null,
            0x1000 => "a named pipe",
            0x4000 => "a folder",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            var other => $"a file of type 0x{other:X}",
        };
    }

    /// <summary>
    /// Flushes the folder's list of entries to the disk, so that a file renamed into it survives a power
    /// cut. Returns false, with the system's reason, when the folder could not be opened or flushed.
    /// </summary>
    public static bool TrySyncFolder(string folder, out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;
        int descriptor = open(folder, ReadOnly | CloseOnExec);
        if (descriptor < 0)
        {
            reason = Marshal.GetLastPInvokeErrorMessage();
            return false;
        }
        bool synced = fsync(descriptor) == 0;
        if (!synced)
            reason = Marshal.GetLastPInvokeErrorMessage();
        close(descriptor);
        return synced;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int directory, string path, int flags, uint mask, byte[] record);

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int descriptor);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
