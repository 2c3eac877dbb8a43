/*
 * Gives AppLifecycleDispatcher the order of its forward walk.
 */
using System.Collections.Generic;

namespace Modules.Strata;

/// <summary>Higher layers first; within a layer, lower orders first.</summary>
public sealed class AppLifecycleHandlerDescriptorComparer : IComparer<IAppLifecycleHandlerDescriptor>
{
    public static readonly AppLifecycleHandlerDescriptorComparer Instance = new();

    public int Compare(IAppLifecycleHandlerDescriptor? x, IAppLifecycleHandlerDescriptor? y)
    {
        // The dispatcher refuses null descriptors, so this only keeps the comparison from failing.
        if (x is null || y is null)
        {
            return 0;
        }

        if (x.Layer != y.Layer)
        {
            // Reversed from the usual numeric order: layer 100 against layer 10 gives -1, which
            // puts 100 first.
            return x.Layer > y.Layer ? -1 : 1;
        }

        return x.Order.CompareTo(y.Order);
    }
}
