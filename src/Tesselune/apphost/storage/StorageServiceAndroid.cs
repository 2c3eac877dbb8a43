using Tesselune.Platform.Java;

namespace Modules.Strata.Storage;

/// <summary>The storage service whose folders the Java side gives: Roaming and Local under the internal path, Cache the cache path.</summary>
public class StorageServiceAndroid : StorageServiceBase
{
    public const string JAVA_CLASS = "org.strata.foundation.storage.StorageService";

    private static readonly JavaClass StorageServiceClass = new(JAVA_CLASS);

    private string? _internalStoragePath;
    private string? _cacheStoragePath;

    public string InternalStoragePath => _internalStoragePath ??= StorageServiceClass.CallStatic<string>("getInternalStoragePath");

    public string CacheStoragePath => _cacheStoragePath ??= StorageServiceClass.CallStatic<string>("getCacheStoragePath");

    public override string GetScopeLocation(StorageScope scope)
    {
        return scope == StorageScope.Cache ? CacheStoragePath : GetScopeDefaultLocation(InternalStoragePath, scope);
    }
}
