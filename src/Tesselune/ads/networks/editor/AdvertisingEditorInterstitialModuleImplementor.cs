/*
 * Joins the interstitial module to the shared overlay and to an EditorModuleCycle, which holds its
 * availability. Showing goes to the overlay, whose answer comes back through Invoke_OnAdShow. Load
 * and show results each reach the cycle first and then the base class.
 */
namespace Modules.Advertising;

/// <summary>The simulated interstitial.</summary>
public class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;
    private readonly EditorModuleCycle _cycle;

    public AdvertisingEditorInterstitialModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        advertisingEditorSettings = settings;
        _cycle = new EditorModuleCycle(this, () => advertisingEditorSettings.EditorInterstitialModuleSettings);
    }

    public override bool IsInterstitialAvailable
    {
        get => _cycle.IsAvailable;
        set => _cycle.IsAvailable = value;
    }

    public void Initialize() => _cycle.Start();

    /// <summary>
    /// Two settings objects go along: the video settings give the countdown and the close button's
    /// delay, the interstitial settings the hot keys. The callback runs from the scheduler, after
    /// this call has returned.
    /// </summary>
    public override void ShowInterstitial(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowInterstitial(placementName, advertisingEditorSettings.EditorVideoSettings, advertisingEditorSettings.EditorInterstitialModuleSettings, Invoke_OnAdShow);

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
