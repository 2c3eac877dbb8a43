namespace Modules.Strata;

/// <summary>A lifecycle handler with the layer and order that place it in the dispatcher.</summary>
public interface IAppLifecycleHandlerDescriptor
{
    IAppLifecycleHandler Handler { get; }

    AppHostLayer Layer { get; }

    int Order { get; }
}
