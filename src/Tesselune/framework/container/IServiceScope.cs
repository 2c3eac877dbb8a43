using System;

namespace Tesselune.Framework.Container;

/// <summary>A resolution scope with its own cache of scoped instances.</summary>
public interface IServiceScope : IServiceProvider, IDisposable
{
    IServiceContainer ServiceContainer { get; }
}
