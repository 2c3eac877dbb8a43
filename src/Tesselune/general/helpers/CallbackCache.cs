using System;
using System.Collections.Generic;

namespace Tesselune.General;

/// <summary>Gathers callbacks under a text key and calls them all once.</summary>
public class CallbackCache<T>
{
    private readonly Dictionary<string, List<Action<T>>> _callbacks = new(StringComparer.Ordinal);

    public void AddCallback(string key, Action<T> callback)
    {
        if (!_callbacks.TryGetValue(key, out var list))
        {
            list = new List<Action<T>>();
            _callbacks[key] = list;
        }

        if (!list.Contains(callback))
        {
            list.Add(callback);
        }
    }

    /// <summary>False for an unknown key. A failing callback reaches the caller and the key stays.</summary>
    public bool Call(string key, T arg)
    {
        if (!_callbacks.TryGetValue(key, out var list))
        {
            return false;
        }

        foreach (var callback in list.ToArray())
        {
            callback(arg);
        }

        _callbacks.Remove(key);
        return true;
    }

    public bool DoesCallersExist(string key) => _callbacks.ContainsKey(key);

    public void RemoveAll(string key) => _callbacks.Remove(key);
}
