using System;
using Modules.General;

namespace Modules.Advertising;

/// <summary>
/// The load, show and hide cycle that the simulated banner, interstitial and rewarded video share: a successful answer
/// after whole seconds of game time, available until shown, and a reload once the canvas hides the module's ad.
/// </summary>
internal sealed class EditorModuleCycle
{
    private readonly EventAdsImplementor _module;
    private readonly Func<AdModuleSettings> _settings;

    /// <param name="settings">Read at each step, so that settings changed while the game runs take effect.</param>
    public EditorModuleCycle(EventAdsImplementor module, Func<AdModuleSettings> settings)
    {
        _module = module;
        _settings = settings;
        AdvertisingEditorCanvas.OnEditorAdHide += Canvas_OnEditorAdHide;
    }

    public bool IsAvailable { get; set; }

    public void Start() => DelayedAdRespondCall(_settings().FirstLoadDelay);

    public void Responded(AdActionResultType result)
    {
        if (result == AdActionResultType.Success)
        {
            IsAvailable = true;
        }
    }

    public void Shown(AdActionResultType result)
    {
        if (result == AdActionResultType.Success)
        {
            IsAvailable = false;
        }
    }

    private void Canvas_OnEditorAdHide(AdModule module, AdActionResultType result)
    {
        if (module != _module.AdModule)
        {
            return;
        }

        _module.Invoke_OnAdHide(result, string.Empty, AdvertisingEditorCanvas.AD_IDENTIFIER);
        DelayedAdRespondCall(_settings().ReloadDelay);
    }

    private void DelayedAdRespondCall(int delay)
    {
        var module = _module;
        Action respond = () => module.Invoke_OnAdRespond(delay, AdActionResultType.Success, string.Empty, string.Empty, string.Empty);
        Scheduler.Instance.CallMethodWithDelay(module, respond, delay, false);
    }
}
