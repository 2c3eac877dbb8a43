namespace Tesselune.Framework.Container;

/// <summary>A fluent entry typed by its implementation.</summary>
public interface IServiceFluentDescriptor<T> :
    IFluentGeneral<IServiceFluentDescriptor<T>>,
    IFluentImplementationInstance<IServiceFluentDescriptor<T>, T>,
    IFluentImplementationFactory<IServiceFluentDescriptor<T>, T>
{
}
