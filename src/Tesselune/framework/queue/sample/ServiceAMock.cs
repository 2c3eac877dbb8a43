using System;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General.InitializationQueue.Sample;

/// <summary>A stand-in for the sample service A.</summary>
[InitQueueService(10, typeof(IServiceA))]
public class ServiceAMock : IServiceA, IInitializableService
{
    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        onCompleteCallback();
    }

    public void Test()
    {
        EngineLog.Info(nameof(ServiceAMock), "test");
    }
}
