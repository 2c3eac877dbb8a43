namespace Tesselune.Platform.Social;

/// <summary>A user of the social platform.</summary>
public interface IUserProfile
{
    string userName { get; }

    string id { get; }

    bool isFriend { get; }

    UserState state { get; }

    /// <summary>The user's picture; none where the platform gives none.</summary>
    object? image { get; }
}
