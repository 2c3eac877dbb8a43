/*
 * Joins the rewarded-video module to the shared overlay and to an EditorModuleCycle, which holds
 * its availability. Showing goes to the overlay, whose answer comes back through Invoke_OnAdShow.
 * Load and show results each reach the cycle first and then the base class.
 */
namespace Modules.Advertising;

/// <summary>The simulated rewarded video.</summary>
public class AdvertisingEditorRewardedVideoModuleImplementor : RewardedVideoModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;
    private readonly EditorModuleCycle _cycle;

    public AdvertisingEditorRewardedVideoModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        advertisingEditorSettings = settings;
        _cycle = new EditorModuleCycle(this, () => advertisingEditorSettings.EditorRewardedVideoModuleSettings);
    }

    public override bool IsVideoAvailable
    {
        get => _cycle.IsAvailable;
        set => _cycle.IsAvailable = value;
    }

    public void Initialize() => _cycle.Start();

    /// <summary>
    /// The callback reports only that the ad came up. Whether the reward was earned is settled at
    /// closing and arrives through the overlay's OnEditorAdHide as Success or Skip.
    /// </summary>
    public override void ShowVideo(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowRewardedVideo(placementName, advertisingEditorSettings.EditorVideoSettings, advertisingEditorSettings.EditorRewardedVideoModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier, string networkName)
    {
        _cycle.Responded(responseResultType);
        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier, networkName);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        _cycle.Shown(responseResultType);
        base.Invoke_OnAdShow(responseResultType, delay, errorDescription, adIdentifier);
    }
}
