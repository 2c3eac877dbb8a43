using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Tells when the X server asks for the window's picture again (another window stopped covering it). The window
/// library does not pass that on, so a connection of our own to the same display listens for it on the windows of
/// this process; X lets any number of clients listen to a window's exposures. Without X nothing is ever reported.
/// </summary>
internal sealed unsafe class ExposeWatcher : IDisposable
{
    private const string LIBRARY = "libX11.so.6";
    private const long EXPOSURE_MASK = 1L << 15;
    private const int EXPOSE = 12;
    private const int SEARCH_DEPTH = 3;

    // An XEvent is a union of 24 longs.
    private const int EVENT_LONGS = 24;

    private IntPtr _display;

    private ExposeWatcher(IntPtr display)
    {
        _display = display;
    }

    /// <summary>The windows listened to; none when this process has no window on the display yet.</summary>
    public int Windows { get; private set; }

    /// <summary>Starts listening to the windows this process has on the display; null when X cannot be reached.</summary>
    public static ExposeWatcher? Start()
    {
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        if (display == IntPtr.Zero)
        {
            return null;
        }

        var watcher = new ExposeWatcher(display);
        watcher.Listen();
        return watcher;
    }

    /// <summary>Whether an exposure arrived since the last call; takes every queued event.</summary>
    public bool TakeExposed()
    {
        if (_display == IntPtr.Zero)
        {
            return false;
        }

        var exposed = false;
        var buffer = stackalloc long[EVENT_LONGS];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, buffer);
            exposed |= *(int*)buffer == EXPOSE;
        }

        return exposed;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    // A window of another client may go away while the tree is walked. The error that earns would end the process
    // under Xlib's own handler, so the walk runs under one that ignores errors, and is synced before it is put back.
    private void Listen()
    {
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var pidAtom = XInternAtom(_display, "_NET_WM_PID", true);
            if (pidAtom == IntPtr.Zero)
            {
                return;
            }

            var found = new List<IntPtr>();
            Find(XDefaultRootWindow(_display), pidAtom, (uint)Environment.ProcessId, SEARCH_DEPTH, found);
            foreach (var window in found)
            {
                XSelectInput(_display, window, (IntPtr)EXPOSURE_MASK);
            }

            Windows = found.Count;
        }
        finally
        {
            XSync(_display, false);
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    // Top-level windows are children of the root, or grandchildren under a window manager's frames.
    private void Find(IntPtr window, IntPtr pidAtom, uint pid, int depth, List<IntPtr> found)
    {
        if (depth == 0 || XQueryTree(_display, window, out _, out _, out var children, out var count) == 0)
        {
            return;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = ((IntPtr*)children)[i];
                if (OwnerPid(child, pidAtom) == pid)
                {
                    found.Add(child);
                }
                else
                {
                    Find(child, pidAtom, pid, depth - 1, found);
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

    private uint OwnerPid(IntPtr window, IntPtr pidAtom)
    {
        // A CARDINAL property of format 32 comes back as one C long.
        if (XGetWindowProperty(_display, window, pidAtom, IntPtr.Zero, (IntPtr)1, false, IntPtr.Zero,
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

    [DllImport(LIBRARY)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(LIBRARY)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(LIBRARY)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(LIBRARY)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport(LIBRARY)]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport(LIBRARY)]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, IntPtr length, bool delete,
        IntPtr type, out IntPtr actualType, out int actualFormat, out IntPtr items, out IntPtr bytesAfter, out IntPtr data);

    [DllImport(LIBRARY)]
    private static extern int XSelectInput(IntPtr display, IntPtr window, IntPtr mask);

    [DllImport(LIBRARY)]
    private static extern int XPending(IntPtr display);

    [DllImport(LIBRARY)]
    private static extern int XNextEvent(IntPtr display, long* eventReturn);

    [DllImport(LIBRARY)]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport(LIBRARY)]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [DllImport(LIBRARY)]
    private static extern int XFree(IntPtr data);
}
