using System;
using System.Collections.Generic;
using Modules.AbTest;
using Newtonsoft.Json.Linq;

namespace AbTest;

/// <summary>The manifest kept on the device: the user's group and the remote configuration last merged.</summary>
public interface IAbTestManifest : IAbTestManifestInfo
{
    string? RemoteConfigVersion { get; set; }

    JObject? RemoteConfigData { get; set; }

    JObject? AbTestData { get; set; }

    string RemoteConfigAlias { get; }

    void PopulateTestsData(Dictionary<Type, IAbTestData?> testsData);
}
