using System.Collections.Generic;

namespace Modules.Analytics;

/// <summary>Sends a conversion event to every back end.</summary>
public interface IConversionEventLogger
{
    void SendConversionEvent(string eventName, Dictionary<string, object>? parameters);
}
