/*
 * Fills the library page and the my-works page from the artwork library, the player's unlock times
 * and the saved files. InitializeScrolls drops the old buttons and frames, InitializeArtworksLists
 * refills the three data lists, and each page is then laid out from them. Rows are placed
 * downwards from the top of the content, so its height is always worked out before anything is
 * positioned. Both pages share the _buttons list, which the idle rotation also draws from.
 * Deleting a work goes a shorter way that moves the remaining cells without a rebuild.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.PhotoImport;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Sound;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Gallery;

public partial class Gallery
{
    /// <summary>
    /// One category row or bundle frame: two lines of 460 plus 120 padding. It must stay twice the
    /// 520 a line used for the content height, or the slots drift from the height reserved for
    /// them.
    /// </summary>
    public const float SLOT_HEIGHT = 1040f;
    public const float LIST_TOP_MARGIN = 20f;
    public const float BOTTOM_BAR_HEIGHT = 240f;
    public const float POP_IN_WINDOW_SECONDS = 2f;

    /// <summary>85 below a notch, else 5.</summary>
    public static float ScrollViewOffset => Shell.Screens.DisplayNotch.IsExist ? 85f : 5f;

    /// <summary>
    /// A negative field means not yet worked out; the first read fixes the value. A width of 1080
    /// gives 1080 / 460, cut to 2, and a very narrow screen still gives 1, which keeps the
    /// divisions by it valid.
    /// </summary>
    public int CellsPerRow => _cellsPerRow < 0 ? _cellsPerRow = Math.Max(1, (int)(Background.Width / HORIZONTAL_CELL_SIZE)) : _cellsPerRow;

    /// <summary>Rebuilds the three pages from the library and the stored files.</summary>
    public void InitializeScrolls()
    {
        _categoryFrames.Clear();
        _buttons.Clear();
        _bundleFrames.Clear();
        DestroyChildren(GalleryScrollView?.Content);
        DestroyChildren(MyWorksScrollView?.Content);
        // The message hangs on the list itself, not on its content, so clearing the content's
        // children does not remove it.
        if (_noWorksMessage != null)
        {
            EngineObject.Destroy(_noWorksMessage);
            _noWorksMessage = null;
        }

        // Must come before both page builds, which read the lists it fills.
        InitializeArtworksLists();
        if (GalleryScrollView != null)
        {
            InitializeGalleryScrollView(GalleryScrollView, _galleryArtworks);
        }

        if (MyWorksScrollView != null)
        {
            InitializeScrollView(MyWorksScrollView, _myWorksArtworks, MY_WORKS_Y_OFFSET);
        }

        InitializePages();

        // The first build fades the run's background in from black; a later one finds it in the theme already.
        Background.Instance?.Switch();
    }

    public void InitializeArtworksLists()
    {
        // Cleared first, so without a library the pages come out empty rather than showing old
        // entries.
        _galleryArtworks.Clear();
        _galleryBundles.Clear();
        _myWorksArtworks.Clear();
        var library = ArtworksLibrary.Instance;
        if (library is null)
        {
            EngineLog.Error(TAG, "InitializeArtworksLists: no artwork library.");
            return;
        }

        var player = Player.Instance;
        var now = UtcNowTicks;
        foreach (var bundle in library.Bundles)
        {
            var t = player.GetBundleUnlockTime(bundle.Name);
            EngineLog.Info(TAG, $"InitializeArtworksLists: bundle: {bundle.Name}, unlock time: {t}");
            // Zero means never unlocked: only such bundles are offered as frames, while the
            // artworks of the others join the category rows.
            if (t == 0)
            {
                _galleryBundles.Add(bundle);
            }
        }

        var unlocked = new List<ArtworkData>();
        var current = string.Empty;
        var a = 0;
        foreach (var artwork in library.Artworks)
        {
            if (artwork.IsPartOfBundle)
            {
                if (!string.Equals(artwork.Bundle, current, StringComparison.Ordinal))
                {
                    a = 0;
                    current = artwork.Bundle;
                }

                // A bundle unlocked at this very tick is listed too: a coarse clock must not hide it.
                var t = player.GetBundleUnlockTime(artwork.Bundle);
                if (t > 0 && t <= now)
                {
                    // Each artwork of a bundle is dated one tick before the one ahead of it: with
                    // t = 1000 they get 1000, 999, 998. The descending sort below then puts the
                    // newest bundle first and keeps the order inside it, though List.Sort is not
                    // stable. This relies on the library listing a bundle's artworks next to each
                    // other.
                    artwork.UnlockDate = t + a;
                    unlocked.Add(artwork);
                    a--;
                }
            }
            else
            {
                _galleryArtworks.Add(artwork);
            }

            // Independent of the branch above, so an artwork can stand on both pages. A saved
            // state alone is not enough; it must be marked as edited.
            if (ArtworkStateData.IsExists(artwork.Name) && ArtworkStateData.Load(artwork.Name) is { Edited: true })
            {
                _myWorksArtworks.Add(artwork);
            }
        }

        // Photo works follow the library's works.
        foreach (var mesh in PhotoArtwork.LoadAll())
        {
            _myWorksArtworks.Add(new ArtworkData { Mesh = mesh, Type = ArtworkType.UserGenerated });
        }

        unlocked.Sort(static (x, y) => y.UnlockDate.CompareTo(x.UnlockDate));
        // Unlocked artworks go ahead of the rest, so they are the first to be copied into row 0
        // when the page is built.
        _galleryArtworks.InsertRange(0, unlocked);
    }

    public void InitializeGalleryScrollView(ScrollView list, List<ArtworkData> artworks)
    {
        var library = ArtworksLibrary.Instance;
        if (library is null || list.Content is not { } content)
        {
            return;
        }

        var n = library.TotalCategories;
        // At least one list, because row 0 is read further down even when the library has no
        // categories.
        var perCategory = new List<ArtworkData>[Math.Max(n, 1)];
        for (var i = 0; i < perCategory.Length; i++)
        {
            perCategory[i] = new List<ArtworkData>();
        }

        // The first 12 artworks with a known category are copied into row 0 as well as their own
        // row. One with an unknown category is skipped and uses up no copy.
        var copies = NEW_CATEGORY;
        foreach (var artwork in artworks)
        {
            var idx = library.GetCategoryIdx(artwork.CategoryName);
            if (idx < 0)
            {
                EngineLog.Error(TAG, "GALLERY: InitializeGalleryScrollView: can't find category index: " + artwork.CategoryName);
                continue;
            }

            perCategory[idx].Add(artwork);
            if (copies > 0)
            {
                perCategory[0].Add(artwork);
                copies--;
            }
        }

        var g = ScrollViewOffset;
        // Needed before the first row exists, since each slot is measured from h / 2. The 520 is a
        // 460 cell plus half of the 120 padding passed to SetScrollViewMetrics at the end; both
        // calls must agree on the height. Three slots with g = 5 give 6 * 520 + 5 = 3125, unless
        // the minimum height is larger.
        var h = ContentHeight(list, 2 * SlotCount(perCategory, library), 520f, 0f, g);
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            // An empty category takes no slot and gets no entry in _categoryFrames; k counts only
            // what was placed, so no gap is left.
            if (perCategory[i].Count > 0)
            {
                var frame = CategoryFrame.Create(list, perCategory[i], OnTriedToStartPuzzle);
                var caption = library.GetCategoryByIdx(i);
                frame.SetCaption(caption);
                frame.sceneObject.name = caption + " (Category)";
                frame.transform.localPosition = new Vector3(0f, (h / 2f) - (SLOT_HEIGHT * k) - g - LIST_TOP_MARGIN, -1f);
                _categoryFrames[i] = frame;
                foreach (var button in frame.Buttons)
                {
                    // An artwork copied into row 0 has two buttons, and this tells them apart: the
                    // copy carries 0, the other its own category.
                    button.GalleryCategory = i;
                }

                _buttons.AddRange(frame.Buttons);
                k++;
            }

            // A locked bundle stands right below the row of its first artwork's category, even
            // when that row itself is empty and was not made.
            foreach (var bundle in _galleryBundles)
            {
                if (!HasFrame(bundle, library, out var first))
                {
                    continue;
                }

                var idx = library.GetCategoryIdx(first!.CategoryName);
                if (idx < 0)
                {
                    EngineLog.Error(TAG, TAG + ": InitializeGalleryScrollView: can't find category index: " + first.CategoryName);
                    continue;
                }

                if (idx != i)
                {
                    continue;
                }

                var bundleFrame = BundleFrame.Create(content);
                bundleFrame.BundleData = bundle;
                bundleFrame.TriedToUnpack += OnTriedToUnpackBundle;
                bundleFrame.sceneObject.name = bundle.Name + " (Bundle)";
                bundleFrame.transform.localPosition = new Vector3(0f, (h / 2f) - (SLOT_HEIGHT * k) - g - LIST_TOP_MARGIN, -1f);
                _bundleFrames.Add(bundleFrame);
                k++;
            }
        }

        var now = UtcNowTicks;
        // Only library buttons are in _buttons at this point, because InitializeScrolls builds the
        // my-works page afterwards.
        foreach (var button in _buttons)
        {
            var artwork = button.ArtworkData!;
            if (artwork.IsPartOfBundle)
            {
                var t = Player.Instance.GetBundleUnlockTime(artwork.Bundle);
                // Unlocked less than 2 seconds (20,000,000 ticks) ago, so the rebuild that follows
                // an unlock animates it and later ones do not.
                if (t > 0 && now - t < TimeSpan.TicksPerSecond * POP_IN_WINDOW_SECONDS)
                {
                    // Undoes the dating from InitializeArtworksLists: t minus UnlockDate gives the
                    // place in the bundle, 0, 1, 2 and so on.
                    PopIn(button, t - artwork.UnlockDate);
                }
            }

            // Marks artworks that are in row 0 and have no saved data, but only on their button
            // outside that row.
            if (!button.HasSaveData && perCategory[0].Contains(artwork) && (!_categoryFrames.TryGetValue(0, out var first) || !first.Buttons.Contains(button)))
            {
                button.ActivateNewLabel();
            }
        }

        // Rows are counted in lines, two to a slot, hence both doublings.
        SetScrollViewMetrics(list, 2 * k, 2 * GetCurrentCategoryIndex(), 120f, 0f, g, false);
    }

    /// <summary>The slot of the row of the player's current category, counting the bundle frames above it.</summary>
    public int GetCurrentCategoryIndex()
    {
        var library = ArtworksLibrary.Instance;
        var category = Player.Instance.CurrentArtworkData.Category;
        // Starts from the category's index, adds the framed bundles of earlier categories and
        // takes off the earlier categories that have no row. Category 5 with bundles in 1 and 3
        // and an empty category 2 gives 5 + 2 - 1 = 6.
        var r = category;
        if (library is null)
        {
            return 0;
        }

        foreach (var bundle in _galleryBundles)
        {
            if (!HasFrame(bundle, library, out var first))
            {
                continue;
            }

            var idx = library.GetCategoryIdx(first!.CategoryName);
            if (idx < 0)
            {
                EngineLog.Error(TAG, "GALLERY: GetCurrentCategoryIndex: can't find category index: " + first.CategoryName);
            }
            else if (idx < category)
            {
                r++;
            }
        }

        // Reads the frames just built, so the rows must exist before this method is called.
        for (var i = 0; i < category; i++)
        {
            if (!_categoryFrames.ContainsKey(i))
            {
                r--;
            }
        }

        return Math.Max(0, r);
    }

    /// <summary>Sizes the list's content for its rows and brings <paramref name="firstRow"/> to the top (or eases back after a delete).</summary>
    public void SetScrollViewMetrics(ScrollView list, int numberOfRows, int firstRow, float padding, float topDelta, float bottomDelta, bool onDelete)
    {
        if (list.Content is not { } content)
        {
            return;
        }

        var s = (padding / 2f) + VERTICAL_CELL_SIZE;
        var h = ContentHeight(list, numberOfRows, s, topDelta, bottomDelta);
        content.sizeDelta = new Vector2(Background.Width, h);
        // After a delete the player's scroll position is kept and only corrected, not moved to the
        // current artwork.
        if (onDelete)
        {
            list.Correct();
            return;
        }

        // Kept at zero or above because Math.Clamp throws when its lower bound exceeds the upper
        // one. The offset -my shows the top: with my = 600, s = 520 and first row 2, y becomes
        // -600 + 1040 = 440.
        var my = MathF.Max(list.GetMaxOffset().y, 0f);
        content.localPosition = new Vector3(0f, Math.Clamp(-my + (s * firstRow), -my, my), 0f);
    }

    public void InitializeScrollView(ScrollView list, List<ArtworkData> works, float topOffset)
    {
        if (list.Content is not { } content)
        {
            return;
        }

        // Sizes the content first, as LayoutMyWorks takes the top of the grid from its height.
        SetMyWorksMetrics(list, works, topOffset, false);
        var cells = new List<Transform>();
        foreach (var work in works)
        {
            var button = PreviewButton.Create(content);
            button.SetArtworkData(work);
            button.TriedToStart += OnTriedToStartPuzzle;
            button.Deleted += OnClickButtonDeleted;
            _buttons.Add(button);
            cells.Add(button.transform);
        }

        // Fills up a first row that is not full: one work at two cells a row gets one placeholder.
        // An empty page gets none, only the message.
        for (var i = works.Count; i < CellsPerRow && works.Count > 0; i++)
        {
            cells.Add(PreviewButton.CreatePlaceholder(content));
        }

        LayoutMyWorks(content, cells);
        if (works.Count > 0)
        {
            SetMyWorksMetrics(list, works, topOffset, false);
        }
        else
        {
            content.localPosition = Vector3.zero;
            ShowNoWorksMessage(list);
        }
    }

    public void OnClickButtonDeleted(ArtworkData artwork)
    {
        var before = _myWorksArtworks.Count;
        _myWorksArtworks.Remove(artwork);
        // Matched by identity, so the caller must pass the very ArtworkData the button holds, not
        // an equal copy.
        _buttons.RemoveAll(b => !b.IsAlive || ReferenceEquals(b.ArtworkData, artwork));
        if (MyWorksScrollView is not { Content: { } content } list)
        {
            return;
        }

        if (before > 0 && _myWorksArtworks.Count == 0)
        {
            ShowNoWorksMessage(list);
            return;
        }

        var cells = new List<Transform>();
        foreach (var child in ChildrenOf(content))
        {
            // The deleted button may still be a child of the content, so it is left out by its
            // artwork; placeholders are kept by their name.
            if (child.GetComponent<PreviewButton>() is { } button && !ReferenceEquals(button.ArtworkData, artwork))
            {
                cells.Add(child);
            }
            else if (child.sceneObject.name == "placeHolder")
            {
                cells.Add(child);
            }
        }

        LayoutMyWorks(content, cells);
        ForceUpdateMyWorks();
    }

    public void ForceUpdateMyWorks()
    {
        if (MyWorksScrollView != null)
        {
            // True for onDelete: the height is fitted to the remaining rows and the list eases
            // back.
            SetMyWorksMetrics(MyWorksScrollView, _myWorksArtworks, MY_WORKS_Y_OFFSET, true);
        }
    }

    public void ShowButtonsInCollection(List<PreviewButton> buttons, bool show)
    {
        foreach (var button in buttons)
        {
            button.sceneObject.SetActive(show);
        }
    }

    public void TryShowGemsHint(bool notEnough)
    {
        // One hint at a time: the field blocks further ones until the callback below clears it.
        if (_gemsHint != null || Frame == null)
        {
            return;
        }

        var hint = GalleryScene.GemsHint(Frame);
        _gemsHint = hint;
        hint.transform.localPosition = new Vector3(-880f, (Background.Height / 2f) - 300f, -6f);
        hint.Show(notEnough ? "Hint.NotEnoughGems" : "Hint.EarnGems", 4f, () =>
        {
            EngineObject.Destroy(hint.sceneObject);
            _gemsHint = null;
        });
    }

    public void OnGemsButtonPressed() => TryShowGemsHint(false);

    public void OnTriedToStartPuzzle(PreviewButton.Result result)
    {
        if (result == PreviewButton.Result.NotEnoughGems)
        {
            TryShowGemsHint(true);
        }
    }

    public void OnTriedToUnpackBundle(BundleFrame.Result result)
    {
        if (result == BundleFrame.Result.NotEnoughGems)
        {
            TryShowGemsHint(true);
        }
        else
        {
            // Any result other than a lack of gems flashes the screen.
            Flasher?.Flash();
        }
    }

    /// <summary>
    /// True guarantees that first is set, which the callers rely on. The slot count, the build and
    /// GetCurrentCategoryIndex all ask here, so they agree on which bundles take up a slot.
    /// </summary>
    private static bool HasFrame(BundleData bundle, ArtworksLibrary library, out ArtworkData? first)
    {
        first = null;
        if (bundle.IsHidden || bundle.Artworks.Count == 0)
        {
            return false;
        }

        first = library.GetArtworkByName(bundle.Artworks[0]);
        return first is not null;
    }

    private static float ContentHeight(ScrollView list, int rows, float s, float topDelta, float bottomDelta)
    {
        var height = MathF.Max(1920f, Background.Height);
        // Never shorter than the visible area without the bottom bar. At height 1920 with topDelta
        // -150, two rows of 460 give max(1530, 920) = 1530, and five rows give 2300.
        return MathF.Max(height + topDelta + bottomDelta - BOTTOM_BAR_HEIGHT, MathF.Max((s * rows) + bottomDelta, 0f));
    }

    private static void DestroyChildren(Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        foreach (var child in ChildrenOf(parent))
        {
            // Detached first, so the content no longer counts the old child, whenever its
            // destruction takes effect.
            child.SetParent(null, false);
            EngineObject.Destroy(child.sceneObject);
        }
    }

    /// <summary>
    /// A copy, because detaching a child while walking the parent by index would skip others.
    /// </summary>
    private static List<Transform> ChildrenOf(Transform parent)
    {
        var children = new List<Transform>(parent.childCount);
        for (var i = 0; i < parent.childCount; i++)
        {
            children.Add(parent.GetChild(i));
        }

        return children;
    }

    private static void PopIn(PreviewButton button, long place)
    {
        // Hidden at scale zero until its turn. Place 0 starts after 0.35 s and place 2 after 1.05
        // s, so a bundle's artworks appear one by one.
        button.transform.localScale = Vector3.zero;
        button.transform.RunTween(new Sequence(
            new Delay((place * 0.35f) + 0.35f),
            new EaseSinOut(new ScaleTo(1f, 0.2f)),
            new InvokeAction(static () =>
            {
                SoundManager.Instance?.PlaySfx(SFX.NewArtwork, false);
                Tesselune.Haptic.DoHeavy();
            })));
    }

    /// <summary>
    /// Must count just what the build loop places, or the rows would not fit the height worked out
    /// from it.
    /// </summary>
    private int SlotCount(List<ArtworkData>[] perCategory, ArtworksLibrary library)
    {
        var k = 0;
        foreach (var list in perCategory)
        {
            if (list.Count > 0)
            {
                k++;
            }
        }

        foreach (var bundle in _galleryBundles)
        {
            if (HasFrame(bundle, library, out var first) && library.GetCategoryIdx(first!.CategoryName) >= 0)
            {
                k++;
            }
        }

        return k;
    }

    /// <summary>Where the artwork the player last chose stands in the list; 0 when it is not there.</summary>
    public static int GetCurrentArtworkIndexFrom(List<ArtworkData> artworks)
    {
        var name = Player.Instance.CurrentArtworkData.Name;
        return Math.Max(0, artworks.FindIndex(a => string.Equals(a.Name, name, StringComparison.Ordinal)));
    }

    private void SetMyWorksMetrics(ScrollView list, List<ArtworkData> works, float topOffset, bool onDelete)
    {
        var c = CellsPerRow;
        var i = GetCurrentArtworkIndexFrom(works);
        // Rounds up: 5 works at 2 a row make 3 rows, and the work at index 3 brings row 1 to the
        // top.
        var rows = (works.Count / c) + (works.Count % c == 0 ? 0 : 1);
        SetScrollViewMetrics(list, rows, i / c, 0f, topOffset, 0f, onDelete);
    }

    // The grid of my works: c cells a row from the top, centred across the page.
    private void LayoutMyWorks(RectTransform content, List<Transform> cells)
    {
        var c = CellsPerRow;
        var top = content.sizeDelta.y / 2f;
        for (var i = 0; i < cells.Count; i++)
        {
            var column = i % c;
            var row = i / c;
            // With two cells a row the columns stand at x -230 and 230. A content height of 1530
            // puts the first row at 765 - 230 - 20 = 515.
            cells[i].localPosition = new Vector3((column - ((c - 1) / 2f)) * HORIZONTAL_CELL_SIZE, top - (VERTICAL_CELL_SIZE / 2f) - (VERTICAL_CELL_SIZE * row) - LIST_TOP_MARGIN, -1f);
        }
    }

    private void ShowNoWorksMessage(ScrollView list)
    {
        if (_noWorksMessage != null)
        {
            return;
        }

        _noWorksMessage = GalleryScene.NoWorksMessage(list.transform);
    }

    private void RotationTick()
    {
        // Runs once a frame from Update and lets one round through every 5 seconds.
        if (_period >= ROTATION_PERIOD)
        {
            _period = 0f;
            _rotate = true;
        }
        else
        {
            _period += Time.deltaTime;
        }

        if (!_rotate)
        {
            return;
        }

        // The first round only collects the buttons that have Frames; turning starts with the
        // round after it.
        if (_buttonsToRotate is null)
        {
            _buttonsToRotate = _buttons.FindAll(static b => b.Frames != null);
        }
        else if (_buttonsToRotate.Count > 0)
        {
            var pick = _buttonsToRotate[Help.Random.Next(_buttonsToRotate.Count)];
            // The list was taken in an earlier round, so the picked button may have been destroyed
            // since.
            if (pick.IsAlive)
            {
                pick.Frames?.Rotate(false);
            }
        }

        _rotate = false;
    }
}
