using System;
using System.Collections.Generic;

namespace Modules.Analytics;

/// <summary>Sends an event to the back ends of one type.</summary>
public interface ITypedEventLogger
{
    void SendEvent(Type analyticsServiceType, string eventName, Dictionary<string, string>? parameters);
}
