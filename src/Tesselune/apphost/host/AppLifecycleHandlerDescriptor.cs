/*
 * Ties a lifecycle handler to the layer and order that place it in a walk, all fixed at
 * construction so that a sorted list stays sorted.
 */
namespace Modules.Strata;

public sealed class AppLifecycleHandlerDescriptor : IAppLifecycleHandlerDescriptor
{
    public AppLifecycleHandlerDescriptor(IAppLifecycleHandler handler, AppHostLayer layer, int order)
    {
        Handler = handler;
        Layer = layer;
        Order = order;
    }

    public IAppLifecycleHandler Handler { get; }

    public AppHostLayer Layer { get; }

    public int Order { get; }
}
