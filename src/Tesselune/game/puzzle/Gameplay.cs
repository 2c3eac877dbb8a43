using System;
using System.Collections.Generic;
using Modules.Advertising;
using Modules.General;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Stats;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle;

/// <summary>
/// The screen where one artwork is played: it builds the puzzle from the artwork's mesh, applies the stored fills,
/// keeps the queue of polygons still to place and feeds them onto the belt, saves the progress on every pause, on
/// leaving and shortly after a piece is placed, and hands a finished picture to the result screen.
/// </summary>
public partial class Gameplay : SceneScreen, ISelfAnimatible
{
    public static readonly Vector2 PUZZLE_REF_SIZE = new(900f, 900f);
    public const float DROP_RADIUS = 20f;
    public const float EDGES_LR = 100f;
    public const float EDGE_B = 600f;

    /// <summary>The most pieces on the belt at a time.</summary>
    public const int BELT_CAPACITY = 10;

    public const string INTERSTITIAL_EXIT = "ExitFromGameplay";
    public const string INTERSTITIAL_COMPLETED = "PaintIsCompleted";

    public const string MISSING_MESH_MESSAGE = "Common.SomethingWentWrong";

    /// <summary>Seconds the message stays before the screen leaves.</summary>
    public const float MESSAGE_TIME = 1.5f;

    private static float _edgeT = -1f;

    public Puzzle? Puzzle;
    public Belt? Belt;
    public ScaleButton? BackButton;
    public Transform? PuzzleContainer;
    public Transform? Frame;
    public Flasher? Flasher;

    /// <summary>The band that parts the belt from a zoomed picture; the result has no use for it.</summary>
    public SceneObject? BeltBand;

    /// <summary>The message shown when the artwork has no mesh; it leaves for the gallery.</summary>
    public Action<Gameplay>? OnMissingMesh;

    private readonly List<PolygonData> _polygonsQueue = new();
    [NonSerialized]
    private Data? _data;
    private NumbersFontManager? _fontManager;
    private PolygonData[] _polygonsData = Array.Empty<PolygonData>();
    private float _maxScale = 4f;
    private int _placedPolygons;
    private Tutorial? _tutorial;
    [NonSerialized]
    private BaseTween? _tutorialStart;
    private DateTime _startLevelTime;
    private bool _pauseSubscribed;
    private bool _adsSubscribed;
    private bool _exiting;

    static Gameplay()
    {
        EngineLoop.Resetting += () => _edgeT = -1f;
    }

    public event Action? OnPolygonPlaced;

    public static string TAG => nameof(Gameplay).ToUpperInvariant();

    /// <summary>The top band of the edge shift: larger under a display notch; worked out on first read.</summary>
    public static float EDGE_T
    {
        get
        {
            if (_edgeT < 0f)
            {
                _edgeT = DisplayNotch.IsExist ? 150f : 100f;
            }

            return _edgeT;
        }
    }

    public float MaxScale => _maxScale;

    public int PlacedPolygons => _placedPolygons;

    public IReadOnlyList<PolygonData> PolygonsQueue => _polygonsQueue;

    public Tutorial? RunningTutorial => _tutorial;

    /// <summary>Opens the gameplay scene for the data, after the given scene has animated out.</summary>
    public static void Switch(Scene from, Data data)
    {
        SceneManager.Instance?.SwitchScene(
            new SelfAnimatibleOutTransition(from, null),
            new SelfAnimatibleInTransition(Screens.Scenes.Gameplay, data, scene => Game.Instance?.SetStateOnLoadScene(scene.name)),
            SceneManager.TransitionType.Sequentially);
    }

    public Data? GetData() => _data;

