/*
 * Spares callers from building a descriptor by hand. The shorter overloads fill in the Application
 * layer and order 0 and lead to the last one, which creates the descriptor, adds it and returns
 * it.
 */
namespace Modules.Strata;

/// <summary>Adds a handler with its layer and order and gives the descriptor made for it.</summary>
public static class AppLifecycleDispatcherExtensions
{
    /// <summary>
    /// Application is the lowest named layer, so such a handler runs after those of higher layers
    /// in a forward walk and before them in a backward one.
    /// </summary>
    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler) =>
        dispatcher.Add(handler, AppHostLayer.Application, 0);

    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, int order) =>
        dispatcher.Add(handler, AppHostLayer.Application, order);

    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, AppHostLayer layer) =>
        dispatcher.Add(handler, layer, 0);

    public static IAppLifecycleHandlerDescriptor Add(this IAppLifecycleDispatcher dispatcher, IAppLifecycleHandler handler, AppHostLayer layer, int order)
    {
        var descriptor = new AppLifecycleHandlerDescriptor(handler, layer, order);
        dispatcher.Add(descriptor);
        return descriptor;
    }
}
