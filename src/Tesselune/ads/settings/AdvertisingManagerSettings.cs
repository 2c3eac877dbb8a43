using System;
using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>The settings the advertising manager starts with, filled by the game at start-up.</summary>
public class AdvertisingManagerSettings : IAdvertisingManagerSettings
{
    public IAdvertisingService[] AdServices { get; set; } = Array.Empty<IAdvertisingService>();

    public IAdvertisingNecessaryInfo AdvertisingInfo { get; set; } = null!;

    public IAdvertisingAbTestData[] AbTestData { get; set; } = Array.Empty<IAdvertisingAbTestData>();

    public List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; } = new();

    public List<AdPlacementModel> AdvertisingPlacements { get; set; } = new();
}