    public override void OnLoaded(object? data)
    {
        base.OnLoaded(data);
        _data = data as Data ?? new Data();
        if (_data.ArtworkStateData is null && _data.ArtworkData is not null)
        {
            _data.ArtworkStateData = ArtworkStateData.Create(_data.ArtworkData);
        }

        _fontManager = GetComponent<NumbersFontManager>();
        var artwork = _data.ArtworkData;
        if (artwork is null || !artwork.MeshExist || Puzzle is null || _fontManager is null)
        {
            // Nothing to play: say so and go back.
            EngineLog.Error("Gameplay: the artwork has no mesh.");
            HideBackButton(true);
            if (OnMissingMesh is not null)
            {
                OnMissingMesh(this);
            }
            else
            {
                ShowMissingMeshMessage();
            }

            return;
        }

        var state = _data.ArtworkStateData!;
        state.Edited = true;
        Puzzle.Mesh = artwork.Mesh;
        Puzzle.Postprocess(PUZZLE_REF_SIZE, ApplyPolygonsData, !artwork.HardMode, _fontManager);
        Puzzle.Shadow?.Cast(Puzzle.Mesh);
        if (state.Progress.Length != _polygonsData.Length)
        {
            Array.Resize(ref state.Progress, _polygonsData.Length);
        }

        Puzzle.ApplyProgress(state.Progress);
        if (Puzzle.MeshRenderer is { } renderer)
        {
            renderer.enabled = true;
        }

        _maxScale = MathF.Max(2f, 0.1f / MathF.Max(Puzzle.MinFontScale, 1e-6f));
        if (Puzzle.GestureTarget is { } target)
        {
            target.MaxScale = _maxScale;
        }

        RefreshPolygonsQueue();
        FillBelt();
        if (Game.Instance is { } game && !_pauseSubscribed)
        {
            game.Pause += SaveOnPause;
            _pauseSubscribed = true;
        }

        if (Puzzle.IsFullyPainted)
        {
            ShowResult(false);
            return;
        }

        if (_data.Tutorial || !Player.Instance.TutorialIsShown)
        {
            Puzzle.ActiveInput = false;
            _tutorialStart = new Sequence(new Delay(Tutorial.START_DELAY), new InvokeAction(() =>
            {
                _tutorialStart = null;
                _tutorial = Tutorial.Show(this, () =>
                {
                    _tutorial = null;
                    if (_data.Tutorial)
                    {
                        Exit();
                    }

                    Player.Instance.TutorialIsShown = true;
                });
            }));
            transform.RunTween(_tutorialStart);
        }

        AddMatch();
        ShowBackButton(2f);
        _startLevelTime = WallClock.UtcNow;
        SendAnalyticsLevelStart();
    }

    public override void OnBackButtonPressed()
    {
        Exit();
        if (_placedPolygons >= BELT_CAPACITY)
        {
            GameAds.Current.ShowInterstitial(INTERSTITIAL_EXIT, null);
        }
    }

    public void AnimateIn(Action onComplete)
    {
        HideBackButton(true);
        var frame = Frame ?? transform;
        frame.StopAllTweens();
        frame.localPosition = new Vector3(-Background.Width, 0f, 0f);
        frame.RunTween(new Sequence(new EaseExponentialOut(new PositionTo(Vector3.zero, 0.5f)), new InvokeAction(onComplete)));
    }

