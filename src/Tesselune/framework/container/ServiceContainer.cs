/*
 * Checks the options, creates one engine and passes registrations and requests on to it. Requests
 * made here run in the engine's root scope, while CreateScope opens a separate one.
 */
using System;

namespace Tesselune.Framework.Container;

/// <summary>The module set's dependency-injection container; forwards to its engine.</summary>
public class ServiceContainer : IServiceContainer
{
    private readonly ServiceProviderEngine _engine;

    public ServiceContainer(ServiceContainerOptions? options = null)
    {
        options ??= ServiceContainerOptions.Default;
        if (options.Mode != ServiceContainerMode.RuntimeMultiThread)
        {
            throw new NotSupportedException(nameof(ServiceContainerOptions.Mode));
        }

        _engine = new ServiceProviderEngine(options);
    }

    public virtual int Count => _engine.Count;

    internal ServiceProviderEngine Engine => _engine;

    public virtual void AddService(IServiceDescriptor serviceDescriptor) => _engine.AddService(serviceDescriptor);

    public virtual bool RemoveService(IServiceDescriptor serviceDescriptor) => _engine.RemoveService(serviceDescriptor);

    /// <summary>
    /// Using the root scope means that an instance cached by this request is held until the whole
    /// container is disposed, not until some shorter scope ends.
    /// </summary>
    public virtual object? GetService(Type serviceType) => _engine.GetService(serviceType, _engine.RootScope);

    public virtual IServiceScope CreateScope() => _engine.CreateScope();

    public virtual void Dispose() => _engine.Dispose();
}
