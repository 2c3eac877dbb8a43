namespace Modules.Strata;

/// <summary>The lifecycle handlers of a host, sorted by layer and order.</summary>
public interface IAppLifecycleDispatcher
{
    int Count { get; }

    void Add(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandlerDescriptor descriptor);

    void Remove(IAppLifecycleHandler handler);

    bool Contains(IAppLifecycleHandlerDescriptor descriptor);

    bool Contains(IAppLifecycleHandler handler);

    bool TryGetDescriptor(IAppLifecycleHandler handler, out IAppLifecycleHandlerDescriptor? descriptor);
}
