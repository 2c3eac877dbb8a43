using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games achievement.</summary>
public interface IAchievementGpgs : IAchievementDescription, IAchievement
{
    bool IsIncremental { get; }
}
