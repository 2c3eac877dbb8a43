using System;
using Tesselune.Engine;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General.InitializationQueue.Sample;

/// <summary>A sample start-up service that is a component of a template copy.</summary>
[InitQueueService(-1, typeof(IServiceC))]
public class ServiceC : Behaviour, IServiceC, IInitializableService
{
    public string ObjectName => name;

    public void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback)
    {
        EngineLog.Info(nameof(ServiceC), "initialized");
        onCompleteCallback();
    }
}
