/*
 * Lists four tracking authorization states, NotDetermined being the default of the type.
 */
namespace Modules.Privacy;

/// <summary>The app-tracking authorization.</summary>
public enum UserAuthorizationStatus
{
    NotDetermined = 0,
    Restricted = 1,
    Denied = 2,
    Authorized = 3,
}
