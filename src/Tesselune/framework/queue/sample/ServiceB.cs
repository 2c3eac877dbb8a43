using System;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General.InitializationQueue.Sample;

/// <summary>A sample start-up service that completes at once.</summary>
[InitQueueService(1, typeof(IServiceB))]
public class ServiceB : IServiceB, IInitializableService
{
    public ServiceB()
    {
        EngineLog.Info(nameof(ServiceB), "created");
    }

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        EngineLog.Info(nameof(ServiceB), "initialized");
        onCompleteCallback();
    }

    public void Test()
    {
        EngineLog.Info(nameof(ServiceB), "test");
    }
}
