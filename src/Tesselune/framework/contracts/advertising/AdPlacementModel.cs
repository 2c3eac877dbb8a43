/*
 * Describes a placement by ad kind, name, availability keys and a checker delegate. The properties
 * have no setters, so these references are fixed at construction.
 */
using System;

namespace Modules.Advertising;

/// <summary>One placement of the advertising settings.</summary>
public class AdPlacementModel
{
    /// <summary>
    /// Passes null as the existing placement name, so ExistedPlacementName is null for models built
    /// this way.
    /// </summary>
    public AdPlacementModel(AdModule placementModule, string placementName, string[] availabilityParametersKeys, Func<string, bool> placementAvailabilityChecker)
        : this(placementModule, placementName, null, availabilityParametersKeys, placementAvailabilityChecker)
    {
    }

    public AdPlacementModel(AdModule placementModule, string placementName, string? existedPlacementName, string[] availabilityParametersKeys, Func<string, bool> placementAvailabilityChecker)
    {
        PlacementModule = placementModule;
        PlacementName = placementName;
        ExistedPlacementName = existedPlacementName;
        // Keeps the caller's array itself, so later changes to its elements show through this
        // property.
        AvailabilityParametersKeys = availabilityParametersKeys;
        PlacementAvailabilityChecker = placementAvailabilityChecker;
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    public string? ExistedPlacementName { get; }

    public string[] AvailabilityParametersKeys { get; }

    /// <summary>
    /// Exposed for the caller to invoke; the model never runs it.
    /// </summary>
    public Func<string, bool> PlacementAvailabilityChecker { get; }
}
