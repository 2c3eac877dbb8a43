/*
 * Stores placements by ad kind and name and answers whether an ad may be shown at one of them.
 * IsAdModuleByPlacementAvailable finds the placement, or derives and stores one from the kind's
 * default, then evaluates it and passes on the blocking predicate's name.
 */
using System.Collections.Generic;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>The placements of every ad kind; a name never defined is derived from the kind's "Default" on first use.</summary>
public class AdPlacementsController
{
    private readonly Dictionary<AdModule, Dictionary<string, AdPlacementSpec>> advertisingPlacements = new();

    public void AddPlacement(AdPlacementSpec placement)
    {
        if (!advertisingPlacements.TryGetValue(placement.PlacementModule, out var byName))
        {
            byName = new Dictionary<string, AdPlacementSpec>();
            advertisingPlacements[placement.PlacementModule] = byName;
        }

        // A placement with the same kind and name is replaced without notice.
        byName[placement.PlacementName] = placement;
    }

    /// <summary>
    /// A plain lookup: an unknown name gives null and no placement is derived.
    /// </summary>
    public AdPlacementSpec? GetPlacement(AdModule module, string name) =>
        advertisingPlacements.TryGetValue(module, out var byName) && byName.TryGetValue(name, out var placement) ? placement : null;

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName, out string reason)
    {
        reason = string.Empty;
        var missingName = placementName;
        if (advertisingPlacements.TryGetValue(module, out var byName))
        {
            if (!byName.TryGetValue(placementName, out var placement))
            {
                if (module == AdModule.Interstitial)
                {
                    CustomDebug.LogWarning(string.Format("Can't find {0} placement for {1}. ", module, placementName) + "Default placements configuration will be used");
                }

                if (byName.TryGetValue(AdPlacementType.DefaultPlacement, out var defaultPlacement))
                {
                    // Adds no predicates or checker, so the default's rules apply under the
                    // requested name. Once stored, it keeps those rules even if the default is
                    // replaced later.
                    placement = new AdPlacementSpec(placementName, defaultPlacement, null, null);
                    byName[placementName] = placement;
                }
                else
                {
                    // The placement stays null, so the error below names the default as missing
                    // rather than the requested placement.
                    missingName = AdPlacementType.DefaultPlacement;
                }
            }

            if (placement is not null)
            {
                // Read once, because each read runs the predicates again and rewrites
                // BlockedByParameter.
                var available = placement.IsAvailable;
                if (!available)
                {
                    // Can be empty on a refusal, when the placement's checker and not a predicate
                    // said no.
                    reason = placement.BlockedByParameter;
                }

                return available;
            }
        }

        reason = string.Format("Can't find {0} placement for {1}", module, missingName);
        CustomDebug.LogError(reason);
        return false;
    }
}
