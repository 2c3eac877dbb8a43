using System;
using System.Runtime.CompilerServices;

namespace Tesselune.Framework.Container;

/// <summary>
/// An immutable map from a requested type to its route, replaced as a whole on every change, so that hot requests
/// read it without a lock and without a comparer call. Open addressing over two parallel arrays, at most half full:
/// a request reads a key and a route, with no entry object between them.
/// </summary>
internal sealed class RouteTable
{
    public static readonly RouteTable Empty = new RouteTable(new Type?[8], new ServiceRoute?[8], 0);

    private readonly Type?[] _keys;
    private readonly ServiceRoute?[] _routes;
    private readonly int _count;

    private RouteTable(Type?[] keys, ServiceRoute?[] routes, int count)
    {
        _keys = keys;
        _routes = routes;
        _count = count;
    }

    public ServiceRoute? Find(Type type)
    {
        var keys = _keys;
        var mask = keys.Length - 1;
        for (var i = RuntimeHelpers.GetHashCode(type) & mask; ; i = (i + 1) & mask)
        {
            var key = keys[i];
            if (ReferenceEquals(key, type))
            {
                return _routes[i];
            }

            if (key is null)
            {
                return null;
            }
        }
    }

    /// <summary>A new table with the route added; the type must not be in this one.</summary>
    public RouteTable With(Type type, ServiceRoute route)
    {
        var size = _keys.Length;
        while ((_count + 1) * 2 > size)
        {
            size *= 2;
        }

        var keys = new Type?[size];
        var routes = new ServiceRoute?[size];
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] is { } key)
            {
                Place(keys, routes, key, _routes[i]!);
            }
        }

        Place(keys, routes, type, route);
        return new RouteTable(keys, routes, _count + 1);
    }

    private static void Place(Type?[] keys, ServiceRoute?[] routes, Type type, ServiceRoute route)
    {
        var mask = keys.Length - 1;
        var i = RuntimeHelpers.GetHashCode(type) & mask;
        while (keys[i] is not null)
        {
            i = (i + 1) & mask;
        }

        keys[i] = type;
        routes[i] = route;
    }
}
