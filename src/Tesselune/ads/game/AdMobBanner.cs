using System;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Screens;

namespace Tesselune.Ads;

/// <summary>The banner spacer: shrinks a screen's view from the top while a banner is on screen, so the banner covers nothing.</summary>
public class AdMobBanner : Behaviour
{
    public const float INSET = 160f;
    public const float NOTCH_INSET = 250f;
    public const float RECHECK_SECONDS = 1f;

    public RectTransform? _screenView;

    [NonSerialized]
    private float _time;

    // The manager this spacer joined; a copy joins on its own when it wakes.
    [NonSerialized]
    private IAdvertisingManager? _manager;

    /// <summary>
    /// A screen's view for the spacer: a rect of the given size under the parent, and in it the stretched view that
    /// the spacer shrinks from the top; gives the view.
    /// </summary>
    public static RectTransform AddView(Transform parent, Vector2 size)
    {
        var view = ScreenView.Add(parent, size);
        view.sceneObject.AddComponent<AdMobBanner>()._screenView = view;
        return view;
    }

    /// <summary>A node hanging from the middle of the view's top edge at the offset: it moves down with that edge.</summary>
    public static RectTransform AddTopEdge(RectTransform view, string name, Vector3 offset) => ScreenView.AddTopEdge(view, name, offset);

    public void ForceUpdate() => Apply(AdsHelper.BannerShown);

    protected override void Awake()
    {
        _manager = Services.AdvertisingManager;
        if (_manager is not null)
        {
            _manager.OnAdShow += Manager_OnAdShow;
            _manager.OnAdHide += Manager_OnAdHide;
        }
    }

    protected override void Start()
    {
        _time = 0f;
        ForceUpdate();
    }

    protected override void Update()
    {
        _time += Time.deltaTime;
        if (_time >= RECHECK_SECONDS)
        {
            _time = 0f;
            ForceUpdate();
        }
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OnAdShow -= Manager_OnAdShow;
            _manager.OnAdHide -= Manager_OnAdHide;
            _manager = null;
        }
    }

    private void Manager_OnAdShow(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Banner)
        {
            Apply(true);
        }
    }

    private void Manager_OnAdHide(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Banner)
        {
            Apply(false);
        }
    }

    private void Apply(bool shown)
    {
        if (_screenView == null)
        {
            return;
        }

        var inset = !shown ? 0f : DisplayNotch.IsExist ? NOTCH_INSET : INSET;
        _screenView.offsetMax = new Vector2(_screenView.offsetMax.x, -inset);
        _screenView.offsetMin = Vector2.zero;
    }
}
