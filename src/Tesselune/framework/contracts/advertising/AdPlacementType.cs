/*
 * Gives the placement names as string constants, which code passes wherever a placement is
 * expected.
 */
namespace Modules.Advertising;

/// <summary>The names of ad placements.</summary>
public static class AdPlacementType
{
    public const string GalleryOpen = "GalleryOpen";
    public const string GalleryClose = "GalleryClose";
    public const string SettingsOpen = "SettingsOpen";
    public const string SettingsClose = "SettingsClose";
    public const string Background = "Background";
    public const string Inactivity = "Inactivity";
    public const string BeforeResult = "BeforeResult";
    public const string AfterResult = "AfterResult";
    public const string InGameRestart = "InGameRestart";
    /// <summary>
    /// The value starts with a digit, which a C# identifier cannot, so the two differ.
    /// </summary>
    public const string NineChests = "9ChestInterstitial";
    public const string NextLevelSegment = "NextLevelSegment";
    /// <summary>
    /// The value is the shorter "Default". As with the other constants, compilers copy it into
    /// calling assemblies, so those need rebuilding after a change.
    /// </summary>
    public const string DefaultPlacement = "Default";
    public const string DefaultPlacementWithoutTimeAndMinLevelLimit = "Default_WithoutTimeAndMinLevelLimit";
    public const string DefaultCrossPromoPlacement = "DefaultCrossPromo";
}
