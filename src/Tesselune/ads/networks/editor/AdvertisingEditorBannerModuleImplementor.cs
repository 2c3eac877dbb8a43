namespace Modules.Advertising;

/// <summary>The simulated banner.</summary>
public class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;
    private bool isBannerAvailable;

    public AdvertisingEditorBannerModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        advertisingEditorSettings = settings;
        AdvertisingEditorCanvas.OnEditorAdHide += Canvas_OnEditorAdHide;
    }

    public override bool IsBannerAvailable
    {
        get => isBannerAvailable;
        set => isBannerAvailable = value;
    }

    public void Initialize() => EditorModuleLoading.DelayedAdRespondCall(this, advertisingEditorSettings.EditorBannerSettings.FirstLoadDelay);

    public override void ShowBanner(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowBanner(placementName, advertisingEditorSettings.EditorBannerSettings, Invoke_OnAdShow);

    public override void HideBanner() => AdvertisingEditorCanvas.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier, string networkName)
    {
        if (responseResultType == AdActionResultType.Success)
        {
            isBannerAvailable = true;
        }

        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier, networkName);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        if (responseResultType == AdActionResultType.Success)
        {
            isBannerAvailable = false;
        }

        base.Invoke_OnAdShow(responseResultType, delay, errorDescription, adIdentifier);
    }

    private void Canvas_OnEditorAdHide(AdModule module, AdActionResultType result)
    {
        if (module != AdModule)
        {
            return;
        }

        Invoke_OnAdHide(result, string.Empty, AdvertisingEditorCanvas.AD_IDENTIFIER);
        EditorModuleLoading.DelayedAdRespondCall(this, advertisingEditorSettings.EditorBannerSettings.ReloadDelay);
    }
}
