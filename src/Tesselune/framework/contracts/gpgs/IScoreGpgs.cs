using Tesselune.Platform.Social;

namespace Modules.Gpgs;

/// <summary>A Play Games score.</summary>
public interface IScoreGpgs : IScore
{
}
