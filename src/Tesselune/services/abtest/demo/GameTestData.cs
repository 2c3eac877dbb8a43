/*
 * Holds the advertising pacing values that the A/B service can fill, starting from built-in
 * defaults, and prints them as text for the demo's log.
 */
using System.Text;
using Modules.AbTest;
using Newtonsoft.Json;

namespace AbTest.Demo.V2;

/// <summary>A sample test-data class: advertising pacing values with their built-in defaults.</summary>
public class GameTestData : IAbTestData
{
    /// <summary>
    /// These initial values stay in force for every field the service leaves untouched.
    /// </summary>
    public int MinLevelForInterstitialShowing = 4;
    public int MatchesBetweenInterstitials = 3;
    public int DelayBetweenInterstitials = 60;
    public int MinLevelForBannerShowing = 2;

    /// <summary>
    /// The JSON name differs from the field name for this flag and the two below, so a field can be
    /// renamed in code while its attribute keeps the data readable.
    /// </summary>
    [JsonProperty("isNeedShowInterstitialAfterResult")]
    public bool AllowsInterstitialAfterResult;

    [JsonProperty("isNeedShowInterstitialAfterBackground")]
    public bool AllowsInterstitialAfterBackground;

    [JsonProperty("isNeedShowInactivityInterstitial")]
    public bool AllowsInactivityInterstitial;

    public override string ToString()
    {
        // The last line uses Append, so the text ends without a line break.
        return new StringBuilder()
            .AppendLine("MinLevelForInterstitialShowing = " + MinLevelForInterstitialShowing)
            .AppendLine("MatchesBetweenInterstitials = " + MatchesBetweenInterstitials)
            .AppendLine("DelayBetweenInterstitials = " + DelayBetweenInterstitials)
            .AppendLine("MinLevelForBannerShowing = " + MinLevelForBannerShowing)
            .AppendLine("AllowsInterstitialAfterResult = " + AllowsInterstitialAfterResult)
            .AppendLine("AllowsInterstitialAfterBackground = " + AllowsInterstitialAfterBackground)
            .Append("AllowsInactivityInterstitial = " + AllowsInactivityInterstitial)
            .ToString();
    }
}
