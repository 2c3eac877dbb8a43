/*
 * Holds a player's name and id, filled from a native profile or set later, as LocalUserGpgs does
 * after sign-in, with null texts turned into empty ones.
 */
using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games player profile.</summary>
public class UserProfileGpgs : IUserProfileGpgs
{
    public UserProfileGpgs()
    {
    }

    public UserProfileGpgs(NativeUserProfile profile)
    {
        userName = profile.displayName ?? string.Empty;
        id = profile.id ?? string.Empty;
    }

    public string userName { get; set; } = string.Empty;

    public string id { get; set; } = string.Empty;

    public bool isFriend => false;

    public UserState state => UserState.Online;

    public object? image => null;
}
