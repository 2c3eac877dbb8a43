/*
 * Keeps sound effect paths as constants, so that callers name a sound instead of repeating its
 * string.
 */
namespace Tesselune.Puzzle.Screens;

/// <summary>The sound effects' resource paths.</summary>
public static class SFX
{
    public const string PolyFuseNormal = "Audio/SFX/poly_fuse_v2";
    public const string PolyFuseWave = "Audio/SFX/poly_fuse_v3";
    public const string Ready = "Audio/SFX/ready";
    public const string UIButton = "Audio/SFX/ui_button";
    public const string UIWindowOut = "Audio/SFX/ui_window_out";
    public const string Wrong = "Audio/SFX/wrong";
    /// <summary>
    /// Taken from the confetti effect's own constant, so the path is written once.
    /// </summary>
    public const string Confetti = Tesselune.Shell.Effects.Confetti.SOUND;
    public const string NewArtwork = "Audio/SFX/pixel_art_menu_click_01";
}
