using System.Collections.Generic;

namespace Modules.AbTest;

/// <summary>Which analytics events are dropped for a back end.</summary>
public interface IEventsSamplingService
{
    bool IsBlockingEventsEnabledForModule(string moduleName);

    List<string> FindBlockedEventsListForModule(string moduleName);
}
