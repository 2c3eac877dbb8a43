/*
 * Registers host plug-ins in two structures kept in step: a table by exact type for lookup and
 * uniqueness, and a list of layer chunks for walking. AddPlugin and RemovePlugin update both,
 * creating a layer's chunk on first use and dropping it once empty. The chunk list is sorted only
 * when a walk starts, with _isSorted recording whether that work is due. Adding or removing a
 * plug-in during a walk over its chunk makes the next step fail.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Modules.Strata;

/// <summary>At most one plug-in per exact type, grouped in chunks by layer and walked highest layer first.</summary>
public partial class AppHostPluginsHub : IEnumerable<IAppHostPluginsHubChunk>
{
    private readonly List<Chunk> _chunks = new();
    private readonly Dictionary<Type, IAppHostPlugin> _uniquePlugins = new();
    /// <summary>
    /// True at first because an empty list is in order; cleared when the chunk list changes.
    /// </summary>
    private bool _isSorted = true;

    public void AddPlugin(IAppHostPlugin plugin)
    {
        if (plugin is null)
        {
            return;
        }

        var type = plugin.GetType();
        // Checked before either structure is touched, so a refused plug-in leaves the hub as it
        // was.
        if (_uniquePlugins.ContainsKey(type))
        {
            throw new InvalidOperationException("Failed to add plugin of type '" + type.FullName + "' because it already exists.");
        }

        _uniquePlugins.Add(type, plugin);
        // The layer is read here and again on removal, so a plug-in must report the same one for
        // as long as it is held. The chunk cannot be null, since creation is asked for.
        GetChunk(plugin.Layer, true)!.Add(plugin);
    }

    /// <summary>
    /// Throws KeyNotFoundException when the type is absent, so ask ContainsPlugin first if that can
    /// happen.
    /// </summary>
    public IAppHostPlugin GetPlugin(Type type) => _uniquePlugins[type];

    public T GetPlugin<T>()
        where T : IAppHostPlugin => (T)GetPlugin(typeof(T));

    /// <summary>
    /// True only for the very instance held; another object of the same type answers false.
    /// </summary>
    public bool ContainsPlugin(IAppHostPlugin plugin) =>
        plugin is not null && _uniquePlugins.TryGetValue(plugin.GetType(), out var held) && ReferenceEquals(held, plugin);

    /// <summary>
    /// Looks up the exact type, so a base class or interface of a held plug-in answers false.
    /// </summary>
    public bool ContainsPlugin(Type type) => type is not null && _uniquePlugins.ContainsKey(type);

    public bool ContainsPlugin<T>()
        where T : IAppHostPlugin => ContainsPlugin(typeof(T));

    public bool RemovePlugin(IAppHostPlugin plugin)
    {
        if (plugin is null)
        {
            return false;
        }

        _uniquePlugins.Remove(plugin.GetType());
        if (GetChunk(plugin.Layer, false) is not { } chunk)
        {
            return false;
        }

        var removed = chunk.Remove(plugin);
        DropIfEmpty(chunk);
        return removed;
    }

    public bool RemovePlugin(Type type)
    {
        // Takes the plug-in out of the table and keeps hold of it, as its Layer is needed to find
        // the chunk.
        if (type is null || !_uniquePlugins.Remove(type, out var plugin))
        {
            return false;
        }

        if (GetChunk(plugin.Layer, false) is not { } chunk)
        {
            return false;
        }

        var removed = chunk.RemoveFirstOfType(type);
        DropIfEmpty(chunk);
        return removed;
    }

    public bool RemovePlugin<T>()
        where T : IAppHostPlugin => RemovePlugin(typeof(T));

    public IAppHostPluginsHubChunk? GetChunk(AppHostLayer layer) => GetChunk(layer, false);

    /// <summary>
    /// Emptied chunks are dropped, so true means that the layer holds at least one plug-in.
    /// </summary>
    public bool ContainsChunk(AppHostLayer layer) => GetChunk(layer, false) is not null;

    public void Clear()
    {
        _uniquePlugins.Clear();
        _chunks.Clear();
        _isSorted = true;
    }

    /// <summary>Orders the chunks by descending layer; chunks of one layer keep their order.</summary>
    public void Sort()
    {
        if (_isSorted)
        {
            return;
        }

        // An insertion sort that shifts lower layers right. Chunks created for layers 0, 100 and
        // 10 become 100, 0, 10 after the first pass and 100, 10, 0 after the second. The strict
        // comparison is what leaves equal layers in place.
        for (var i = 1; i < _chunks.Count; i++)
        {
            var chunk = _chunks[i];
            var at = i;
            while (at > 0 && _chunks[at - 1].Layer < chunk.Layer)
            {
                _chunks[at] = _chunks[at - 1];
                at--;
            }

            _chunks[at] = chunk;
        }

        _isSorted = true;
    }

    public IEnumerator<IAppHostPluginsHubChunk> GetEnumerator()
    {
        // Sorting has to come before the enumerator is made, because changing a list ends its
        // enumerators.
        Sort();
        return _chunks.GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected Chunk? GetChunk(AppHostLayer layer, bool create)
    {
        // Compares by number, so Application and Default, both 0, share one chunk.
        foreach (var chunk in _chunks)
        {
            if (chunk.Layer == layer)
            {
                return chunk;
            }
        }

        if (!create)
        {
            return null;
        }

        var created = new Chunk(layer);
        _chunks.Add(created);
        // The new chunk went to the end whatever its layer, so the next walk has to sort.
        _isSorted = false;
        return created;
    }

    private void DropIfEmpty(Chunk chunk)
    {
        if (chunk.Count == 0)
        {
            _chunks.Remove(chunk);
            _isSorted = false;
        }
    }
}
