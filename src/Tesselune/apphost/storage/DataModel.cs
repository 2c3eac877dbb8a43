using Newtonsoft.Json;

namespace Modules.Strata.Storage;

/// <summary>Base of every stored model; its data source loaded it and saves it.</summary>
public abstract class DataModel
{
    [JsonIgnore]
    public IDataSource? DataSource { get; set; }

    public virtual void OnAfterLoad()
    {
    }

    public virtual void OnBeforeSave()
    {
    }

    public virtual void Close()
    {
        DataSource?.Close(true);
    }

    public bool Save() => DataSource?.Save() ?? false;
}
