/*
 * Gathers the resource paths of the object templates as constants, so that code needing a template
 * can name it here instead of repeating the string.
 */
namespace Tesselune.Puzzle.Screens;

/// <summary>The object templates' resource paths.</summary>
public static class Templates
{
    /// <summary>
    /// Each path must match the resource's folder and name exactly, and the compiler can't check
    /// that. Being constants, the values are copied into the code that uses them, so another
    /// assembly sees a changed path only after it is rebuilt.
    /// </summary>
    public const string PreviewButton = "Prefabs/Gallery/PreviewButton";
    public const string PreviewFrames = "Prefabs/Gallery/PreviewFrames";
    public const string NewLabel = "Prefabs/Gallery/NewLabel";
    public const string VideoLabel = "Prefabs/Gallery/VideoLabel";
    public const string SocialLabel = "Prefabs/Gallery/SocialLabel";
    public const string DeleteArtwork = "Prefabs/Gallery/DeleteArtwork";
    public const string GemsLabel = "Prefabs/Gallery/GemsLabel";
    public const string PopupMessage = "Prefabs/Common/PopupMessage";
    public const string NoWorksMessage = "Prefabs/Gallery/NoWorksMessage";
    public const string PolygonGlare = "Prefabs/Gameplay/PolygonGlare";
    public const string PolygonGlow = "Prefabs/Gameplay/PolygonGlow";
    public const string Tutorial = "Prefabs/Tutorial/Tutorial";
    public const string Announcer = "Prefabs/Result/Announcer";
    public const string CategoryFrame = "Prefabs/Gallery/CategoryFrame";
    public const string CategoryCaption = "Prefabs/Gallery/CategoryCaption";
    public const string BundleFrame = "Prefabs/Gallery/BundleFrame";
    public const string GemsHint = "Prefabs/Gallery/GemsHint";
    public const string FloatingText = "Prefabs/Result/FloatingText";
}
