/*
 * Stores Value, while Loads stays out of the JSON and counts one instance's OnAfterLoad calls.
 */
using Modules.Strata.Storage;

namespace Tesselune.Tests.Apphost.Storage;

public sealed class SingletonModel : DataModelSingleton<SingletonModel>
{
    public int Value;

    [Newtonsoft.Json.JsonIgnore]
    public int Loads;

    public override void OnAfterLoad() => Loads++;
}
