using System;

namespace Tesselune.Framework.Container;

/// <summary>Options of one binding between an implementation and an abstraction.</summary>
[Flags]
public enum ServiceBindingOptions
{
    None = 0,
    Exclusive = 1,
    Default = None,
}
