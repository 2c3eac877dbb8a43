using System;

namespace Modules.Analytics;

/// <summary>Sends an ad impression event to the back ends of one type.</summary>
public interface ITypedImpressionEventLogger
{
    void SendImpressionEvent(Type analyticsServiceType, string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId);
}
