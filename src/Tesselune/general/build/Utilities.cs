using System.Threading;

namespace Modules.General.Utilities;

/// <summary>Names the utilities Java plug-in class; its static methods begin with "Utilities".</summary>
public class Utilities
{
    /// <summary>A cancellation source of the engine's code, no different from the platform's.</summary>
    public class EngineCancellationTokenSource : CancellationTokenSource
    {
    }
}
