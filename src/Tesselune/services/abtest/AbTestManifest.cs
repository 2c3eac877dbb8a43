using System;
using System.Collections.Generic;
using Modules.AbTest;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace AbTest;

/// <summary>The manifest kept on the device: the user's group with its values of the day of joining, and the configuration.</summary>
public class AbTestManifest : IAbTestManifest
{
    public const string FormatVersion = "2.0";
    public const string DefaultGroupName = "hardcoded";

    [JsonProperty("ETag")]
    public string? ETag { get; set; }

    [JsonProperty("RemoteConfigVersion")]
    public string? RemoteConfigVersion { get; set; }

    [JsonProperty("RemoteConfigData")]
    public JObject? RemoteConfigData { get; set; }

    [JsonProperty("AbTestGroupName")]
    public string AbTestGroupName { get; set; } = DefaultGroupName;

    [JsonProperty("AbTestData")]
    public JObject? AbTestData { get; set; }

    [JsonIgnore]
    public string RemoteConfigAlias => RemoteConfigData != null ? RemoteConfigVersion + "_default" : DefaultGroupName;

    public static AbTestManifest CreateDefault() => new AbTestManifest { AbTestGroupName = DefaultGroupName };

    /// <summary>
    /// Fills each test-data object from the configuration, then from the group, which wins on equal keys. A number
    /// its field cannot hold is skipped like any value that does not fit.
    /// </summary>
    public void PopulateTestsData(Dictionary<Type, IAbTestData?> testsData)
    {
        var settings = AbTestServiceUtils.CreateAdvancedJsonSerializerSettings();
        settings.Converters.Add(new FieldNumberConverter());
        var serializer = AbTestServiceUtils.CreateDefaultJsonSerializer(settings);
        foreach (var entry in testsData)
        {
            if (entry.Value == null)
            {
                continue;
            }

            if (RemoteConfigData != null)
            {
                TestDataPopulator.Populate(entry.Value, RemoteConfigData, serializer);
            }

            if (AbTestData != null)
            {
                TestDataPopulator.Populate(entry.Value, AbTestData, serializer);
            }
        }
    }
}
