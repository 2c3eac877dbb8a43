/*
 * Adds sign-in and a nullable friends list to the user profile.
 */
using System;

namespace Tesselune.Platform.Social;

/// <summary>The player signed in on this device.</summary>
public interface ILocalUser : IUserProfile
{
    IUserProfile[]? friends { get; }

    bool authenticated { get; }

    bool underage { get; }

    void Authenticate(Action<bool>? callback);

    /// <summary>
    /// A bare null argument fits both overloads and does not compile; cast it.
    /// </summary>
    void Authenticate(Action<bool, string>? callback);

    void LoadFriends(Action<bool>? callback);
}
