/*
 * Stands in for the A/B service in tests by holding settable state and noting calls instead of
 * acting on them. SetManifest and ResetAbTestData only record, so CurrentGroupName and TestsData
 * stay as they were after a binding.
 */
using System;
using System.Collections.Generic;
using AbTest;
using Modules.AbTest;
using Newtonsoft.Json.Linq;

namespace Tesselune.Tests.Devtools;

/// <summary>An A/B service that is ready at once with a remote manifest, and records the bindings asked of it.</summary>
internal sealed class FakeAbTests : IAbTestService
{
    public bool IsReady { get; set; } = true;

    public Dictionary<Type, IAbTestData?> TestsData { get; set; } = new();

    public bool ShouldUseTestUrl { get; set; }

    public IAbTestManifestModel? RemoteManifestModel { get; set; }

    public string? CurrentGroupName => null;

    public AbTestServiceData Stored { get; } = new();

    public List<(IAbTestManifestModel Model, string? Group, JObject? Data, string? ETag)> Bindings { get; } = new();

    public int Resets { get; private set; }

    /// <summary>
    /// Builds a remote manifest with one entry per name, whose level is the length of the name:
    /// "ab" gives 2. A repeated name overwrites its entry.
    /// </summary>
    public static FakeAbTests WithGroups(params string[] groups)
    {
        var data = new JObject();
        foreach (var group in groups)
        {
            data[group] = new JObject { ["level"] = group.Length };
        }

        return new FakeAbTests { RemoteManifestModel = new AbTestManifestModel { AbTestDataModel = new AbTestDataModel { Data = data } } };
    }

    public string GetDefaultGroupName() => "default";

    public T? GetTestData<T>()
        where T : class, IAbTestData => null;

    /// <summary>
    /// Hands out the same object on each call, so a change made to it is seen by later loads and by
    /// the test.
    /// </summary>
    public IAbTestServiceData LoadServiceData() => Stored;

    public void SetManifest(IAbTestManifestModel model, string groupName, JObject? groupData, string? eTag) =>
        Bindings.Add((model, groupName, groupData, eTag));

    public void ResetAbTestData() => Resets++;
}
