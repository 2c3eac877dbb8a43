using System;

namespace Tesselune.Framework.Initialization;

/// <summary>Tells when a multi-service manager has started all its back ends, with the overall status.</summary>
public interface IInitializationResultNotifier
{
    event Action<InitializationStatus>? OnInitialized;
}
