using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>The signed-in Play Games player.</summary>
public interface ILocalUserGpgs : IUserProfileGpgs, ILocalUser
{
}
