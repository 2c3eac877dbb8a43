using System;

namespace Modules.General.HelperClasses;

/// <summary>The callbacks waiting for one background load, so a second request while loading starts no second load.</summary>
internal sealed class LoadWaiters
{
    private Action? _callbacks;
    private bool _loading;

    /// <summary>Adds the callback; true when no load is under way yet and the caller must start one.</summary>
    public bool Add(Action? callback)
    {
        _callbacks += callback;
        if (_loading)
        {
            return false;
        }

        _loading = true;
        return true;
    }

    public void Finish()
    {
        _loading = false;
        var callbacks = _callbacks;
        _callbacks = null;
        callbacks?.Invoke();
    }
}
