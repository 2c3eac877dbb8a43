using System;

namespace Tesselune.Framework.Container;

/// <summary>Gives a fluent entry a factory.</summary>
public interface IFluentImplementationFactory<TFluentInterface, TServiceImplementation>
{
    TFluentInterface SetImplementationFactory(Func<IServiceProvider, TServiceImplementation> implementationFactory);
}
