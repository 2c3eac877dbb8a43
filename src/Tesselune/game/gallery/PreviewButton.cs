/*
 * Turns an artwork and its stored record into a gallery cell and carries a tap through to
 * gameplay. SetArtworkData must come first: it loads the record, draws the puzzle and lets
 * UpdateData choose the badges. A tap reaches TrySwitchToGameplay, which pays through Pay, waits
 * for a video that ends in OnVideoWatched, or starts at once, reporting outcomes through
 * TriedToStart. The lock flag, the record in _data and _busy are shared by these steps.
 */
using System;
using System.IO;
using Tesselune.Ads;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// One artwork of the gallery: the artwork drawn as a small puzzle with its stored progress, its badges (price,
/// video counter, new label, delete), and the decision a tap leads to: pay, watch a video, or start the artwork.
/// </summary>
public class PreviewButton : Behaviour
{
    public static readonly Vector3 NEW_LABEL_POS = new(-157f, 157f, 0f);
    public static readonly Vector3 BASIC_LABEL_POS = new(160f, -160f, 0f);
    public static readonly Vector3 DELETE_BUTTON_POS = new(160f, 160f, -0.1f);
    public static readonly Vector3 GEMS_LABEL_POS = new(145f, -145f, 0f);

    // Quiet outlines: the picture, not its seams, should catch the eye.
    private static readonly Color WIRE_COLOR = new(0.62f, 0.64f, 0.7f, 1f);

    public Puzzle? Puzzle;
    public Button? Button;
    public PreviewFrames? Frames;

    private VideoLabel? _videoLabel;
    private bool _isPaidLocked;
    private GemsLabel? _gemsLabel;
    private bool _userGenerated;
    private Button? _deleteButton;
    /// <summary>
    /// Empty until SetArtworkData runs; UpdateData and taps return early while it holds no artwork.
    /// </summary>
    [NonSerialized]
    private Gameplay.Data _data = new();
    /// <summary>
    /// Set while a video is pending and once gameplay is being started; taps are ignored meanwhile.
    /// </summary>
    private bool _busy;

    public delegate void PressedHandler(Result result);

    public delegate void ButtonDeleteHandler(ArtworkData artwork);

    public enum Result
    {
        NotEnoughGems = 0,
        VideoStep = 2,
        UnlockedAndStarted = 3,
        Started = 4,
    }

    public event PressedHandler? TriedToStart;

    public event ButtonDeleteHandler? Deleted;

    /// <summary>
    /// Declared above SaveProfile because static initialisers run in textual order; below it,
    /// SaveProfile would start as null.
    /// </summary>
    private static readonly Func<bool> s_saveProfileByDefault = static () => Player.Instance.TrySave();

    static PreviewButton()
    {
        // An engine reset puts the default back, so a replaced SaveProfile does not outlast it.
        EngineLoop.Resetting += static () => SaveProfile = s_saveProfileByDefault;
    }

    /// <summary>Where the profile is written after a payment; false when it could not be. Tests put in their own.</summary>
    public static Func<bool> SaveProfile { get; set; } = s_saveProfileByDefault;

    public int GalleryCategory { get; set; }

    public ArtworkData? ArtworkData => _data.ArtworkData;

    public bool HasSaveData => _data.ArtworkStateData is not null;

    public Gameplay.Data Data => _data;

    public bool IsPaidLocked => _isPaidLocked;

    public VideoLabel? VideoLabel => _videoLabel;

    public GemsLabel? GemsLabel => _gemsLabel;

    public Button? DeleteButton => _deleteButton;

    public int NewLabels { get; private set; }

    public static PreviewButton Create(Transform parent) => GalleryTemplates.PreviewButton(parent);

    public static RectTransform CreatePlaceholder(Transform parent)
    {
        var node = new SceneObject("placeHolder");
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        rect.sizeDelta = Gallery.CELL_SIZE;
        return rect;
    }

