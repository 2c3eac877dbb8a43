using System;

namespace Tesselune.Framework.Initialization;

/// <summary>One back end of a multi-service manager; it reports the outcome of its start through its event.</summary>
public interface IInitializable
{
    event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    bool IsAsyncInitializationEnabled { get; }

    void PreInitialize();

    void SetUserConsent(bool isConsentAvailable);

    void Initialize();
}
