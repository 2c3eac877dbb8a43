/*
 * Gathers the start-up options for AdjustSdk.start: the token, environment and suppress flag are
 * fixed at construction, the rest may be set until the start journals them.
 */
namespace Tesselune.Platform.Analytics;

/// <summary>The start-up configuration handed to the Adjust SDK stand-in.</summary>
public sealed class AdjustConfig
{
    public AdjustConfig(string appToken, AdjustEnvironment environment, bool allowSuppressLogLevel)
    {
        AppToken = appToken;
        Environment = environment;
        AllowSuppressLogLevel = allowSuppressLogLevel;
    }

    public string AppToken { get; }

    public AdjustEnvironment Environment { get; }

    public bool AllowSuppressLogLevel { get; }

    public AdjustLogLevel LogLevel { get; set; } = AdjustLogLevel.Info;

    /// <summary>
    /// Unset, this is Default, the enum's zero value.
    /// </summary>
    public AdjustUrlStrategy UrlStrategy { get; set; }

    public bool SendInBackground { get; set; }
}
