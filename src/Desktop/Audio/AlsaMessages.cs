// Keeps the sound library's own complaints off the terminal. Without a sound card, opening the device
// makes ALSA print a few dozen lines about missing cards; the app's one warning says all a reader needs.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tindlewick.Desktop;

/// <summary>
/// Points ALSA's error handler at a function that drops every message. ALSA has one handler per
/// process, shared with the sound backend that opens it later, so this is called once, before the
/// device is opened. Without ALSA on the machine there is nothing to silence and nothing happens.
/// </summary>
public static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the sound backend will not use it either.
        }
    }

    // ALSA declares the handler with a trailing variable argument list; a function that takes only the
    // fixed arguments and ignores them is called correctly under the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
