/*
 * Gives access to the A/B state: readiness, group, records by type and the manifest behind them.
 */
using System;
using System.Collections.Generic;
using Newtonsoft.Json.Linq;

namespace Modules.AbTest;

/// <summary>The remote A/B test service: the current group and its test data.</summary>
public interface IAbTestService
{
    bool IsReady { get; }

    Dictionary<Type, IAbTestData?> TestsData { get; set; }

    bool ShouldUseTestUrl { get; set; }

    IAbTestManifestModel? RemoteManifestModel { get; }

    string GetDefaultGroupName();

    string? CurrentGroupName { get; }

    /// <summary>
    /// FindTestData calls this only when IsReady is true, and turns a KeyNotFoundException into
    /// null.
    /// </summary>
    T? GetTestData<T>()
        where T : class, IAbTestData;

    IAbTestServiceData LoadServiceData();

    void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag);

    void ResetAbTestData();
}
