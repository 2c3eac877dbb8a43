namespace Tesselune.Engine;

/// <summary>Whether a material's fragments are tested against the depth buffer.</summary>
public enum DepthTest
{
    /// <summary>Drawn whatever the depth buffer holds: order comes from sorting.</summary>
    Always = 0,

    /// <summary>Drawn only where nothing nearer was written.</summary>
    LessEqual = 1,
}
