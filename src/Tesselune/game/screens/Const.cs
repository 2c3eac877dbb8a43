namespace Tesselune.Puzzle.Screens;

/// <summary>Small shared values: the wireframe's line width, the share hashtag and the mixer's volume names.</summary>
public static class Const
{
    public const float WireframeLineWidth = 1.0f;
    public const string GameHashtag = "#tesselune";
    public const string MusicBgmVolume = "BgmVolume";
    public const string MusicSfxVolume = "SfxVolume";
    public const string MusicMasterVolume = "MasterVolume";
}
