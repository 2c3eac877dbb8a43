/*
 * Groups the back ends, game facts, test data, availability rules and placements that
 * IAdvertisingManager.Initialize takes as separate arguments.
 */
using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>The settings the advertising manager starts with.</summary>
public interface IAdvertisingManagerSettings
{
    IAdvertisingService[] AdServices { get; set; }

    IAdvertisingNecessaryInfo AdvertisingInfo { get; set; }

    IAdvertisingAbTestData[] AbTestData { get; set; }

    List<AdAvailabilityParameter> AdAvailabilityParameters { get; set; }

    List<AdPlacementModel> AdvertisingPlacements { get; set; }
}
