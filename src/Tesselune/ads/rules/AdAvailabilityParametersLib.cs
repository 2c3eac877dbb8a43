/*
 * Files predicates under their ad kind and then their name, for AdPlacementBuilder to fetch. They
 * have to be added before a placement that names them is built.
 */
using System.Collections.Generic;
using Tesselune.General;

namespace Modules.Advertising;

/// <summary>The named availability predicates, by ad kind.</summary>
public class AdAvailabilityParametersLib
{
    private readonly Dictionary<AdModule, Dictionary<string, AdAvailabilityParameter>> adParameters = new();

    public void Add(AdAvailabilityParameter parameter)
    {
        if (!adParameters.TryGetValue(parameter.ParameterModule, out var byName))
        {
            byName = new Dictionary<string, AdAvailabilityParameter>();
            adParameters[parameter.ParameterModule] = byName;
        }

        // The newer predicate replaces the older one, but placements built earlier keep the one
        // they were given.
        if (byName.ContainsKey(parameter.ParameterName))
        {
            CustomDebug.LogWarning(string.Format("Update {0} ", parameter.ParameterModule) + "placement " + parameter.ParameterName + " availability");
        }

        byName[parameter.ParameterName] = parameter;
    }

    public void Add(AdAvailabilityParameter[] parameters)
    {
        // Array order matters for duplicates: the last one stays.
        foreach (var parameter in parameters)
        {
            Add(parameter);
        }
    }

    /// <summary>A name that was never registered is a programming error and throws.</summary>
    public AdAvailabilityParameter GetAdAvailabilityParameter(AdModule module, string key) => adParameters[module][key];
}
