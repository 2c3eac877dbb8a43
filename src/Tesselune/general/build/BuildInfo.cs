using System.Collections.Generic;
using Newtonsoft.Json;
using Tesselune.Engine;

namespace Modules.General;

/// <summary>The build number, branch and commit that the build pipeline writes into a text resource, and the build flags.</summary>
public static class BuildInfo
{
    static BuildInfo()
    {
        ResetRegistry.Register(nameof(BuildInfo), Reset);
    }

    public const string BuildNumberKey = "BuildNumber";
    public const string BranchKey = "GitBranch";
    public const string GitCommitHashKey = "GitCommitHash";
    public const string BuildInfoFileResourcePath = "jenkins_build_info";

    private static Dictionary<string, string>? buildInfoDictionary;

    public static bool IsDebugBuild => false;

    public static bool IsUaBuild => false;

    public static bool IsChinaBuild => false;

    public static Dictionary<string, string> BuildInfoDictionary => buildInfoDictionary ??= Load();

    public static string GetInfoByKey(string key)
    {
        return BuildInfoDictionary.TryGetValue(key, out var value) && value != null ? value : string.Empty;
    }

    internal static void Reset()
    {
        buildInfoDictionary = null;
    }

    private static Dictionary<string, string> Load()
    {
        var asset = Resources.Load<TextAsset>(BuildInfoFileResourcePath);
        if (asset == null)
        {
            return new Dictionary<string, string>();
        }

        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(asset.text) ?? new Dictionary<string, string>();
        }
        catch (JsonException)
        {
            // A resource that is not an object of texts reads like a missing one.
            return new Dictionary<string, string>();
        }
    }
}
