using System.Collections.Generic;

namespace Modules.Analytics;

/// <summary>Sends an event to every analytics back end.</summary>
public interface IEventLogger
{
    void SendEvent(string eventName, Dictionary<string, string>? parameters);
}
