/*
 * Gives fixed offline answers for the player where Play Games is not used, and keeps no state.
 */
using System;
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The local user on stores without Play Games: never signed in.</summary>
public class LocalUserGpgsDummy : ILocalUserGpgs
{
    public string userName => string.Empty;

    public string id => string.Empty;

    public bool isFriend => false;

    public UserState state => UserState.Offline;

    public object? image => null;

    public IUserProfile[]? friends => null;

    public bool authenticated => false;

    public bool underage => false;

    /// <summary>
    /// The callback runs before this method returns, so the caller must be ready for the answer
    /// during the call.
    /// </summary>
    public void Authenticate(Action<bool>? callback) => callback?.Invoke(false);

    public void Authenticate(Action<bool, string>? callback) => callback?.Invoke(false, string.Empty);

    public void LoadFriends(Action<bool>? callback) => callback?.Invoke(false);
}
