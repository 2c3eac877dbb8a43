/*
 * Turns a placement description into an AdPlacementSpec, either standalone or derived from an
 * existing placement. Predicates come from the library and the parent from the controller, so both
 * must be filled first. The result is only returned; registering it with AddPlacement is left to
 * the caller.
 */
using System;
using System.Collections.Generic;

namespace Modules.Advertising;

/// <summary>Builds the placements the game describes, from the predicates of the library.</summary>
public class AdPlacementBuilder
{
    private readonly AdAvailabilityParametersLib availabilityParametersLib;
    private readonly AdPlacementsController placementsController;

    public AdPlacementBuilder(AdAvailabilityParametersLib availabilityParametersLib, AdPlacementsController placementsController)
    {
        this.availabilityParametersLib = availabilityParametersLib;
        this.placementsController = placementsController;
    }

    public AdPlacementSpec CreatePlacementSpec(AdPlacementModel model)
    {
        var parameters = new List<AdAvailabilityParameter>();
        // Null keys mean no predicates of its own. Keys are looked up under the placement's ad
        // kind, so one registered for another kind is not found.
        foreach (var key in model.AvailabilityParametersKeys ?? Array.Empty<string>())
        {
            parameters.Add(availabilityParametersLib.GetAdAvailabilityParameter(model.PlacementModule, key));
        }

        if (string.IsNullOrEmpty(model.ExistedPlacementName))
        {
            return new AdPlacementSpec(model.PlacementModule, model.PlacementName, parameters, model.PlacementAvailabilityChecker);
        }

        // The parent is sought within the same ad kind, so placements cannot inherit across kinds.
        var parent = placementsController.GetPlacement(model.PlacementModule, model.ExistedPlacementName);
        if (parent is null)
        {
            throw new ArgumentException(string.Format("{0} placement with name ", model.PlacementModule) + model.ExistedPlacementName + " doesn't exist");
        }

        return new AdPlacementSpec(model.PlacementName, parent, parameters, model.PlacementAvailabilityChecker);
    }
}
