using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;

namespace Modules.Strata.InteropServices.PInvoke;

/// <summary>
/// A managed callback that native code reaches through an opaque context value. The value is a registration in a
/// process-wide table that keeps the wrapper alive until it is released; values that were never handed out, or
/// were released, resolve to nothing, so a late or foreign call cannot reach a collected or unrelated object.
/// </summary>
public abstract class CallbackWrapper : IDisposable
{
    private static readonly ConcurrentDictionary<nint, CallbackWrapper> s_handles = new();
    private static long s_lastHandle;

    // Guards _handle: a call on the native side's thread and Dispose may meet.
    private readonly object _lock = new();
    private nint _handle;

    protected CallbackWrapper(CallbackWrapperOptions options)
    {
        Options = options;
    }

    public CallbackWrapperOptions Options { get; }

    /// <summary>A transient wrapper lets itself go at its first call.</summary>
    public bool IsTransient => ((int)Options & 1) != 0;

    /// <summary>The wrapper's context value: registered on the first call, the same value until it is released.</summary>
    public nint ToIntPtr()
    {
        lock (_lock)
        {
            if (_handle == 0)
            {
                _handle = (nint)Interlocked.Increment(ref s_lastHandle);
                s_handles[_handle] = this;
            }

            return _handle;
        }
    }

    /// <summary>The wrapper a context value leads to, or none; a transient wrapper, or one of another type, is released on the way.</summary>
    public static T? FromIntPtr<T>(nint pointer)
        where T : CallbackWrapper
    {
        if (pointer == 0 || !s_handles.TryGetValue(pointer, out var wrapper))
        {
            return null;
        }

        if (wrapper is T typed && !typed.IsTransient)
        {
            return typed;
        }

        // Of many calls racing on one transient value, only the one that released it reaches the wrapper.
        return wrapper.Release(pointer) ? wrapper as T : null;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        lock (_lock)
        {
            if (_handle != 0)
            {
                Release(_handle);
            }
        }
    }

    // Each registration is released once: whichever of a call and Dispose removes it from the table wins.
    private bool Release(nint pointer)
    {
        if (!s_handles.TryRemove(new KeyValuePair<nint, CallbackWrapper>(pointer, this)))
        {
            return false;
        }

        lock (_lock)
        {
            if (_handle == pointer)
            {
                _handle = 0;
            }
        }

        return true;
    }
}
