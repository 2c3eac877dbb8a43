using System;
using System.Threading;

namespace Modules.General;

/// <summary>Adds and removes handlers of a multicast field by compare-and-swap, so subscribers on any thread never lose one another.</summary>
internal static class AtomicHandlers
{
    public static void Add<T>(ref T? field, T? handler)
        where T : Delegate
    {
        Change(ref field, current => (T?)Delegate.Combine(current, handler));
    }

    public static void Remove<T>(ref T? field, T? handler)
        where T : Delegate
    {
        Change(ref field, current => (T?)Delegate.Remove(current, handler));
    }

    private static void Change<T>(ref T? field, Func<T?, T?> change)
        where T : Delegate
    {
        while (true)
        {
            var current = field;
            if (Interlocked.CompareExchange(ref field, change(current), current) == current)
            {
                return;
            }
        }
    }
}
