using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Tesselune.Engine.Desktop;

/// <summary>The few Xlib calls the backend makes on a connection of its own, and finding a process's windows with them.</summary>
internal static unsafe class X11
{
    public const string LIBRARY = "libX11.so.6";

    // Top-level windows are children of the root, or grandchildren under a window manager's frames.
    private const int SEARCH_DEPTH = 3;

    /// <summary>
    /// The windows that a process has on the display, by the process id their owner puts on them. A window of another
    /// client may go away while the tree is walked; the error that earns would end the process under Xlib's own
    /// handler, so the walk runs under one that ignores errors, and is synced before that is put back.
    /// </summary>
    public static List<IntPtr> WindowsOf(IntPtr display, int processId)
    {
        var found = new List<IntPtr>();
        IgnoringErrors(display, () =>
        {
            var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
            if (pidAtom != IntPtr.Zero)
            {
                Find(display, XDefaultRootWindow(display), pidAtom, (uint)processId, SEARCH_DEPTH, found);
            }
        });
        return found;
    }

    /// <summary>Runs requests on the connection under an error handler that ignores errors, synced before the old one is put back.</summary>
    public static void IgnoringErrors(IntPtr display, Action action)
    {
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            action();
        }
        finally
        {
            XSync(display, false);
            XSetErrorHandler(previous);
        }
    }

    private static void Find(IntPtr display, IntPtr window, IntPtr pidAtom, uint pid, int depth, List<IntPtr> found)
    {
        if (depth == 0 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = ((IntPtr*)children)[i];
                if (OwnerPid(display, child, pidAtom) == pid)
                {
                    found.Add(child);
                }
                else
                {
                    Find(display, child, pidAtom, pid, depth - 1, found);
                }
            }
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }

    private static uint OwnerPid(IntPtr display, IntPtr window, IntPtr pidAtom)
    {
        // A CARDINAL property of format 32 comes back as one C long.
        if (XGetWindowProperty(display, window, pidAtom, IntPtr.Zero, (IntPtr)1, false, IntPtr.Zero,
                out _, out var format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            return format == 32 && items != IntPtr.Zero ? (uint)*(long*)data : 0;
        }
        finally
        {
            XFree(data);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    [DllImport(LIBRARY)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(LIBRARY)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(LIBRARY)]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(LIBRARY)]
    public static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(LIBRARY)]
    public static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport(LIBRARY)]
    public static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length, bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    [DllImport(LIBRARY)]
    public static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);

    [DllImport(LIBRARY)]
    public static extern int XPending(IntPtr display);

    [DllImport(LIBRARY)]
    public static extern int XNextEvent(IntPtr display, long* eventReturn);

    [DllImport(LIBRARY)]
    public static extern int XSync(IntPtr display, bool discard);

    [DllImport(LIBRARY)]
    public static extern int XFree(IntPtr data);

    [DllImport(LIBRARY)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
