using System;
using System.Collections.Generic;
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
        var abTestService = container.GetService<IAbTestService>();

        RemoteAvailabilityAbTestData? data = null;
        if (abTestService != null)
        {
            try
            {
                data = abTestService.GetTestData<RemoteAvailabilityAbTestData>();
            }
            catch (KeyNotFoundException)
            {
                // Without the record the application counts as allowed, as with the record's defaults.
            }
        }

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
