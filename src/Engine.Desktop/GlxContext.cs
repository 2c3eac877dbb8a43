using System;
using System.Runtime.InteropServices;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// A GLX drawing context taken from the thread it is current on, to be made current on another: the window is
/// opened on a thread of its own while the game starts, and drawn from the game's thread afterwards.
/// </summary>
internal readonly struct GlxContext
{
    private const string LIBRARY = "libGL.so.1";

    private readonly IntPtr _display;
    private readonly IntPtr _draw;
    private readonly IntPtr _read;
    private readonly IntPtr _context;

    private GlxContext(IntPtr display, IntPtr draw, IntPtr read, IntPtr context)
    {
        _display = display;
        _draw = draw;
        _read = read;
        _context = context;
    }

    /// <summary>Whether there was a GLX context to take.</summary>
    public bool IsValid => _context != IntPtr.Zero;

    /// <summary>Takes the calling thread's current GLX context and leaves the thread without one; invalid when it has none.</summary>
    public static GlxContext Release()
    {
        try
        {
            var context = glXGetCurrentContext();
            if (context == IntPtr.Zero)
            {
                return default;
            }

            var taken = new GlxContext(glXGetCurrentDisplay(), glXGetCurrentDrawable(), glXGetCurrentReadDrawable(), context);
            return glXMakeContextCurrent(taken._display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero) ? taken : default;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    /// <summary>Makes the context current on the calling thread; false when GLX refuses.</summary>
    public bool MakeCurrent() => IsValid && glXMakeContextCurrent(_display, _draw, _read, _context);

    [DllImport(LIBRARY)]
    private static extern IntPtr glXGetCurrentContext();

    [DllImport(LIBRARY)]
    private static extern IntPtr glXGetCurrentDisplay();

    [DllImport(LIBRARY)]
    private static extern IntPtr glXGetCurrentDrawable();

    [DllImport(LIBRARY)]
    private static extern IntPtr glXGetCurrentReadDrawable();

    [DllImport(LIBRARY)]
    [return: MarshalAs(UnmanagedType.I1)]
    private static extern bool glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);
}
