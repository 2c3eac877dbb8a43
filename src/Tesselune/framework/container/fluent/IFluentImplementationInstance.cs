namespace Tesselune.Framework.Container;

/// <summary>Gives a fluent entry a ready instance.</summary>
public interface IFluentImplementationInstance<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationInstance(TServiceImplementation implementationInstance);
}
