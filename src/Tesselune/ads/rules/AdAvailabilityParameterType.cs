/*
 * Gives availability predicates the texts they are filed and found under.
 * AdAvailabilityParametersLib stores a predicate by its ParameterName, AdPlacementBuilder looks it
 * up by the same text, and a refusing predicate's name becomes the reason in
 * AdPlacementsController. As constants, the values are compiled into the assemblies that use them,
 * so those need a rebuild after a change.
 */
namespace Modules.Advertising;

/// <summary>The names of the predefined availability predicates.</summary>
public static class AdAvailabilityParameterType
{
    /// <summary>
    /// Names a predicate; the default placement has a constant of its own,
    /// AdPlacementType.DefaultPlacement.
    /// </summary>
    public const string DefaultParameter = "Default";
    public const string PersonalDataNotDeleted = "PersonalDataNotDeleted";
    public const string DelayBetweenInterstitials = "DelayBetweenInterstitials";
    /// <summary>
    /// The dictionary compares keys letter by letter, so registration and lookup must share this
    /// exact spelling.
    /// </summary>
    public const string MinLevelForIntestitialShowing = "MinLevelForIntestitialShowing";
    public const string GalleryOpenInterstitialAvailable = "GalleryOpenInterstitialAvailable";
    public const string GalleryCloseInterstitialAvailable = "GalleryCloseInterstitialAvailable";
    public const string SettingsOpenInterstitialAvailable = "SettingsOpenInterstitialAvailable";
    public const string SettingsCloseInterstitialAvailable = "SettingsCloseInterstitialAvailable";
    public const string AfterBackgroundInterstitialAvailable = "AfterBackgroundInterstitialAvailable";
    public const string BeforeResultInterstitialAvailable = "BeforeResultInterstitialAvailable";
    public const string AfterResultInterstitialAvailable = "AfterResultInterstitialAvailable";
    public const string InGameRestartInterstitialAvailable = "InGameRestartInterstitialAvailable";
    public const string NineChestInterstitialAvailable = "NineChestInterstitialAvailable";
    public const string InactivityInterstitialAvailable = "InactivityInterstitialAvailable";
    public const string InterstitialBetweenLevelSegmentsAvailable = "InterstitialBetweenLevelSegmentsAvailable";
    public const string DelayBetweenInactivityInterstitials = "DelayBetweenInactivityInterstitials";
    public const string CrossPromoAbTestDataExist = "CrossPromoAbTestDataExist";
    public const string UpdateCrossPromoDailyData = "UpdateCrossPromoDailyData";
    public const string CrossPromoPresentationOffset = "CrossPromoPresentationOffset";
    public const string CrossPromoDailyLimit = "CrossPromoDailyLimit";
    public const string DefaultCrossPromoAvailability = "DefaultCrossPromoAvailability";
    public const string MinLevelForBannerShowing = "MinLevelForBannerShowing";
}
