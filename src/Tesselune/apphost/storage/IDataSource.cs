using System;

namespace Modules.Strata.Storage;

/// <summary>Loads one model and saves it back.</summary>
public interface IDataSource
{
    string Identifier { get; }

    DataModel? DataModel { get; }

    Type DataModelType { get; }

    bool IsLoaded { get; }

    bool IsExists { get; }

    void Load();

    bool Save();

    void Delete();

    void Close(bool save);
}
