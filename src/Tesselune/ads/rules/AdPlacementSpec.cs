/*
 * Decides whether an ad may be shown at one placement. IsAvailable asks the predicates in
 * ascending priority, stops at the first refusal and records its name, then asks the optional
 * checker. A derived placement merges its parent's predicates and checker into its own at
 * construction.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Modules.Advertising;

/// <summary>A placement: its predicates in priority order and an optional extra check.</summary>
public class AdPlacementSpec
{
    public AdPlacementSpec(AdModule module, string name, IEnumerable<AdAvailabilityParameter>? parameters, Func<string, bool>? checker)
    {
        PlacementModule = module;
        PlacementName = name;
        AdAvailabilityParameters = Sort(parameters ?? Enumerable.Empty<AdAvailabilityParameter>());
        PlacementAvailabilityChecker = checker;
    }

    public AdPlacementSpec(string name, AdPlacementSpec parent, IEnumerable<AdAvailabilityParameter>? parameters, Func<string, bool>? checker)
    {
        PlacementModule = parent.PlacementModule;
        PlacementName = name;
        // Own predicates go first, so they win ties: own priorities 1 and 2 with an inherited 1
        // run as own 1, inherited 1, own 2.
        AdAvailabilityParameters = Sort((parameters ?? Enumerable.Empty<AdAvailabilityParameter>()).Concat(parent.AdAvailabilityParameters));
        var parentChecker = parent.PlacementAvailabilityChecker;
        if (checker is not null || parentChecker is not null)
        {
            // Both checks always run, so side effects of either are kept.
            PlacementAvailabilityChecker = placement =>
            {
                // A missing checker counts as consent, and both checkers receive the derived
                // placement's name.
                var own = checker?.Invoke(placement) ?? true;
                var inherited = parentChecker?.Invoke(placement) ?? true;
                return own && inherited;
            };
        }
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    /// <summary>
    /// Describes the latest read of IsAvailable only, so read it right after a refusal.
    /// </summary>
    public string BlockedByParameter { get; private set; } = string.Empty;

    public List<AdAvailabilityParameter> AdAvailabilityParameters { get; }

    public Func<string, bool>? PlacementAvailabilityChecker { get; }

    public bool IsAvailable
    {
        get
        {
            BlockedByParameter = string.Empty;
            foreach (var parameter in AdAvailabilityParameters)
            {
                // Inherited predicates are also asked about this placement's name, not the
                // parent's.
                if (!parameter.IsAvailable(PlacementName))
                {
                    BlockedByParameter = parameter.ParameterName;
                    return false;
                }
            }

            // Reached only when no predicate refuses; a refusal by the checker leaves
            // BlockedByParameter empty.
            return PlacementAvailabilityChecker?.Invoke(PlacementName) ?? true;
        }
    }

    // OrderBy is stable: equal priorities keep their given order.
    private static List<AdAvailabilityParameter> Sort(IEnumerable<AdAvailabilityParameter> parameters) => parameters.OrderBy(p => p.Priority).ToList();
}
