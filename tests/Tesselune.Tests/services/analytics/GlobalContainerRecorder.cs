using System;
using System.Collections.Generic;
using Modules.General;
using Tesselune.Framework.Container;

namespace Tesselune.Tests.Analytics;

/// <summary>The global container as the queue sees it, keeping what was added so that a test can take it out again.</summary>
public sealed class GlobalContainerRecorder : IServiceContainer
{
    public List<IServiceDescriptor> Added { get; } = new List<IServiceDescriptor>();

    public int Count => Services.Container.Count;

    public void AddService(IServiceDescriptor serviceDescriptor)
    {
        Services.Container.AddService(serviceDescriptor);
        Added.Add(serviceDescriptor);
    }

    public bool RemoveService(IServiceDescriptor serviceDescriptor) => Services.Container.RemoveService(serviceDescriptor);

    public object? GetService(Type serviceType) => Services.Container.GetService(serviceType);

    public IServiceScope CreateScope() => Services.Container.CreateScope();

    public void Dispose()
    {
    }
}
