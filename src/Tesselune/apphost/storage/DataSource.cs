using System;

namespace Modules.Strata.Storage;

/// <summary>Loads one model through the kind of source that derives from it, or makes a default one; saves it back.</summary>
public abstract partial class DataSource<T> : IDataSource<T>
    where T : DataModel, new()
{
    private T? _dataModel;

    protected DataSource(string? identifier)
    {
        Identifier = string.IsNullOrEmpty(identifier) ? DataSourceUtilities.GetIdentifierFromType<T>() : identifier;
    }

    public virtual T? DataModel => _dataModel;

    DataModel? IDataSource.DataModel => _dataModel;

    public virtual string Identifier { get; }

    public virtual Type DataModelType => typeof(T);

    public virtual bool IsLoaded => _dataModel is not null;

    public abstract bool IsExists { get; }

    /// <summary>Holds the stored model, or a new one when nothing readable is stored; an object of another type fails.</summary>
    public virtual void Load()
    {
        if (_dataModel is not null)
        {
            return;
        }

        var model = DataSourceUtilities.ConvertToDataModel<T>(LoadDataModel()) ?? new T();
        model.OnAfterLoad();
        model.DataSource = this;
        _dataModel = model;
    }

    public virtual bool Save()
    {
        if (_dataModel is null)
        {
            return false;
        }

        _dataModel.OnBeforeSave();
        return SaveDataModel(_dataModel);
    }

    public abstract void Delete();

    public virtual void Close(bool save)
    {
        if (_dataModel is null)
        {
            return;
        }

        if (save)
        {
            Save();
        }

        _dataModel = null;
    }

    protected abstract object? LoadDataModel();

    protected abstract bool SaveDataModel(T model);
}
