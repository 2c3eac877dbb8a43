using System.Globalization;
using Modules.Advertising;
using Modules.General;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;

namespace Tesselune.App.Scenes;

/// <summary>
/// The simulated ad network over a card of a free artwork that a video unlocks. "ads-demo-watch" closes the video
/// after its countdown, "ads-demo-skip" two seconds in; "ads-demo-banner" enters play so the banner and the
/// spacer's inset show; "ads-demo-interstitial" shows the interstitial of a finished artwork.
/// </summary>
public static class AdsDemoScene
{
    public const string WATCH = "ads-demo-watch";
    public const string SKIP = "ads-demo-skip";
    public const string BANNER = "ads-demo-banner";
    public const string INTERSTITIAL = "ads-demo-interstitial";
    public const float SKIP_AFTER = 2f;
    public const float BANNER_AFTER = 2.5f;

    private static readonly Color s_field = new(0.96f, 0.95f, 0.925f, 1f);
    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_card = new(0.85f, 0.88f, 0.95f, 1f);
    private static readonly Color s_view = new(0.8f, 0.9f, 0.86f, 1f);

    public static void Register()
    {
        MessageDialogScene.Register();
        SceneRegistry.Register(WATCH, () => Start(Mode.Watch));
        SceneRegistry.Register(SKIP, () => Start(Mode.Skip));
        SceneRegistry.Register(BANNER, () => Start(Mode.Banner));
        SceneRegistry.Register(INTERSTITIAL, () => Start(Mode.Interstitial));
    }

    // The game is asked for once the scene is built, as at boot, so that its start-up runs the services.
    private static void Start(Mode mode) => new SceneObject("AdsDemo").AddComponent<Starter>().Mode = mode;

    private static void Build(Mode mode)
    {
        var game = SceneSetup.Core();
        game.WorldCamera!.backgroundColor = s_field;
        var canvas = MessageDialogScene.AddCanvas("Canvas", game.WorldCamera, 0);
        var panels = MessageDialogScene.VertexColorMaterial();

        // The screen's view, which the banner spacer shrinks from the top while a banner shows.
        var viewNode = new SceneObject("ScreenView");
        var view = viewNode.AddComponent<RectTransform>();
        view.SetParent(canvas, false);
        view.anchorMin = Vector2.zero;
        view.anchorMax = Vector2.one;
        view.offsetMin = Vector2.zero;
        view.offsetMax = Vector2.zero;
        PanelMesh.Add(view, "Top", PanelMesh.RoundedRect(1080f, 24f, 0f, s_view), panels, new Vector3(0f, DesignSize.HEIGHT / 2f - 12f, 0f), 0);
        viewNode.AddComponent<AdMobBanner>()._screenView = view;

        MessageDialogScene.AddLabel(view, "Title", Fonts.PtSans_bold, 80, s_ink, new Vector3(0f, 700f, 0f), "Free artwork");
        PanelMesh.Add(canvas, "Card", PanelMesh.RoundedRect(700f, 700f, 40f, s_card), panels, new Vector3(0f, 150f, 0f), 0);
        var status = MessageDialogScene.AddLabel(canvas, "Status", Fonts.PtSans_bold, 56, s_ink, new Vector3(0f, 150f, 0f), "LOCKED");
        var count = MessageDialogScene.AddLabel(canvas, "Count", Fonts.PtSans_reg, 44, s_ink, new Vector3(0f, -350f, 0f), "Videos watched: 0");
        canvas.sceneObject.AddComponent<Tour>().Setup(mode, status, count);
    }

    private enum Mode
    {
        Watch,
        Skip,
        Banner,
        Interstitial,
    }

    private sealed class Starter : Behaviour
    {
        public Mode Mode;

        // The demo's screen is a scene of its own, so the start-up sees a screen and opens no first screen over it.
        protected override void Awake()
        {
            SceneRegistry.SetActiveScene(SceneRegistry.CreateScene("AdsDemoView"));
            BootScene.InstallPopups();
            Build(Mode);
        }
    }

    private sealed class Tour : Behaviour
    {
        private Mode _mode;
        private TextLabel? _status;
        private TextLabel? _count;
        private float _shownAt = -1f;
        private bool _asked;
        private bool _closed;
        private int _watched;

        public void Setup(Mode mode, TextLabel status, TextLabel count)
        {
            _mode = mode;
            _status = status;
            _count = count;
        }

        protected override void Update()
        {
            if (_mode == Mode.Banner)
            {
                // After the splash screen that the start-up loads has set its own state.
                if (!_asked && Services.AdvertisingManager is not null && Time.time > BANNER_AFTER)
                {
                    _asked = true;
                    Shell.Game.Instance!.SetStateOnLoadScene("Gameplay");
                }

                _status!.Text = AdsHelper.BannerShown ? "Banner on screen" : "No banner";
                return;
            }

            if (_mode == Mode.Interstitial)
            {
                if (!_asked && Services.AdvertisingManager is { } manager && manager.IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdsHelper.DEFAULT_PLACEMENT, null))
                {
                    _asked = true;
                    AdsHelper.ShowInterstitial("PaintIsCompleted", shown => _status!.Text = shown ? "Interstitial closed" : "No interstitial");
                }

                return;
            }

            if (!_asked && AdsHelper.HasRewardedVideo)
            {
                _asked = true;
                AdsHelper.ShowRewaredVideoOrMessage("Gallery", OnWatched);
                _shownAt = Time.time;
                return;
            }

            if (_closed || _shownAt < 0f || !AdvertisingEditorCanvas.HasInstance)
            {
                return;
            }

            var overlay = AdvertisingEditorCanvas.Instance;
            var close = _mode == Mode.Skip ? Time.time - _shownAt >= SKIP_AFTER : overlay.Timer.RemainingTime <= 0f && Time.time - _shownAt > 1f;
            if (close)
            {
                _closed = true;
                overlay.closeButton!.Press(false);
            }
        }

        private void OnWatched(bool earned)
        {
            if (earned)
            {
                _watched++;
            }

            _status!.Text = earned ? "UNLOCKED" : "LOCKED (Skip)";
            _count!.Text = "Videos watched: " + _watched.ToString(CultureInfo.InvariantCulture);
        }
    }
}
