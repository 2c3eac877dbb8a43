/*
 * Keeps sources in a dictionary under the identifier each had when added, and runs save, close and
 * delete over them all. The bulk calls share ForEach, which collects exceptions and throws them
 * together at the end. They leave the sources registered; Remove and Clear only drop entries and
 * neither save nor close a source.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Modules.Strata.Storage;

public class DataSourceHub : IDataSourceHub
{
    private readonly Dictionary<string, IDataSource> _dataSources = new();

    public int Count => _dataSources.Count;

    public bool IsReadOnly => false;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown identifier, where GetDataSource returns null.
    /// </summary>
    public IDataSource this[string identifier] => _dataSources[identifier];

    public void Add(IDataSource item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Throws ArgumentException on a duplicate identifier, so a held source is not silently
        // replaced.
        _dataSources.Add(item.Identifier, item);
    }

    public void Clear() => _dataSources.Clear();

    public bool Contains(string identifier) => identifier is not null && _dataSources.ContainsKey(identifier);

    /// <summary>
    /// Matches the instance, not just the identifier, so Remove(item) cannot drop a different
    /// source registered under the same name.
    /// </summary>
    public bool Contains(IDataSource item) =>
        item is not null && _dataSources.TryGetValue(item.Identifier, out var held) && ReferenceEquals(held, item);

    public bool Remove(string identifier) => identifier is not null && _dataSources.Remove(identifier);

    public bool Remove(IDataSource item) => Contains(item) && _dataSources.Remove(item.Identifier);

    public IDataSource? GetDataSource(string identifier) =>
        identifier is not null && _dataSources.TryGetValue(identifier, out var source) ? source : null;

    public void CopyTo(IDataSource[] array, int arrayIndex) => _dataSources.Values.CopyTo(array, arrayIndex);

    public IEnumerator<IDataSource> GetEnumerator() => _dataSources.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Only an exception counts as a failure here; a false result from Save is dropped.
    /// </summary>
    public void SaveAll() => ForEach(nameof(SaveAll), static source => source.Save());

    public void CloseAll(bool save) => ForEach(nameof(CloseAll), source => source.Close(save));

    public void DeleteAll() => ForEach(nameof(DeleteAll), static source => source.Delete());

    // One failing source does not keep the others from their turn.
    private void ForEach(string operation, Action<IDataSource> action)
    {
        List<Exception>? failures = null;
        // Works on a snapshot, so an action may add or remove sources without breaking the
        // enumeration.
        foreach (var source in new List<IDataSource>(_dataSources.Values))
        {
            try
            {
                action(source);
            }
            catch (Exception exception)
            {
                (failures ??= new()).Add(exception);
            }
        }

        if (failures is not null)
        {
            throw new AggregateException("One or more exceptions occurred in method '" + operation + "'.", failures);
        }
    }
}
