/*
 * Exposes the tracking authorization status and a start-up call that signals completion.
 */
using System;

namespace Modules.Privacy;

/// <summary>App-tracking authorization.</summary>
public interface IAtTrackingManager
{
    UserAuthorizationStatus AuthorizationStatus { get; }

    /// <summary>
    /// The callback carries no status; read AuthorizationStatus for it.
    /// </summary>
    void Initialize(Action onCompleteCallback);
}