    public void AnimateOut(Action onComplete)
    {
        var frame = Frame ?? transform;
        frame.StopAllTweens();
        frame.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(new Vector3(Background.Width, 0f, 0f), 0.5f)), new InvokeAction(onComplete)));
        if (Belt is not null)
        {
            Belt.transform.StopAllTweens();
            var at = Belt.transform.localPosition;
            Belt.transform.RunTween(new EaseExponentialIn(new PositionTo(new Vector3(at.x + Background.Width, at.y, at.z), 0.5f)));
        }
    }

    /// <summary>Moves one queued polygon onto the belt: the given one, or a random one for a negative index.</summary>
    public bool CreateBeltPolygon(int index)
    {
        if (_polygonsQueue.Count == 0 || Belt is null || _fontManager is null || Belt.Count >= BELT_CAPACITY)
        {
            return false;
        }

        if (index < 0)
        {
            index = _polygonsQueue.Count == 1 ? 0 : Help.Random.Next(_polygonsQueue.Count);
        }

        index = Math.Min(index, _polygonsQueue.Count - 1);
        var polygon = Belt.AddPolygon(_polygonsQueue[index], _fontManager, _maxScale);
        if (polygon.Gesture is { } gesture)
        {
            gesture.StateChanged += OnPolygonDragged;
        }

        _polygonsQueue.RemoveAt(index);
        return true;
    }

    public void FillBelt()
    {
        while (CreateBeltPolygon(-1))
        {
        }
    }

    /// <summary>Says that the artwork cannot be played, then leaves for the gallery.</summary>
    public void ShowMissingMeshMessage()
    {
        var label = new SceneObject("Message") { layer = sceneObject.layer }.AddComponent<TextLabel>();
        label.transform.SetParent(transform, false);
        label.transform.localPosition = new Vector3(0f, 0f, -10f);
        label.Font = Resources.Load<Font>(NumbersFontManager.FONT);
        label.FontSize = 56;
        label.Color = Palette.ThemeColor;
        label.Text = LocaleDict.GetWord(MISSING_MESH_MESSAGE);
        MissingMeshLabel = label;
        transform.RunTween(new Sequence(new Delay(MESSAGE_TIME), new InvokeAction(Exit)));
    }

    /// <summary>The message shown for an artwork without a mesh, while it is shown.</summary>
    public TextLabel? MissingMeshLabel { get; private set; }

    /// <summary>Back to rest: the picture at the origin and scale 1 in a quarter of a second.</summary>
    public void ResetPose() => Puzzle?.GestureTarget?.ResetPose();

    /// <summary>Saves, reports an unfinished level and leaves for the gallery; works in every state of the screen.</summary>
    public void Exit()
    {
        if (_exiting)
        {
            return;
        }

        _exiting = true;
        ResetPose();
        SaveSafely();
        if (Puzzle is not null && _polygonsData.Length > 0 && !Puzzle.IsFullyPainted)
        {
            SendAnalyticsLevelFinish(LevelResult.Exit);
        }

        UnsubscribePause();
        UnSubscribeBeltPolygons();
        var target = SceneRegistry.IsRegistered(Screens.Scenes.Gallery) ? Screens.Scenes.Gallery : Screens.Scenes.Splash;
        SceneManager.Instance?.SwitchScene(
            new SelfAnimatibleOutTransition(sceneObject.scene, null),
            new SelfAnimatibleInTransition(target, null, scene => Game.Instance?.SetStateOnLoadScene(scene.name)),
            SceneManager.TransitionType.Sequentially);
    }

    /// <summary>Opens the result screen over this one; victory after a completion in this visit.</summary>
    public void ShowResult(bool victory)
    {
        if (Puzzle is not null)
        {
            Puzzle.ActiveInput = false;
        }

        StopEdgeShift();
        ResetPose();
        HideBackButton(false);
        // The saved picture's margin may reach down to it under an advertising banner.
        BeltBand?.SetActive(false);
        ResultScreen.Show(
            result =>
            {
                switch (result)
                {
                    case ResultScreen.EXIT when victory:
                        ShowInterstitialAndExit();
                        break;
                    case ResultScreen.EXIT:
                        Exit();
                        break;
                    case ResultScreen.REPLAY:
                        RestartLevel();
                        break;
                }
            },
            victory,
            this,
            () => Game.Instance?.SetStateOnLoadScene(Screens.Scenes.Result));
    }

    /// <summary>The cheat panel: fills the picture and completes it; nothing once the screen is leaving.</summary>
    public void FillAndComplete()
    {
        // A result brought up by a screen on its way out would settle its state over the gallery.
        if (_exiting)
        {
            return;
        }

        EndTutorial();
        DestroyPolygonHint();
        if (Puzzle is null || _data?.ArtworkStateData is null)
        {
            return;
        }

        Puzzle.Fill();
        Puzzle.TryFixHistory(_data.ArtworkStateData);
        UnSubscribeBeltPolygons();
        Belt?.Clear();
        CompletePuzzle();
    }

    /// <summary>The cheat panel: all but the last polygon placed, in index order, the last one on the belt; nothing once the screen is leaving.</summary>
    public void AlmostComplete()
    {
        if (_exiting || Puzzle is null || _data?.ArtworkStateData is not { } state || state.Progress.Length == 0)
        {
            return;
        }

        state.Progress.AsSpan().Fill(1f);
        state.Progress[^1] = 0f;
        // The replay expects one entry per placed polygon.
        state.History = new List<int>();
        for (var i = 0; i < state.Progress.Length - 1; i++)
        {
            state.History.Add(i);
        }

        Puzzle.ApplyProgress(state.Progress);
        RefreshPolygonsQueue();
        UnSubscribeBeltPolygons();
        Belt?.Clear();
        FillBelt();
    }

    protected override void Start()
    {
        base.Start();
        if (BackButton is not null)
        {
            BackButton.OnPressed += OnBackPressed;
        }

        OnBannerVisibilityChanged(GameAds.Current.BannerShown);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_adsSubscribed && Services.AdvertisingManager is { } ads)
        {
            ads.OnAdShow += AdvertisingManager_OnAdShow;
            ads.OnAdHide += AdvertisingManager_OnAdHide;
            _adsSubscribed = true;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Game.IsShuttingDown)
        {
            return;
        }

        UnsubscribePause();
        if (_adsSubscribed && Services.AdvertisingManager is { } ads)
        {
            ads.OnAdShow -= AdvertisingManager_OnAdShow;
            ads.OnAdHide -= AdvertisingManager_OnAdHide;
            _adsSubscribed = false;
        }
    }

    private void AdvertisingManager_OnAdShow(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Banner)
        {
            OnBannerVisibilityChanged(true);
        }
    }

    private void AdvertisingManager_OnAdHide(AdModule module, AdActionResultType result)
    {
        if (module == AdModule.Banner)
        {
            OnBannerVisibilityChanged(false);
        }
    }

    private void OnBannerVisibilityChanged(bool visible)
    {
        var offset = visible ? (DisplayNotch.IsExist ? 125f : 80f) : 0f;
        if (PuzzleContainer is not null)
        {
            PuzzleContainer.localPosition = new Vector3(0f, 100f - offset, 0f);
        }

        if (Puzzle is not null)
        {
            Puzzle.transform.localPosition = new Vector3(0f, offset, 0f);
        }
    }

    private void OnBackPressed(object? sender, EventArgs e) => OnBackButtonPressed();

    private void ApplyPolygonsData(PolygonData[] polygons) => _polygonsData = polygons;

    private void RefreshPolygonsQueue()
    {
        _polygonsQueue.Clear();
        var progress = _data?.ArtworkStateData?.Progress;
        if (progress is null)
        {
            return;
        }

        for (var i = 0; i < progress.Length && i < _polygonsData.Length; i++)
        {
            if (progress[i] <= 0f && _polygonsData[i].Vertices is not null)
            {
                _polygonsQueue.Add(_polygonsData[i]);
            }
        }
    }

    private void UnSubscribeBeltPolygons()
    {
        if (Belt is null)
        {
            return;
        }

        foreach (var polygon in Belt.Polygons)
        {
            if (polygon.Gesture is { } gesture)
            {
                gesture.StateChanged -= OnPolygonDragged;
            }
        }
    }

    private void ShowBackButton(float delay)
    {
        if (BackButton is null)
        {
            return;
        }

        var node = BackButton.transform;
        BackButton.sceneObject.SetActive(true);
        node.StopAllTweens();
        node.RunTween(new Sequence(new Delay(delay), new EaseExponentialOut(new PositionTo(BackButtonHome, 0.6f))));
    }

    private void HideBackButton(bool immediate)
    {
        if (BackButton is null)
        {
            return;
        }

        var node = BackButton.transform;
        node.StopAllTweens();
        var away = BackButtonHome + new Vector3(-300f, 0f, 0f);
        if (immediate)
        {
            node.localPosition = away;
            BackButton.sceneObject.SetActive(false);
            return;
        }

        node.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(away, 0.6f)), new InvokeAction(() => BackButton.sceneObject.SetActive(false))));
    }

    /// <summary>The back button's place in its parent (the scene puts the parent in the top-left corner).</summary>
    private static Vector3 BackButtonHome => Vector3.zero;

    private void ShowInterstitialAndExit()
    {
        var game = Game.Instance;
        if (game is not null)
        {
            game.ActiveTouch = false;
        }

        GameAds.Current.ShowInterstitial(INTERSTITIAL_COMPLETED, _ =>
        {
            if (Game.Instance is { } g)
            {
                g.ActiveTouch = true;
            }

            Exit();
        });
    }

    private void RestartLevel()
    {
        Game.Instance?.SetStateOnLoadScene(Screens.Scenes.Gameplay);
        if (_data?.ArtworkStateData is not null && Puzzle is not null)
        {
            ClearProgress();
            BeltBand?.SetActive(true);
            Puzzle.ActiveInput = true;
            if (Puzzle.MeshRenderer is { } renderer)
            {
                renderer.enabled = true;
            }
        }

        ShowBackButton(2f);
        _startLevelTime = WallClock.UtcNow;
        AddMatch();
        SendAnalyticsLevelStart();
    }

    /// <summary>Ends the lesson at once, or keeps it from starting when it has not shown yet.</summary>
    private void EndTutorial()
    {
        if (_tutorialStart is not null)
        {
            transform.StopTween(_tutorialStart);
            _tutorialStart = null;
            Player.Instance.TutorialIsShown = true;
        }

        if (_tutorial is not null)
        {
            _tutorial.Close();
            _tutorial = null;
            Player.Instance.TutorialIsShown = true;
        }
    }

    // The artwork as never painted: no history, every fill 0, every piece back in the queue and on the belt.
    private void ClearProgress()
    {
        var state = _data!.ArtworkStateData!;
        state.History.Clear();
        state.Progress.AsSpan().Fill(0f);
        Puzzle!.ApplyProgress(state.Progress);
        RefreshPolygonsQueue();
        UnSubscribeBeltPolygons();
        Belt?.Clear();
        FillBelt();
    }

    private void SaveOnPause() => SaveSafely();

    // A failed write must not stop the other pause handlers or the way out of the screen.
    private void SaveSafely()
    {
        // This save holds every piece placed so far.
        _progressSaveDue = -1;
        try
        {
            _data?.Save();
        }
        catch (Exception e)
        {
            EngineLog.Error("Gameplay: saving the progress failed: " + e.Message);
        }
    }

    private void UnsubscribePause()
    {
        if (_pauseSubscribed && Game.Instance is { } game)
        {
            game.Pause -= SaveOnPause;
        }

        _pauseSubscribed = false;
    }

    private static void AddMatch()
    {
        if (StatsManager.Instance is { } stats)
        {
            stats.GameStats.MatchesCount++;
        }
    }

    private void SendAnalyticsLevelStart() => StatsManager.Instance?.AnalyticsStats.SendLevelStart(_data?.ArtworkData);

    private void SendAnalyticsLevelFinish(LevelResult result)
    {
        var seconds = (int)(WallClock.UtcNow - _startLevelTime).TotalSeconds;
        StatsManager.Instance?.AnalyticsStats.SendLevelFinish(_data?.ArtworkData, result, seconds);
    }
}
