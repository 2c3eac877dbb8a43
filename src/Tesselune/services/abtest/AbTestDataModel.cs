using System.Collections.Generic;
using System.Linq;
using Modules.AbTest;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tesselune.Engine;
using Tesselune.General;

namespace AbTest;

/// <summary>The A/B test of the server's manifest: the share of users taking part and the weighted groups.</summary>
public class AbTestDataModel : IAbTestDataModel
{
    public const string TestGroupPercentPropertyName = "distributionPercent";

    [JsonProperty("percent")]
    public int Percent { get; set; }

    [JsonProperty("data")]
    public JObject? Data { get; set; }

    public KeyValuePair<string?, JObject?> GetRandomTestData()
    {
        var none = new KeyValuePair<string?, JObject?>(null, null);
        if (Data == null || !Data.HasValues)
        {
            return none;
        }

        if (EngineRandom.Range(0, 100) >= Percent)
        {
            return none;
        }

        var draw = EngineRandom.Range(0, 100);

        // OrderBy is stable: groups of equal weight keep their order in the document.
        var groups = Data.Properties()
            .Select(group => (Group: group, Weight: GetTestGroupPercent(group)))
            .Where(entry => entry.Weight > 0)
            .OrderBy(entry => entry.Weight);
        var sum = 0;
        foreach (var (group, weight) in groups)
        {
            sum += weight;
            if (draw < sum)
            {
                return new KeyValuePair<string?, JObject?>(group.Name, group.Value as JObject);
            }
        }

        return none;
    }

    /// <summary>The group's weight in percent; 0 for a group that states none.</summary>
    public static int GetTestGroupPercent(JProperty group)
    {
        var weight = (group.Value as JObject)?.Property(TestGroupPercentPropertyName);
        if (weight == null)
        {
            CustomDebug.LogWarning("[ABTest] The data of group " + group.Name + " has no " + TestGroupPercentPropertyName + " member.");
            return 0;
        }

        return weight.Value.Value<int>();
    }
}
