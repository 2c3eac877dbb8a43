/*
 * Moves the host through launch, resume, pause and quit, with _isLaunched and _isPaused turning
 * repeated or untimely calls into no-ops. Starting steps reach the handlers forward and then the
 * host's own hook; stopping steps run the hook first and then the handlers backward, so things
 * stop in the reverse of the order they started.
 */
using System;
using System.Collections.Generic;

namespace Modules.Strata;

public abstract partial class CommonAppHost
{
    public void ProcessAppLaunch()
    {
        if (_isLaunched)
        {
            return;
        }

        // Set before the handlers run, so a launch requested from inside one returns at once, and
        // ProcessAppResume below needs it set.
        _isLaunched = true;
        _appLifecycleDispatcher.EnumerateForward(static handler => handler.OnAppLaunch());
        OnAppLaunch();
        ProcessAppResume();
    }

    public void ProcessAppResume()
    {
        if (!_isLaunched || !_isPaused)
        {
            return;
        }

        _isPaused = false;
        _appLifecycleDispatcher.EnumerateForward(static handler => handler.OnAppResume());
        OnAppResume();
    }

    public void ProcessAppPause()
    {
        if (!_isLaunched || _isPaused)
        {
            return;
        }

        _isPaused = true;
        OnAppPause();
        _appLifecycleDispatcher.EnumerateBackward(static handler => handler.OnAppPause());
    }

    /// <summary>Pauses, then tells every handler of the quit; their failures are raised together once the host is detached.</summary>
    public void ProcessAppQuit()
    {
        if (!_isLaunched)
        {
            return;
        }

        // Does nothing if the host is already paused; otherwise the handlers see a pause before
        // the quit.
        ProcessAppPause();
        var failures = new List<Exception>();
        try
        {
            OnAppQuit();
        }
        catch (Exception exception)
        {
            // Kept for later so that the handlers still get their quit call when the host's own
            // hook fails.
            failures.Add(exception);
        }

        _appLifecycleDispatcher.EnumerateBackwardSafely(static handler => handler.OnAppQuit(), failures);
        _isLaunched = false;
        // Done before the throw, so a failed quit still frees the place for another host.
        AppHost.DetachAppHost(this);
        if (failures.Count > 0)
        {
            throw new AggregateException(failures);
        }
    }
}
