using System;

namespace Tesselune.Framework.Container;

/// <summary>Names a fluent entry's implementation type.</summary>
public interface IFluentImplementationType<TFluentInterface>
{
    TFluentInterface SetImplementationType(Type implementationType);

    TFluentInterface SetImplementationType<TImplementation>();
}
