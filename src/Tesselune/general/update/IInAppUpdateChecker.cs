using System;

namespace Modules.General.InAppUpdate;

/// <summary>Checks the store for a newer version; the callback tells whether start-up may go on.</summary>
public interface IInAppUpdateChecker
{
    void CheckForUpdates(Action<bool>? callback);
}
