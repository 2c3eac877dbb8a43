using System;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// Tells when the X server asks for the window's picture again (another window stopped covering it). The window
/// library does not pass that on, so a connection of our own to the same display listens for it on the windows of
/// this process; X lets any number of clients listen to a window's exposures. Without X nothing is ever reported.
/// </summary>
internal sealed unsafe class ExposeWatcher : IDisposable
{
    private const long EXPOSURE_MASK = 1L << 15;
    private const int EXPOSE = 12;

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
            display = X11.XOpenDisplay(IntPtr.Zero);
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
        var windows = X11.WindowsOf(display, Environment.ProcessId);
        X11.IgnoringErrors(display, () =>
        {
            foreach (var window in windows)
            {
                X11.XSelectInput(display, window, (IntPtr)EXPOSURE_MASK);
            }
        });
        watcher.Windows = windows.Count;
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
        while (X11.XPending(_display) > 0)
        {
            X11.XNextEvent(_display, buffer);
            exposed |= *(int*)buffer == EXPOSE;
        }

        return exposed;
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            X11.XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