    public void SetArtworkData(ArtworkData artwork)
    {
        var record = ArtworkStateData.Load(artwork.Name);
        _data = new Gameplay.Data { ArtworkData = artwork, ArtworkStateData = record };
        sceneObject.name = artwork.Name;
        if (transform is RectTransform rect)
        {
            rect.sizeDelta = Gallery.CELL_SIZE;
        }

        if (Button?.Collider is CircleCollider2D circle)
        {
            circle.radius = Gallery.CELL_SIZE.x / 2f;
        }

        if (Puzzle != null && artwork.Mesh is { } mesh)
        {
            Puzzle.Mesh = mesh;
            Puzzle.Postprocess(Gallery.PUZZLE_PREVIEW_SIZE, null, true, null);
            Puzzle.Wireframe?.SetColor(WIRE_COLOR);
            if (record is not null)
            {
                // The record is validated against this mesh before its progress is applied to the
                // drawn puzzle.
                record.Validate(mesh);
                Puzzle.ApplyProgress(record.Progress);
            }

            if (Puzzle.MeshRenderer is { } renderer)
            {
                renderer.enabled = true;
            }
        }

        CreateFrame();
        UpdateData();
    }

    /// <summary>Decides the badges from what the player did: bought with gems, or videos watched.</summary>
    public void UpdateData()
    {
        var artwork = _data.ArtworkData;
        if (artwork is null)
        {
            return;
        }

        // For a paid artwork, the existence of its progress file is what unlocks it, whatever the
        // file holds. Pay relies on this when it writes the file and when it deletes it to undo.
        _isPaidLocked = artwork.Type == ArtworkType.Paid && !ArtworkStateData.IsExists(artwork.Name);
        SetGemsLabel(artwork);
        if (_isPaidLocked)
        {
            return;
        }

        // Price, video counter and delete button are tried in that order, and the first that
        // applies ends the method.
        if (SetVideoLabel(artwork))
        {
            return;
        }

        _userGenerated = artwork.Type == ArtworkType.UserGenerated;
        if (_userGenerated && _deleteButton == null)
        {
            CreateDeleteButton();
        }
    }

    public void ActivateNewLabel()
    {
        GalleryTemplates.NewLabel(transform, NEW_LABEL_POS);
        NewLabels++;
    }

    public void CreateFrame()
    {
        Frames ??= GalleryTemplates.PreviewFrames(transform);
    }

    /// <summary>A tap: pays once, asks for a video, or starts; taps while paying, watching or switching do nothing.</summary>
    public void TrySwitchToGameplay()
    {
        var artwork = _data.ArtworkData;
        if (artwork is null || _busy)
        {
            return;
        }

        Result result;
        if (_isPaidLocked)
        {
            // A balance equal to the cost is enough: 30 gems buy an artwork that costs 30 and
            // leave 0.
            if (Player.Instance.Gems < artwork.Cost)
            {
                SendStartEvent(Result.NotEnoughGems);
                return;
            }

            // A failed payment has already been rolled back and logged, so the tap ends without an
            // event or a start.
            if (!Pay(artwork))
            {
                return;
            }

            result = Result.UnlockedAndStarted;
        }
        else if (_videoLabel != null && _videoLabel.Locked)
        {
            // Set before the request, so a second tap cannot ask for another video; OnVideoWatched
            // clears it.
            _busy = true;
            AdsHelper.ShowRewaredVideoOrMessage("Gallery", OnVideoWatched);
            return;
        }
        else
        {
            result = Result.Started;
        }

        // Listeners hear the result before the current artwork is saved and gameplay starts.
        SendStartEvent(result);
        SwitchToGameplay();
    }

    /// <summary>
    /// Needs an artwork to be set. The choice of artwork and category is saved in the profile
    /// before gameplay is started.
    /// </summary>
    public void SwitchToGameplay()
    {
        _busy = true;
        Frames?.Rotate(true);
        var artwork = _data.ArtworkData!;
        Player.Instance.CurrentArtworkData = new CurrentArtworkData { Name = artwork.Name, Category = GalleryCategory };
        Player.Instance.Save();
        Gallery.StartGameplay(sceneObject.scene, _data);
    }

    public void SendStartEvent(Result result) => TriedToStart?.Invoke(result);

    protected override void Awake()
    {
        if (Button != null)
        {
            Button.OnPressed += (_, _) => TrySwitchToGameplay();
        }
    }

