// The desktop's own cursors under X11, for the grab hand the window library does not have: each shape is
// looked up by its cursor-theme names (libXcursor), falling back to the core X cursors, and set on the
// app's window, which is found by the process id the window library records on it. A window, library or
// name that cannot be found leaves the caller to its fallback; nothing here can end the process.
using System.Runtime.InteropServices;

namespace Tindlewick.Desktop;

/// <summary>Cursors on one X11 window, through a display connection of its own; dispose it before the window closes.</summary>
internal sealed unsafe partial class X11Cursors : IDisposable
{
    private const string X11 = "libX11.so.6", Xcursor = "libXcursor.so.1";
    private const int SearchDepth = 4;
    private const nuint CardinalType = 6;

    // Theme names first (the freedesktop name, then older ones), then a core cursor as the last resort.
    private static readonly (CursorShape Shape, string[] Names, uint CoreShape)[] Shapes =
    [
        (CursorShape.Arrow, ["default", "left_ptr"], 68),
        (CursorShape.PointingHand, ["pointer", "hand2"], 60),
        (CursorShape.Grab, ["grabbing", "closedhand", "fleur"], 52),
    ];

    private readonly nint display;
    private readonly nuint window;
    private readonly nuint[] cursors = new nuint[Shapes.Length];

    private X11Cursors(nint display, nuint window)
    {
        this.display = display;
        this.window = window;
        for (int i = 0; i < Shapes.Length; i++)
            cursors[(int)Shapes[i].Shape] = Load(Shapes[i].Names, Shapes[i].CoreShape);
    }

    /// <summary>The cursors for this process's window titled <paramref name="title"/>, or null when there is none to be had.</summary>
    public static X11Cursors? TryOpen(string title)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        nint display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (display == 0)
            return null;
        var window = FindWindow(display, title);
        if (window != 0)
            return new X11Cursors(display, window);
        XCloseDisplay(display);
        return null;
    }

    public void Show(CursorShape shape)
    {
        XDefineCursor(display, window, cursors[(int)shape]);
        XFlush(display);
    }

    public void Dispose()
    {
        foreach (var cursor in cursors)
            if (cursor != 0)
                XFreeCursor(display, cursor);
        XCloseDisplay(display);
    }

    private nuint Load(string[] names, uint coreShape)
    {
        foreach (var name in names)
        {
            nuint cursor = 0;
            try
            {
                cursor = XcursorLibraryLoadCursor(display, name);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                break;
            }
            if (cursor != 0)
                return cursor;
        }
        return XCreateFontCursor(display, coreShape);
    }

    // Other clients' windows may vanish while they are looked at; the errors that causes are ignored
    // for the length of the search, and the handler in place before is put back afterwards.
    private static nuint FindWindow(nint display, string title)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == 0)
            return 0;
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var found = Search(display, XDefaultRootWindow(display), pidAtom, (nuint)Environment.ProcessId, title, SearchDepth);
            XSync(display, 0);
            return found;
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    private static nuint Search(nint display, nuint parent, nuint pidAtom, nuint pid, string title, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            var list = new ReadOnlySpan<nuint>((void*)children, (int)count);
            foreach (var child in list)
                if (HasPid(display, child, pidAtom, pid) && HasTitle(display, child, title))
                    return child;
            if (depth > 1)
                foreach (var child in list)
                    if (Search(display, child, pidAtom, pid, title, depth - 1) is var found && found != 0)
                        return found;
            return 0;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    private static bool HasPid(nint display, nuint window, nuint pidAtom, nuint pid)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, CardinalType, out _, out int format, out var items, out _, out var data) != 0 || data == 0)
            return false;
        bool match = format == 32 && items == 1 && *(nuint*)data == pid;
        XFree(data);
        return match;
    }

    private static bool HasTitle(nint display, nuint window, string title)
    {
        if (XFetchName(display, window, out var name) == 0 || name == 0)
            return false;
        bool match = Marshal.PtrToStringUTF8(name) == title;
        XFree(name);
        return match;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint errorEvent) => 0;

    [LibraryImport(X11)] private static partial nint XOpenDisplay(byte* name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);
    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);
    [LibraryImport(X11)] private static partial int XFetchName(nint display, nuint window, out nint name);
    [LibraryImport(X11)] private static partial int XFree(nint data);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(X11)] private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
    [LibraryImport(X11)] private static partial nint XSetErrorHandler(nint handler);
    [LibraryImport(X11)] private static partial nuint XCreateFontCursor(nint display, uint shape);
    [LibraryImport(X11)] private static partial int XDefineCursor(nint display, nuint window, nuint cursor);
    [LibraryImport(X11)] private static partial int XFreeCursor(nint display, nuint cursor);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(Xcursor, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XcursorLibraryLoadCursor(nint display, string name);
}
