/*
 * Carries the timings of the simulated full-screen ads, fixed once constructed because the
 * properties have no setters.
 */
namespace Modules.Advertising;

/// <summary>Timings of the simulated full-screen ads, in seconds.</summary>
public class VideoSettings
{
    /// <summary>
    /// With no arguments this gives a 15 second ad, a close button delay of 5 seconds and scaled
    /// time.
    /// </summary>
    public VideoSettings(float fullScreenAdDuration = 15f, float interstitialCloseButtonDelay = 5f, bool shouldUseUnscaledDeltaTime = false)
    {
        FullScreenAdDuration = fullScreenAdDuration;
        InterstitialCloseButtonDelay = interstitialCloseButtonDelay;
        ShouldUseUnscaledDeltaTime = shouldUseUnscaledDeltaTime;
    }

    public float FullScreenAdDuration { get; }

    public float InterstitialCloseButtonDelay { get; }

    public bool ShouldUseUnscaledDeltaTime { get; }
}
