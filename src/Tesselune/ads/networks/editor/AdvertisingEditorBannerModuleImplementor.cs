/*
 * Joins the banner module to the shared overlay and to an EditorModuleCycle, which holds its
 * availability. Showing goes to the overlay, whose answer comes back through Invoke_OnAdShow. Load
 * and show results each reach the cycle first and then the base class.
 */
namespace Modules.Advertising;

/// <summary>The simulated banner.</summary>
public class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;
    private readonly EditorModuleCycle _cycle;

    public AdvertisingEditorBannerModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        advertisingEditorSettings = settings;
        // The settings are fetched through a lambda, so a banner settings object assigned later is
        // the one the cycle reads.
        _cycle = new EditorModuleCycle(this, () => advertisingEditorSettings.EditorBannerSettings);
    }

    public override bool IsBannerAvailable
    {
        get => _cycle.IsAvailable;
        set => _cycle.IsAvailable = value;
    }

    public void Initialize() => _cycle.Start();

    public override void ShowBanner(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowBanner(placementName, advertisingEditorSettings.EditorBannerSettings, Invoke_OnAdShow);

    /// <summary>
    /// Reading Instance makes the overlay when none lives, so hiding before any show still works
    /// and still reports Success through OnEditorAdHide.
    /// </summary>
    public override void HideBanner() => AdvertisingEditorCanvas.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);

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
