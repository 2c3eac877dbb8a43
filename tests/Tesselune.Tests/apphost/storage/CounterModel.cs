using Modules.Strata.Storage;

namespace Tesselune.Tests.Apphost.Storage;

/// <summary>A stored model that counts how often it was loaded in this process.</summary>
public sealed class CounterModel : DataModel
{
    public int Count;

    public string? Name;

    [Newtonsoft.Json.JsonIgnore]
    public int Loads;

    public override void OnAfterLoad() => Loads++;
}
