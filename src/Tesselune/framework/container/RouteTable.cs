using System;
using System.Runtime.CompilerServices;

namespace Tesselune.Framework.Container;

/// <summary>
/// An immutable map from a requested type to its route, replaced as a whole on every change,
/// so that hot requests read it without a lock and without a comparer call.
/// </summary>
internal sealed class RouteTable
{
    public static readonly RouteTable Empty = new RouteTable(new Entry?[8], 0);

    private readonly Entry?[] _buckets;
    private readonly int _count;

    private RouteTable(Entry?[] buckets, int count)
    {
        _buckets = buckets;
        _count = count;
    }

    public ServiceRoute? Find(Type type)
    {
        var entry = _buckets[RuntimeHelpers.GetHashCode(type) & (_buckets.Length - 1)];
        while (entry != null)
        {
            if (ReferenceEquals(entry.Key, type))
            {
                return entry.Value;
            }

            entry = entry.Next;
        }

        return null;
    }

    /// <summary>A new table with the route added; the type must not be in this one.</summary>
    public RouteTable With(Type type, ServiceRoute route)
    {
        var buckets = _buckets;
        if (_count + 1 > buckets.Length)
        {
            buckets = Rehash(buckets, buckets.Length * 2);
        }
        else
        {
            buckets = (Entry?[])buckets.Clone();
        }

        var index = RuntimeHelpers.GetHashCode(type) & (buckets.Length - 1);
        buckets[index] = new Entry(type, route, buckets[index]);
        return new RouteTable(buckets, _count + 1);
    }

    private static Entry?[] Rehash(Entry?[] old, int size)
    {
        var buckets = new Entry?[size];
        foreach (var head in old)
        {
            for (var entry = head; entry != null; entry = entry.Next)
            {
                var index = RuntimeHelpers.GetHashCode(entry.Key) & (size - 1);
                buckets[index] = new Entry(entry.Key, entry.Value, buckets[index]);
            }
        }

        return buckets;
    }

    private sealed class Entry
    {
        public Entry(Type key, ServiceRoute value, Entry? next)
        {
            Key = key;
            Value = value;
            Next = next;
        }

        public Type Key { get; }

        public ServiceRoute Value { get; }

        public Entry? Next { get; }
    }
}
