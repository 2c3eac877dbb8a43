using System.Collections.Generic;
using Newtonsoft.Json.Linq;

namespace Modules.AbTest;

/// <summary>One A/B test of the manifest: its share and its groups.</summary>
public interface IAbTestDataModel
{
    int Percent { get; set; }

    JObject? Data { get; set; }

    /// <summary>The drawn group's name and values; both null when the user takes part in no group.</summary>
    KeyValuePair<string?, JObject?> GetRandomTestData();
}
