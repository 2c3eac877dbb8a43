/*
 * Holds the instances and disposables of one scope and sends requests to the engine with itself as
 * the scope. Call sites store instances in ResolvedServices and report disposables through
 * CaptureDisposable. Dispose releases them under the same lock.
 */
using System;
using System.Collections.Generic;

namespace Tesselune.Framework.Container;

/// <summary>One resolution scope: its cached instances and the disposables it owns.</summary>
public class ServiceProviderEngineScope : IServiceScope
{
    /// <summary>
    /// In order of capture, which Dispose relies on; null until something is captured.
    /// </summary>
    private List<IDisposable>? _disposables;
    private volatile bool _isDisposed;

    public ServiceProviderEngineScope(ServiceProviderEngine engine)
    {
        Engine = engine;
    }

    public ServiceProviderEngine Engine { get; }

    /// <summary>Cached instances by implementation type; its monitor is the scope's lock.</summary>
    public Dictionary<object, object?> ResolvedServices { get; } = new Dictionary<object, object?>();

    public virtual IServiceContainer ServiceContainer => Engine;

    internal bool IsDisposed => _isDisposed;

    public virtual object? GetService(Type serviceType)
    {
        if (_isDisposed)
        {
            throw new ObjectDisposedException(nameof(IServiceProvider));
        }

        return Engine.GetService(serviceType, this);
    }

    public object? CaptureDisposable(object? service)
    {
        // The scope itself is left out, since it would otherwise end up disposing itself.
        if (service is IDisposable disposable && !ReferenceEquals(service, this))
        {
            lock (ResolvedServices)
            {
                (_disposables ??= new List<IDisposable>()).Add(disposable);
            }
        }

        return service;
    }

    public virtual void Dispose()
    {
        lock (ResolvedServices)
        {
            if (_isDisposed)
            {
                return;
            }

            // Set first, so a service that disposes this scope from its own Dispose re-enters the
            // lock and returns above.
            _isDisposed = true;
            try
            {
                if (_disposables != null)
                {
                    // Backwards, so users go before what they use: if A needs B, B is captured
                    // first and disposed last.
                    for (var i = _disposables.Count - 1; i >= 0; i--)
                    {
                        _disposables[i].Dispose();
                    }
                }
            }
            finally
            {
                _disposables?.Clear();
                ResolvedServices.Clear();
            }
        }
    }
}
