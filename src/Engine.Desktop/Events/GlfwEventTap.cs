using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tesselune.Engine.Desktop.Events;

/// <summary>
/// Hears every pointer, wheel and key report of the window toolkit inside the window library, one by one and in
/// order, before the library folds them into its once-a-frame states (which lose a press released in the same
/// frame, and all but the last wheel notch of a frame). Its callbacks are put in front of the library's own, which
/// each of them still calls, so the library's states stay as they were.
/// </summary>
internal static unsafe class GlfwEventTap
{
    private const int GLFW_RELEASE = 0;
    private const int GLFW_PRESS = 1;
    private const int GLFW_REPEAT = 2;

    private static readonly string[] s_setters =
    {
        "glfwSetMouseButtonCallback",
        "glfwSetCursorPosCallback",
        "glfwSetScrollCallback",
        "glfwSetKeyCallback",
    };

    // Main thread only: the toolkit calls back from inside the library's event poll, on the thread of the window.
    private static readonly List<WindowEvent> s_events = new();
    private static IntPtr s_window;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_nextButton;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_nextCursor;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> s_nextScroll;
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_nextKey;

    /// <summary>Whether the callbacks are in place for the open window.</summary>
    public static bool Installed => s_window != IntPtr.Zero;

    /// <summary>
    /// Puts the callbacks in front of the library's for its open window; false (and nothing changed) where the
    /// toolkit's functions cannot be found, e.g. in a library built without its symbol table.
    /// </summary>
    public static bool TryInstall()
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
        {
            return false;
        }

        if (s_window == window)
        {
            return true;
        }

        var setters = ResolveToolkit(s_setters);
        if (setters == null)
        {
            return false;
        }

        s_events.Clear();
        s_window = window;
        var setButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setters[0];
        var setCursor = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setters[1];
        var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setters[2];
        var setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setters[3];
        s_nextButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)setButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        s_nextCursor = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setCursor(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnCursor);
        s_nextScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)setScroll(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll);
        s_nextKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
        return true;
    }

    /// <summary>The window toolkit's functions of those names inside the window library, or null where one is not found.</summary>
    internal static IntPtr[]? ResolveToolkit(IReadOnlyList<string> names)
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.GetWindowHandle), out var anchor))
        {
            return null;
        }

        return ElfSymbols.Resolve(anchor, nameof(Raylib.GetWindowHandle), names);
    }

    /// <summary>Forgets the window: the next one installs afresh. Called when the window closes (its callbacks go with it).</summary>
    public static void Forget()
    {
        s_window = IntPtr.Zero;
        s_nextButton = null;
        s_nextCursor = null;
        s_nextScroll = null;
        s_nextKey = null;
        s_events.Clear();
    }

    /// <summary>Moves the reports heard since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<WindowEvent> into)
    {
        into.AddRange(s_events);
        s_events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (window == s_window)
        {
            s_events.Add(new WindowEvent(WindowEventKind.Button, 0, 0, button, ActionOf(action), mods));
        }

        if (s_nextButton != null)
        {
            s_nextButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnCursor(IntPtr window, double x, double y)
    {
        if (window == s_window)
        {
            s_events.Add(WindowEvent.Moved(x, y));
        }

        if (s_nextCursor != null)
        {
            s_nextCursor(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnScroll(IntPtr window, double x, double y)
    {
        if (window == s_window)
        {
            s_events.Add(WindowEvent.Turn(x, y));
        }

        if (s_nextScroll != null)
        {
            s_nextScroll(window, x, y);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        if (window == s_window && key >= 0)
        {
            s_events.Add(new WindowEvent(WindowEventKind.Key, 0, 0, key, ActionOf(action), mods));
        }

        if (s_nextKey != null)
        {
            s_nextKey(window, key, scancode, action, mods);
        }
    }

    private static WindowAction ActionOf(int action) => action switch
    {
        GLFW_PRESS => WindowAction.Down,
        GLFW_RELEASE => WindowAction.Up,
        GLFW_REPEAT => WindowAction.Repeat,
        _ => WindowAction.None,
    };
}
