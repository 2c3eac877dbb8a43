using System.IO;
using Tesselune.Engine;

namespace Strata.Helpers;

/// <summary>Loads settings assets from the resources.</summary>
public static class ScriptableObjectHelper
{
    /// <summary>The T at "{folder}/{fileName}"; a missing asset is an error, none is ever created.</summary>
    public static T LoadOrCreate<T>(string? folder, string? fileName)
        where T : SettingsAsset
    {
        var path = folder + "/" + fileName;
        var asset = Resources.Load<T>(path) ?? throw new FileNotFoundException(typeof(T).FullName + " not found at " + path);
        EngineLog.Info("An instance of " + typeof(T).FullName + " was loaded.");
        return asset;
    }
}
