namespace Tesselune.Platform.Java.Host;

/// <summary>The utilities plug-in: the package's meta-data and the store's advertising id, both from the host settings.</summary>
[JavaClass("com.vornkit.Utilities.Utilities")]
public static class UtilitiesHost
{
    public static int UtilitiesGetMetaDataInt(string key)
    {
        return key is not null && JavaHost.Settings.metaData.TryGetValue(key, out var value) ? value : 0;
    }

    public static string UtilitiesGetAmazonAdvertisingId() => JavaHost.Settings.amazonAdvertisingId;
}
