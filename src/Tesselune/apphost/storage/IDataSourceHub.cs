/*
 * Extends a plain collection of sources with access by identifier and with operations over the
 * whole set.
 */
using System.Collections.Generic;

namespace Modules.Strata.Storage;

/// <summary>The open data sources by identifier.</summary>
public interface IDataSourceHub : ICollection<IDataSource>
{
    bool Contains(string identifier);

    bool Remove(string identifier);

    /// <summary>
    /// DataSourceHub returns null here for an unknown identifier.
    /// </summary>
    IDataSource? GetDataSource(string identifier);

    IDataSource this[string identifier] { get; }

    void SaveAll();

    void CloseAll(bool save);

    void DeleteAll();
}
