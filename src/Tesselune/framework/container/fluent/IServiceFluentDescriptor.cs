namespace Tesselune.Framework.Container;

/// <summary>An untyped fluent entry.</summary>
public interface IServiceFluentDescriptor :
    IFluentGeneral<IServiceFluentDescriptor>,
    IFluentImplementationType<IServiceFluentDescriptor>,
    IFluentImplementationInstance<IServiceFluentDescriptor, object>,
    IFluentImplementationFactory<IServiceFluentDescriptor, object>
{
}
