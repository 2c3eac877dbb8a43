/*
 * Wraps the root node of the tree and tells listeners about writes. Set reads the old value,
 * stores the new one and then calls the listeners whose path equals the written one, in the order
 * they were added. Remove calls no listener. A listener also belongs to the group that was current
 * when it was added, so that Stop can drop a whole group at once.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Modules.General;

/// <summary>An in-memory tree of typed values addressed by dotted paths, with listeners per exact path.</summary>
public partial class DataState
{
    private readonly List<StateListener> listeners = new List<StateListener>();
    private readonly StateLeaf leaf = new StateLeaf();
    private string currentGroup = "default";

    public void Set<T>(string valueName, T value)
    {
        // Reading the old value as T makes a write of an incompatible type throw before anything
        // changes, for example a string over a stored int.
        var oldValue = leaf.Get<T>(valueName);
        leaf.Set(valueName, value);

        // Listeners added or removed by a listener take effect from the next set.
        foreach (var listener in GetListeners(valueName))
        {
            listener.UpdateCallback(oldValue, value);
        }
    }

    public bool TryGet<T>(string valueName, out T? value) => leaf.TryGet(valueName, out value);

    public T? Get<T>(string valueName) => leaf.Get<T>(valueName);

    public void Remove(string valueName) => leaf.Remove(valueName);

    public void AddListener(string valueName, Action<object?, object?> callback)
    {
        listeners.Add(new StateListener(callback, currentGroup, valueName));
    }

    /// <summary>
    /// Drops the oldest listener of the path, whatever its group; with two registered, the second
    /// stays.
    /// </summary>
    public void RemoveListener(string valueName)
    {
        var index = listeners.FindIndex(listener => listener.ListenValue == valueName);
        if (index >= 0)
        {
            listeners.RemoveAt(index);
        }
    }

    public StateListener[] GetListeners(string valueName)
    {
        return listeners.Where(listener => listener.ListenValue == valueName).ToArray();
    }

    /// <summary>
    /// Affects listeners added from now on; those already registered keep their group.
    /// </summary>
    public void Listen(string groupName)
    {
        currentGroup = groupName;
    }

    public void Stop(string groupName)
    {
        listeners.RemoveAll(listener => listener.GroupName == groupName);
    }

    /// <summary>A callback registered for one whole path, in a group.</summary>
    public sealed class StateListener
    {
        public StateListener(Action<object?, object?> updateCallback, string groupName, string listenValue)
        {
            UpdateCallback = updateCallback;
            GroupName = groupName;
            ListenValue = listenValue;
        }

        public Action<object?, object?> UpdateCallback { get; }

        public string GroupName { get; }

        public string ListenValue { get; }
    }
}
