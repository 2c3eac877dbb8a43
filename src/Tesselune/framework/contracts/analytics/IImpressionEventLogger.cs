namespace Modules.Analytics;

/// <summary>Sends an ad impression event to every back end.</summary>
public interface IImpressionEventLogger
{
    void SendImpressionEvent(string eventName, string impressionJsonData, string adIdentifier, float revenue, string sessionId);
}
