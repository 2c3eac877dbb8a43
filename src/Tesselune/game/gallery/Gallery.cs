/*
 * Runs the home screen: its start-up, the sliding between its three pages, and its way in and out.
 * Start unlocks a due daily bundle and then builds the lists; after that Update rebuilds them
 * whenever UpdateScrollViews is set. SwitchPages moves all pages by a common offset and leaves the
 * end of the move to FinishSwitch, which switches off the hidden pages and starts or stops the
 * camera. CurrentPage and UpdateScrollViews are static, so they outlast a single Gallery until the
 * engine loop resets. Pages, home positions and tab marks share one order, that of the GalleryPage
 * values.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// The home screen: three pages side by side (the library by category rows and bundle frames, the player's own
/// works, the photo import page), the page tabs, the menu button and the gem balance.
/// </summary>
public partial class Gallery : SceneScreen, ISelfAnimatible
{
    /// <summary>
    /// How many artworks from the front of the library list are copied into row 0.
    /// </summary>
    public const int NEW_CATEGORY = 12;
    public const float HORIZONTAL_CELL_SIZE = 460f;

    /// <summary>Seconds the pages take to slide when a tab is chosen.</summary>
    public const float PAGE_SWITCH_TIME = 0.5f;
    public const float VERTICAL_CELL_SIZE = 460f;
    public const float VERTICAL_PADDING = 120f;
    public const float ROTATION_PERIOD = 5f;
    /// <summary>
    /// Negative, so it lowers the minimum content height of the my-works page by 150.
    /// </summary>
    public const float MY_WORKS_Y_OFFSET = -150f;
    /// <summary>
    /// MoveBanners raises the bottom by this and AnimateOut lowers it by the same, so repeated
    /// visits leave it where it began.
    /// </summary>
    public const float BOTTOM_RAISE = 240f;

    public static readonly Vector2 CELL_SIZE = new(450f, 450f);

    private static bool s_toldSavingHeld;
    public static readonly Vector2 PUZZLE_PREVIEW_SIZE = new(350f, 350f);

    public ScrollView? GalleryScrollView;
    public ScrollView? MyWorksScrollView;
    public Transform? PhotoImportPage;
    public PhotoImport.PhotoImportPage? ImportPage;
    public SelectScaleButton? ToGallery;
    public SelectScaleButton? ToMyWorks;
    public SelectScaleButton? ToImport;
    /// <summary>
    /// Indexed by tab without a bounds check, so it needs three entries; an entry itself may be
    /// null.
    /// </summary>
    public Transform?[] TabMarks = new Transform?[3];
    public ScaleButton? MenuButton;
    public GemsPanel? GemsPanel;
    public ScaleButton? GemsButton;
    public Transform? Frame;
    public Transform? Bottom;
    public Flasher? Flasher;

    /// <summary>
    /// Keyed by category index; a missing key means that category has no row.
    /// </summary>
    [NonSerialized]
    private readonly Dictionary<int, CategoryFrame> _categoryFrames = new();
    /// <summary>
    /// Buttons of both the library page and the my-works page.
    /// </summary>
    private readonly List<PreviewButton> _buttons = new();
    private readonly List<BundleFrame> _bundleFrames = new();
    [NonSerialized]
    private readonly List<ArtworkData> _galleryArtworks = new();
    [NonSerialized]
    private readonly List<BundleData> _galleryBundles = new();
    [NonSerialized]
    private readonly List<ArtworkData> _myWorksArtworks = new();
    /// <summary>
    /// Where each page stands while the library page is shown; the positions for the other pages
    /// are these plus PageOffset.
    /// </summary>
    private Vector3 _galleryDefaultPosition;
    private Vector3 _myWorksDefaultPosition;
    private Vector3 _photoImportDefaultPosition;
    private bool _homesTaken;
    private GemsHint? _gemsHint;
    private float _pageSwitchTime = PAGE_SWITCH_TIME;
    /// <summary>
    /// Set by SwitchPages and cleared only by FinishSwitch; while it is set, further switches are
    /// ignored and InitializePages leaves the pages alone.
    /// </summary>
    private bool _transitionActive;
    private List<PreviewButton>? _buttonsToRotate;
    private bool _rotate;
    private float _period;
    private int _cellsPerRow = -1;
    /// <summary>
    /// Keeps the handler that Awake adds, so that OnDestroy removes the same one.
    /// </summary>
    private Action? _onResume;
    private SceneObject? _noWorksMessage;

    static Gallery()
    {
        // Statics survive the screen, so a reset of the loop has to return them to their starting
        // values.
        EngineLoop.Resetting += static () =>
        {
            s_toldSavingHeld = false;
            CurrentPage = GalleryPage.Gallery;
            UpdateScrollViews = false;
        };
    }

    public static string TAG => typeof(Gallery).FullName!.ToUpperInvariant();

    /// <summary>What the player is told, once a run, when the profile could not be read and nothing will be saved.</summary>
    public const string SAVING_HELD_TEXT =
        "Your saved game could not be read just now, so nothing you do will be saved this time.\nClose any other program that may be using it, then start the game again.";

    /// <summary>The page shown; kept for the whole run, so a return from gameplay shows it again.</summary>
    public static GalleryPage CurrentPage { get; set; } = GalleryPage.Gallery;

    /// <summary>A request to rebuild every list at the next frame.</summary>
    public static bool UpdateScrollViews { get; set; }

    /// <summary>The local time of day, for the daily bundles.</summary>
    public static DateTime LocalNow => WallClock.Now;

    /// <summary>The unlock times of bundles.</summary>
    public static long UtcNowTicks => WallClock.Current.GetUtcNow().UtcTicks;

    public IReadOnlyDictionary<int, CategoryFrame> CategoryFrames => _categoryFrames;

    public IReadOnlyList<PreviewButton> Buttons => _buttons;

    public IReadOnlyList<BundleFrame> BundleFrames => _bundleFrames;

    public IReadOnlyList<ArtworkData> GalleryArtworks => _galleryArtworks;

    public IReadOnlyList<BundleData> GalleryBundles => _galleryBundles;

    public IReadOnlyList<ArtworkData> MyWorksArtworks => _myWorksArtworks;

    public GemsHint? ShownGemsHint => _gemsHint;

    public bool TransitionActive => _transitionActive;

    public SceneObject? NoWorksMessage => _noWorksMessage;

    public Vector3 GalleryHome => _galleryDefaultPosition;

    /// <summary>Starts gameplay with the data after this screen has animated out.</summary>
    public static void StartGameplay(Scene from, Gameplay.Data data) => Gameplay.Switch(from, data);

    public void AnimateIn(Action onComplete)
    {
        var w = Background.Width;
        if (Frame != null)
        {
            // Starts one screen width to the left and slides to the centre; AnimateOut leaves to
            // the right.
            Frame.localPosition = new Vector3(-w, 0f, 0f);
        }

        GalleryScrollView?.sceneObject.SetActive(true);
        // Time 0 places the pages without a visible slide; the page shown is switched on by
        // FinishSwitch.
        SwitchPages(null, CurrentPage, 0f);
        if (Frame == null)
        {
            // The caller waits for this callback, so it is called even when there is nothing to
            // animate.
            onComplete();
            return;
        }

        // Stops a slide that may still be running, which would otherwise pull the frame elsewhere.
        Frame.StopAllTweens();
        Frame.RunTween(new Sequence(new EaseExponentialOut(new PositionTo(Vector3.zero, 0.5f)), new InvokeAction(onComplete)));
        StartRoutine(MoveBanners());
    }

    public void AnimateOut(Action onComplete)
    {
        GalleryScrollView?.sceneObject.SetActive(CurrentPage == GalleryPage.Gallery);
        if (Frame == null)
        {
            onComplete();
            return;
        }

        Frame.StopAllTweens();
        Frame.RunTween(new Sequence(new EaseExponentialIn(new PositionTo(new Vector3(Background.Width, 0f, 0f), 1f)), new InvokeAction(onComplete)));
        Bottom?.RunTween(new EaseExponentialIn(new PositionBy(0f, -BOTTOM_RAISE, 0f, 0.5f)));
    }

    /// <summary>Slides the pages so that <paramref name="to"/> shows; ignored while another switch runs.</summary>
    public void SwitchPages(GalleryPage? from, GalleryPage to, float time)
    {
        if (_transitionActive)
        {
            return;
        }

        _transitionActive = true;
        var offset = PageOffset(to);
        var pages = Pages();
        var homes = Homes();
        for (var i = 0; i < pages.Length; i++)
        {
            if (pages[i] is not { } page)
            {
                continue;
            }

            var kind = (GalleryPage)i;
            // During a slide only the page leaving and the page arriving are active. With time 0
            // all are off until FinishSwitch.
            page.sceneObject.SetActive(time > 0f && (kind == to || kind == from));
            page.StopAllTweens();
            // The target is absolute, home plus offset, so errors do not add up over many
            // switches. At width 1080, going to my works moves that page from 1080 to 0 and the
            // import page from 2160 to 1080.
            page.RunTween(new EaseExponentialOut(new PositionTo(homes[i] + offset, time)));
        }

        // Timed on this screen rather than on a page, so it ends once, even if some pages are
        // missing.
        this.RunTween(new Sequence(new Delay(time), new InvokeAction(() => FinishSwitch(to))));
        // Changed at the start of the slide, so the tabs below respond to the press at once.
        CurrentPage = to;
        SetSelected(ToGallery, 0, CurrentPage == GalleryPage.Gallery);
        SetSelected(ToMyWorks, 1, CurrentPage == GalleryPage.MyWorks);
        SetSelected(ToImport, 2, CurrentPage == GalleryPage.Import);
    }

    /// <summary>
    /// Takes the pages' home positions from the scene at the first build; a later build (on any page) keeps them
    /// and puts each page where it belongs for the page shown.
    /// </summary>
    public void InitializePages()
    {
        var w = Background.Width;
        // Taken once only: on a rebuild the library page may be standing at its offset, and
        // reading that as its home would shift every page.
        if (!_homesTaken && GalleryScrollView != null)
        {
            _homesTaken = true;
            _galleryDefaultPosition = GalleryScrollView.transform.localPosition;
            _myWorksDefaultPosition = new Vector3(w, _galleryDefaultPosition.y - 75f, 10f);
            _photoImportDefaultPosition = new Vector3(2f * w, 0f, 10f);
        }

        var offset = PageOffset(CurrentPage);
        var pages = Pages();
        var homes = Homes();
        for (var i = 0; i < pages.Length; i++)
        {
            // A running slide is left to finish; it ends at the same positions.
            if (pages[i] is { } page && !_transitionActive)
            {
                page.StopAllTweens();
                page.localPosition = homes[i] + offset;
            }
        }
    }

    public override void OnBackButtonPressed()
    {
        MessageDialog.Show(
            new MessageDialog.Data(LocaleDict.GetWord("Exit.Caption"), LocaleDict.GetWord("Exit.Text"), LocaleDict.GetWord("Exit.OkButton")),
            static (_, result) =>
            {
                if (result == Dialogs.Result.RES_POSITIVE)
                {
                    Application.Quit();
                }
            });
    }

    public void OnClickOpenSettings()
    {
        // Without a settings screen the gallery stays, as hiding it would leave nothing to show in
        // its place.
        if (!SceneRegistry.IsRegistered(Scenes.Settings))
        {
            EngineLog.Info(TAG, "no settings screen in this build.");
            return;
        }

        // Settings open only after this screen has animated out; OnCloseSettings then brings this
        // same screen back.
        SceneManager.Instance?.HideScene(this, new SelfAnimatibleOutTransition(sceneObject.scene, _ => OnHideScene()));
    }

    public void OnPhotoCaptured(object? sender, EventArgs arguments) => Flasher?.Flash();

    protected override void Awake()
    {
        _onResume = TryUnlockDailyBundles;
        if (Game.Instance is { } game)
        {
            // A daily bundle can fall due while the game is in the background, so it is checked
            // again on return.
            game.Resume += _onResume;
        }
    }

    protected override void Start()
    {
        base.Start();
        GemsPanel?.SetGemsCount(Player.Instance.Gems);
        if (GemsButton != null)
        {
            GemsButton.OnPressed += (_, _) => OnGemsButtonPressed();
        }

        // Before the build, so a bundle unlocked now is already in the first lists. The unlock
        // also asks for a rebuild, which the next line drops because InitializeScrolls follows
        // anyway.
        TryUnlockDailyBundles();
        UpdateScrollViews = false;
        InitializeScrolls();
        if (DisplayNotch.IsExist)
        {
            foreach (var tab in new[] { ToGallery, ToMyWorks, ToImport })
            {
                if (tab != null)
                {
                    tab.transform.localPosition += new Vector3(0f, 25f, 0f);
                }
            }
        }

        Subscribe(ToGallery, GalleryPage.Gallery);
        Subscribe(ToMyWorks, GalleryPage.MyWorks);
        Subscribe(ToImport, GalleryPage.Import);
        if (MenuButton != null)
        {
            MenuButton.OnPressed += (_, _) => OnClickOpenSettings();
        }

        Background.Instance?.SetShadowScaleFactor(1f);
        TellOnceIfSavingIsHeld();
    }

    // The log alone would leave the player believing the run is saved.
    private static void TellOnceIfSavingIsHeld()
    {
        // The flag is set only when the message is shown, so while saving works each new gallery
        // checks again.
        if (s_toldSavingHeld || !Player.Instance.IsSavingHeld)
        {
            return;
        }

        s_toldSavingHeld = true;
        MessageDialogScene.Register();
        MessageDialog.Show(new MessageDialog.Data(string.Empty, SAVING_HELD_TEXT, LocaleDict.GetWord("Common.OK")), null);
    }

    protected override void Update()
    {
        RotationTick();
        // Polled once a frame, so several requests in one frame cost a single rebuild.
        if (UpdateScrollViews)
        {
            InitializeScrolls();
            UpdateScrollViews = false;
        }
    }

    protected override void OnDestroy()
    {
        if (Game.IsShuttingDown)
        {
            return;
        }

        // Without this the game's event would go on holding this destroyed screen and calling it.
        if (_onResume is not null && Game.Registered is { } game)
        {
            game.Resume -= _onResume;
        }
    }

    /// <summary>
    /// The shift that brings the page's home to the centre: one width for my works, two for import,
    /// none for the library.
    /// </summary>
    private static Vector3 PageOffset(GalleryPage page)
    {
        var w = Background.Width;
        return page switch
        {
            GalleryPage.Import => new Vector3(-2f * w, 0f, 0f),
            GalleryPage.MyWorks => new Vector3(-w, 0f, 0f),
            _ => Vector3.zero,
        };
    }

    /// <summary>
    /// The order must follow the GalleryPage values and match Homes, because an index is cast to a
    /// page; a missing page stays as null to keep its place.
    /// </summary>
    private Transform?[] Pages() => new[] { GalleryScrollView?.transform, MyWorksScrollView?.transform, PhotoImportPage };

    private Vector3[] Homes() => new[] { _galleryDefaultPosition, _myWorksDefaultPosition, _photoImportDefaultPosition };

    private void FinishSwitch(GalleryPage to)
    {
        var pages = Pages();
        for (var i = 0; i < pages.Length; i++)
        {
            // Also the step that shows the page after a switch with time 0, when SwitchPages left
            // all of them off.
            pages[i]?.sceneObject.SetActive((GalleryPage)i == to);
        }

        _transitionActive = false;
        // The camera runs only while the import page is shown; each switch to another page stops
        // it.
        if (CurrentPage == GalleryPage.Import)
        {
            EngineLog.Info(TAG, "Gallery: SwitchPages!");
            ImportPage?.TryStartCamera();
        }
        else
        {
            ImportPage?.StopCamera();
        }
    }

    private void SetSelected(SelectScaleButton? tab, int index, bool selected)
    {
        if (tab != null)
        {
            tab.Selected = selected;
        }

        TabMarks[index]?.sceneObject.SetActive(selected);
    }

    private void Subscribe(SelectScaleButton? tab, GalleryPage page)
    {
        if (tab != null)
        {
            // CurrentPage is read when the tab is pressed, so the slide starts from the page shown
            // at that moment.
            tab.OnPressed += (_, _) => SwitchPages(CurrentPage, page, _pageSwitchTime);
        }
    }

    private void OnHideScene()
    {
        Settings.Show(OnCloseSettings);
    }

    private void OnCloseSettings(Scene scene)
    {
        SceneManager.Instance?.ShowScene(this, new SelfAnimatibleInTransition(sceneObject.scene.name, null, shown => Game.Instance?.SetStateOnLoadScene(shown.name)));
    }

    private IEnumerator MoveBanners()
    {
        // Waits one frame before raising the bottom. The move is relative, so it must run once for
        // each AnimateOut.
        yield return null;
        Bottom?.RunTween(new EaseExponentialOut(new PositionBy(0f, BOTTOM_RAISE, 0f, 0.5f)));
    }
}
