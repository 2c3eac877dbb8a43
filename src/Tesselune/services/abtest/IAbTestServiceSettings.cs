using System;
using System.Collections.Generic;
using Modules.AbTest;

namespace AbTest;

/// <summary>What the A/B service starts with: its test-data objects, its time-out and its API client.</summary>
public interface IAbTestServiceSettings
{
    /// <summary>Seconds the manifest request may take; 0 or less waits without limit.</summary>
    int ManifestRequestingTimeout { get; }

    Dictionary<Type, IAbTestData?> TestsData { get; }

    IApiClient CreateApiClient();
}
