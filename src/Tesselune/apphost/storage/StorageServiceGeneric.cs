using Tesselune.Engine;

namespace Modules.Strata.Storage;

/// <summary>The storage service over the engine's folders: Cache is the temporary cache, the rest lie under the persistent data folder.</summary>
public class StorageServiceGeneric : StorageServiceBase
{
    public override string GetScopeLocation(StorageScope scope)
    {
        return scope == StorageScope.Cache ? Application.temporaryCachePath : GetScopeDefaultLocation(Application.persistentDataPath, scope);
    }
}