    // The progress file is the proof of purchase: it is written first, and the gems are taken only when the
    // profile that records the new balance is written too; otherwise both go back to how they were.
    private bool Pay(ArtworkData artwork)
    {
        // Usually no record exists yet for a locked artwork, so one is created; it reaches _data
        // only after both saves succeed.
        var record = _data.ArtworkStateData ?? ArtworkStateData.Create(artwork);
        var wasUnlocked = record.Unlocked;
        record.Unlocked = true;
        if (!record.Save(artwork.Name))
        {
            record.Unlocked = wasUnlocked;
            EngineLog.Error(Gallery.TAG, "the purchase of '" + artwork.Name + "' was not recorded; no gems were taken.");
            return false;
        }

        var player = Player.Instance;
        player.Gems -= artwork.Cost;
        // With 50 gems and a cost of 30, the balance is 20 when the profile is written. If that
        // fails, the 30 are returned and the progress file is deleted, since leaving it would
        // unlock the artwork at the next UpdateData.
        if (!SaveProfile())
        {
            player.Gems += artwork.Cost;
            DeleteQuietly(ArtworkStateData.GetFullFileName(artwork.Name));
            record.Unlocked = wasUnlocked;
            EngineLog.Error(Gallery.TAG, "the profile could not be saved; the purchase of '" + artwork.Name + "' was undone.");
            return false;
        }

        _data.ArtworkStateData = record;
        _isPaidLocked = false;
        _gemsLabel?.sceneObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// Logs a file or access error instead of throwing, so Pay can finish its rollback; other
    /// exceptions still pass through.
    /// </summary>
    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(Gallery.TAG, "could not delete " + path + ": " + e.Message);
        }
    }

    private void OnVideoWatched(bool watched)
    {
        _busy = false;
        // The cell may have been destroyed while the video ran. An unfinished video leaves the
        // count unchanged, and the player can tap again.
        if (!IsAlive || !watched)
        {
            return;
        }

        var artwork = _data.ArtworkData!;
        var record = _data.ArtworkStateData ??= ArtworkStateData.Create(artwork);
        record.Locked--;
        // The label receives the new count before its Locked property is read below to choose
        // between starting and waiting for another video.
        _videoLabel?.SetCounter(record.Locked, artwork.Cost);
        _data.Save();
        if (_videoLabel == null || !_videoLabel.Locked)
        {
            SendStartEvent(Result.UnlockedAndStarted);
            SwitchToGameplay();
        }
        else
        {
            SendStartEvent(Result.VideoStep);
        }
    }

    private void SetGemsLabel(ArtworkData artwork)
    {
        // The badge is created at the first need and afterwards only shown or hidden, so its price
        // is the one set at creation.
        if (_gemsLabel != null)
        {
            _gemsLabel.sceneObject.SetActive(_isPaidLocked);
        }
        else if (_isPaidLocked)
        {
            _gemsLabel = GalleryTemplates.GemsLabel(transform, GEMS_LABEL_POS);
            _gemsLabel.SetCost(artwork.Cost);
        }
    }

    // Gem-priced artworks never count videos; others count them down until the player has watched them all.
    private bool SetVideoLabel(ArtworkData artwork)
    {
        var record = _data.ArtworkStateData;
        if (artwork.Cost <= 0 || artwork.Type is ArtworkType.Paid or ArtworkType.UserGenerated)
        {
            return false;
        }

        // Without a record no video has been watched, so the full cost is still due. With a cost
        // of 3 and a stored count of 1, the label shows 1 of 3; a count of 0 or an unlocked record
        // needs no label.
        var count = record is null ? artwork.Cost : record.Locked;
        if (record is not null && (record.Unlocked || count <= 0))
        {
            return false;
        }

        CreateVideoLabel();
        // The stored count is capped at the cost: a stored 5 with a cost of 3 shows 3.
        _videoLabel!.SetCounter(Math.Min(count, artwork.Cost), artwork.Cost);
        return true;
    }

    private void CreateVideoLabel() => _videoLabel ??= GalleryTemplates.VideoLabel(transform, BASIC_LABEL_POS);

    private void CreateDeleteButton()
    {
        _deleteButton = GalleryTemplates.DeleteButton(transform, DELETE_BUTTON_POS);
        _deleteButton.OnPressed += (_, _) => MessageDialog.Show(
            new MessageDialog.Data(LocaleDict.GetWord("Delete.Caption"), LocaleDict.GetWord("Delete.Text"), LocaleDict.GetWord("Delete.Button")),
            (_, result) =>
            {
                // Only a positive answer deletes, and only if the cell still exists when the
                // dialog closes.
                if (result != Dialogs.Result.RES_POSITIVE || !IsAlive)
                {
                    return;
                }

                // Held in a local so that listeners of Deleted still receive the artwork after its
                // data and cell have been given up.
                var artwork = _data.ArtworkData!;
                PhotoArtwork.Delete(artwork.Name);
                EngineObject.Destroy(sceneObject);
                Deleted?.Invoke(artwork);
            });
    }
}
