using System;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General.InitializationQueue.Sample;

/// <summary>A sample start-up service that completes at once.</summary>
[InitQueueService(10, typeof(IServiceA))]
public class ServiceA : IServiceA, IInitializableService
{
    public ServiceA()
    {
        EngineLog.Info(nameof(ServiceA), "created");
    }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        EngineLog.Info(nameof(ServiceA), "initialized");
        onCompleteCallback();
    }

    public void Test()
    {
        EngineLog.Info(nameof(ServiceA), "test");
    }
}
