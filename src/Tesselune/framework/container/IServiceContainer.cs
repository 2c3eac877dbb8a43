using System;

namespace Tesselune.Framework.Container;

/// <summary>A container: registrations, resolution in its root scope and further scopes.</summary>
public interface IServiceContainer : IServiceProvider, IServiceScopeFactory, IDisposable
{
    int Count { get; }

    void AddService(IServiceDescriptor serviceDescriptor);

    bool RemoveService(IServiceDescriptor serviceDescriptor);
}
