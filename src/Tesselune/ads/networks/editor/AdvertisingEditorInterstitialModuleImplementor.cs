namespace Modules.Advertising;

/// <summary>The simulated interstitial.</summary>
public class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor, IAdsInitializer
{
    private readonly AdvertisingEditorSettings advertisingEditorSettings;
    private bool isAvailable;

    public AdvertisingEditorInterstitialModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        advertisingEditorSettings = settings;
        AdvertisingEditorCanvas.OnEditorAdHide += Canvas_OnEditorAdHide;
    }

    public override bool IsInterstitialAvailable
    {
        get => isAvailable;
        set => isAvailable = value;
    }

    public void Initialize() => EditorModuleLoading.DelayedAdRespondCall(this, advertisingEditorSettings.EditorInterstitialModuleSettings.FirstLoadDelay);

    public override void ShowInterstitial(string placementName) =>
        AdvertisingEditorCanvas.Instance.ShowInterstitial(placementName, advertisingEditorSettings.EditorVideoSettings, advertisingEditorSettings.EditorInterstitialModuleSettings, Invoke_OnAdShow);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier, string networkName)
    {
        if (responseResultType == AdActionResultType.Success)
        {
            isAvailable = true;
        }

        base.Invoke_OnAdRespond(delay, responseResultType, errorDescription, adIdentifier, networkName);
    }

    public override void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier)
    {
        if (responseResultType == AdActionResultType.Success)
        {
            isAvailable = false;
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
        EditorModuleLoading.DelayedAdRespondCall(this, advertisingEditorSettings.EditorInterstitialModuleSettings.ReloadDelay);
    }
}
