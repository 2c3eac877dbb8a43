using System;
using Tesselune.Framework.Container;
using Tesselune.Framework.Initialization;

namespace Modules.General.InitializationQueue;

/// <summary>A module service started by the initialization queue; it reports completion or an error exactly once.</summary>
public interface IInitializableService
{
    void InitializeService(IServiceContainer container, Action onCompleteCallback, Action<IInitializableService, InitializationStatus> onErrorCallback);
}
