using Modules.Privacy;
using Tesselune.Engine;

namespace Tesselune.Shell.Startup;

/// <summary>The loading splash with the logo; it hears when the first consent popup is about to show.</summary>
public class DefaultLoadingSplash : LoadingSplash
{
    public Sprite? Logo;

    protected override void Awake()
    {
        QzPrivacyManager.OnFirstGDPRPopupReadyToShow += OnFirstPopupReadyToShow;
    }

    protected override void OnDestroy()
    {
        QzPrivacyManager.OnFirstGDPRPopupReadyToShow -= OnFirstPopupReadyToShow;
    }

    private void OnFirstPopupReadyToShow()
    {
    }
}
