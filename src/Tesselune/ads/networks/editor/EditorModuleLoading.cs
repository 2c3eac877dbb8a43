using System;
using Modules.General;

namespace Modules.Advertising;

/// <summary>The simulated load: a successful answer after whole seconds of game time.</summary>
internal static class EditorModuleLoading
{
    public static void DelayedAdRespondCall(IEventAds module, int delay)
    {
        Action respond = () => module.Invoke_OnAdRespond(delay, AdActionResultType.Success, string.Empty, string.Empty, string.Empty);
        Scheduler.Instance.CallMethodWithDelay(module, respond, delay, false);
    }
}
