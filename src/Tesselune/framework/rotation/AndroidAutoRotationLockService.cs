/*
 * Counts the orientations the application allows at start-up and creates the lock component only
 * if there is a choice between them, then reports completion.
 */
using System;
using Modules.General.InitializationQueue;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General;

/// <summary>Start-up service that adds the rotation lock when the application allows more than one orientation.</summary>
[InitQueueService(5)]
public class AndroidAutoRotationLockService : IInitializableService
{
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        var allowed = 0;
        allowed += Screen.autorotateToPortrait ? 1 : 0;
        allowed += Screen.autorotateToPortraitUpsideDown ? 1 : 0;
        allowed += Screen.autorotateToLandscapeLeft ? 1 : 0;
        allowed += Screen.autorotateToLandscapeRight ? 1 : 0;
        // With one orientation the count is 1 and there is nothing to lock; portrait plus
        // landscape left gives 2 and adds the component.
        if (allowed > 1)
        {
            new SceneObject("AndroidAutoRotationLock").AddComponent<AndroidAutoRotationLock>();
        }

        // Called on both paths, since having no lock to add is also a successful start.
        onCompleteCallback?.Invoke();
    }
}
