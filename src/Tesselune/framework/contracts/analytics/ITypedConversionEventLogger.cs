using System;
using System.Collections.Generic;

namespace Modules.Analytics;

/// <summary>Sends a conversion event to the back ends of one type.</summary>
public interface ITypedConversionEventLogger
{
    void SendConversionEvent(Type analyticsServiceType, string eventName, Dictionary<string, object>? parameters);
}
