using Tesselune.Engine;

namespace Tesselune.Platform.Java.Host;

/// <summary>The Java side of the module host's storage: the app's internal files folder and its cache folder.</summary>
[JavaClass("org.strata.foundation.storage.StorageService")]
public static class StorageServiceJavaHost
{
    public static string getInternalStoragePath() => Application.persistentDataPath;

    public static string getCacheStoragePath() => Application.temporaryCachePath;
}
