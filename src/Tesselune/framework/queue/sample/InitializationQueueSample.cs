using Tesselune.Engine;

namespace Modules.General.InitializationQueue.Sample;

/// <summary>Shows the queue without a configuration asset: three services added in code, started by their order.</summary>
public class InitializationQueueSample : Behaviour
{
    /// <summary>The template whose copy carries the component service; set before the component wakes.</summary>
    public SceneObject? serviceCTemplate;

    protected override void Awake()
    {
        InitializationQueue.Instance
            .AddService<ServiceA>()
            .AddService<ServiceB>()
            .AddService<ServiceC>(serviceCTemplate)
            .SetOnComplete(OnComplete)
            .SetOnError((service, status) => EngineLog.Error(nameof(InitializationQueueSample), "Initialization queue failed!"))
            .Apply();
    }

    private void OnComplete()
    {
        Services.GetService<IServiceA>()?.Test();
        Services.GetService<IServiceB>()?.Test();
        EngineLog.Info(nameof(InitializationQueueSample), Services.GetService<IServiceC>()?.ObjectName ?? string.Empty);
    }
}
