using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games player profile.</summary>
public interface IUserProfileGpgs : IUserProfile
{
}
