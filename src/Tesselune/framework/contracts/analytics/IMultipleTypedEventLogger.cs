using System;
using System.Collections.Generic;

namespace Modules.Analytics;

/// <summary>Sends an event to the back ends of the given types.</summary>
public interface IMultipleTypedEventLogger
{
    void SendEvent(Type[] analyticsServiceTypes, string eventName, Dictionary<string, string>? parameters);
}
