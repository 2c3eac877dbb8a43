using System;
using Modules.AbTest;
using Modules.General.InitializationQueue;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;
using Tesselune.General;

namespace Modules.General;

/// <summary>Stops the start with a popup without buttons when an A/B test disables the application.</summary>
[InitQueueService(3)]
public class RemoteAvailabilityService : IInitializableService
{
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        // Without the record (none given, or the A/B service not ready) the application counts as allowed, as with the record's defaults.
        var data = container.GetService<IAbTestService>().FindTestData<RemoteAvailabilityAbTestData>();

        if (data != null && !data.IsApplicationEnabled)
        {
            Services.SystemPopupService?.ShowPopupWithoutButtons("Error", "Sorry, this game is unavailable in your country");
            CustomDebug.LogError("Application is not allowed to run");
            onErrorCallback?.Invoke(this, InitializationStatus.Failed);
            return;
        }

        CustomDebug.Log("Application is allowed to run");
        onCompleteCallback?.Invoke();
    }
}
