/*
 * Binds a name, an ad kind and a priority to a delegate that decides whether a placement is
 * available.
 */
using System;

namespace Modules.Advertising;

/// <summary>A named availability rule of one ad kind.</summary>
public class AdAvailabilityParameter
{
    private readonly Func<string, bool> availabilityCheckFunc;

    /// <summary>
    /// Leaves the priority at 0.
    /// </summary>
    public AdAvailabilityParameter(AdModule parameterModule, string parameterName, Func<string, bool> availabilityFunc)
        : this(parameterModule, parameterName, availabilityFunc, 0)
    {
    }

    public AdAvailabilityParameter(AdModule parameterModule, string parameterName, Func<string, bool> availabilityFunc, int priority)
    {
        ParameterModule = parameterModule;
        ParameterName = parameterName;
        // Must not be null: it is stored unchecked and first used when IsAvailable runs.
        availabilityCheckFunc = availabilityFunc;
        Priority = priority;
    }

    public AdModule ParameterModule { get; }

    public string ParameterName { get; }

    public int Priority { get; }

    /// <summary>
    /// Runs the delegate on every call and caches nothing, so the answer can change between calls.
    /// </summary>
    public bool IsAvailable(string placement) => availabilityCheckFunc(placement);
}
