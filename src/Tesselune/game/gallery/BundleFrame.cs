/*
 * Shows a locked bundle in the gallery and carries out its unlocking. BundleData has to be set
 * before Start, which fills the texts, the preview and the buttons once. A press then leads to
 * UnlockBundle, which changes and saves the player's data, raises TriedToUnpack and sets the
 * gallery's update flag. When the gems button reports a failed requirement, only the event is
 * raised, with NotEnoughGems. The material for filled previews is shared by the frames through a
 * static field.
 */
using System;
using Tesselune.Engine;
using Tesselune.Puzzle.Library;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// Stands for a bundle the player has not unlocked: its title, the number of its artworks, a large preview on the
/// bundle's colours, and the button that unlocks it ("GET NOW!", or 300 gems).
/// </summary>
public class BundleFrame : Behaviour
{
    public const int BUNDLE_GEMS_COST = 300;

    /// <summary>The stencil value the frame's background writes and its masked preview draws within.</summary>
    public const int MASK = 1;

    /// <summary>
    /// Each of these references may be null: the code checks before use and leaves out that part of
    /// the frame.
    /// </summary>
    public TextScaleButton? UnlockButton;
    public BundlePayButtons? PurchaseButton;
    public Puzzle? Puzzle;
    public Localized? Name;
    public Localized? Description;
    public MeshRenderer? BackgroundRenderer;
    public MeshRenderer? GlowRenderer;
    public MeshRenderer?[] Bands = Array.Empty<MeshRenderer?>();

    private static Material? s_cachedDefaultMaterial;
    private bool _started;

    /// <summary>
    /// A static constructor attaches the handler once for the type, not once per frame. The lambda
    /// drops the cached material at an engine reset, and the next request makes a new one.
    /// </summary>
    static BundleFrame()
    {
        EngineLoop.Resetting += static () => s_cachedDefaultMaterial = null;
    }

    public delegate void PressedHandler(Result result);

    public enum Result
    {
        Unpacked = 0,
        NotEnoughGems = 1,
    }

    public event PressedHandler? TriedToUnpack;

    [field: NonSerialized]
    public BundleData? BundleData { get; set; }

    public static BundleFrame Create(Transform parent) => GalleryTemplates.BundleFrame(parent);

    /// <summary>The one copy of the masked preview material, shared by every bundle frame.</summary>
    public static Material? GetCachedDefaultMaterial()
    {
        // The static field can still refer to a material that is no longer alive, so IsAlive is
        // tested as well as null.
        if (s_cachedDefaultMaterial == null || !s_cachedDefaultMaterial.IsAlive)
        {
            s_cachedDefaultMaterial = PuzzleMaterials.Instance(Materials.MaskedBundle, Puzzle.SHADER);
        }

        return s_cachedDefaultMaterial;
    }

    /// <summary>A copy of the material that draws only inside the frame's background.</summary>
    public static Material Masked(Material source) => new(source) { stencilRef = MASK, stencilCompare = StencilCompare.Equal };

    public void UpdateData()
    {
        if (BundleData?.Type == BundleType.Premium && UnlockButton?.Text is { } text)
        {
            text.Text = LocaleDict.GetWord("Common.GetNow");
        }
    }

    public void UnlockBundle()
    {
        var bundle = BundleData;
        if (bundle is null)
        {
            return;
        }

        var library = ArtworksLibrary.Instance;
        var first = bundle.Artworks.Count > 0 ? library?.GetArtworkByName(bundle.Artworks[0]) : null;
        Player.Instance.UnlockBundle(bundle.Name, Gallery.UtcNowTicks);
        // The category is that of the bundle's first artwork. With no artworks, no library or no
        // match it is 0, and a negative index such as -1 also becomes 0.
        Player.Instance.CurrentArtworkData = new CurrentArtworkData
        {
            Name = string.Empty,
            Category = first is null || library is null ? 0 : Math.Max(0, library.GetCategoryIdx(first.CategoryName)),
        };
        // Both changes are made before Save, and Save comes before the event, so handlers run
        // after the unlock has been handed to Save.
        Player.Instance.Save();
        TriedToUnpack?.Invoke(Result.Unpacked);
        Gallery.UpdateScrollViews = true;
    }

    protected override void Start()
    {
        // Without BundleData nothing is marked as started, so a later Start can still do the work.
        // After a full run the flag blocks a second one, which would attach the button handlers
        // twice and unlock twice per press.
        if (_started || BundleData is not { } bundle)
        {
            return;
        }

        _started = true;
        InitializeText(bundle);
        InitializePuzzle(bundle);
        InitializeButtons(bundle);
    }

    private void InitializeText(BundleData bundle)
    {
        if (Name != null)
        {
            Name.LocalizationKey = "Bundle." + bundle.Name;
        }

        if (Description != null)
        {
            // Formatter is assigned before the key, so the artwork count is already in place when
            // the key changes.
            Description.Formatter = new object?[] { bundle.Artworks.Count };
            Description.LocalizationKey = "Bundle.Description";
        }
    }

    private void InitializePuzzle(BundleData bundle)
    {
        // Background and bands are coloured ahead of the preview checks, so they get the bundle's
        // colour even when there is no preview.
        if (BackgroundRenderer?.sharedMaterial is { } tint)
        {
            tint.color = bundle.BackgroundColor;
        }

        foreach (var band in Bands)
        {
            if (band?.sharedMaterial is { } shade)
            {
                shade.color = bundle.BackgroundColor;
            }
        }

        // Without a Puzzle, an artwork or its mesh the method stops here: no preview is set up and
        // the glow keeps its colour.
        if (Puzzle == null || bundle.Artworks.Count == 0 || ArtworksLibrary.Instance?.GetArtworkByName(bundle.GetPreviewName()) is not { Mesh: { } mesh })
        {
            return;
        }

        Puzzle.Mesh = mesh;
        Puzzle.Postprocess(new Vector2(GalleryTemplates.BUNDLE_PREVIEW_SIZE, GalleryTemplates.BUNDLE_PREVIEW_SIZE), null, bundle.PreviewFrame, null);
        // PreviewFrame chooses between outline and filled picture. The outline gets its own masked
        // material and the filled mesh is hidden; otherwise the mesh uses the shared masked
        // material and is shown.
        if (bundle.PreviewFrame)
        {
            if (Puzzle.Wireframe is { Material: { } lines } wireframe)
            {
                wireframe.Material = Masked(lines);
                // The renderer is given the same copy, so that what is drawn also obeys the mask.
                if (wireframe.MeshRenderer is { } drawn)
                {
                    drawn.sharedMaterial = wireframe.Material;
                }
            }

            Puzzle.Wireframe?.SetColor(Palette.LightColor);
            if (Puzzle.MeshRenderer is { } hidden)
            {
                hidden.enabled = false;
            }
        }
        else
        {
            Puzzle.Material = GetCachedDefaultMaterial();
            Puzzle.Fill();
            if (Puzzle.MeshRenderer is { } renderer)
            {
                renderer.enabled = true;
            }
        }

        var t = Puzzle.transform;
        t.localPosition = new Vector3(bundle.PreviewOffset.x, bundle.PreviewOffset.y, -0.8f);
        t.localScale = new Vector3(bundle.PreviewScale, bundle.PreviewScale, 1f);
        t.localRotation = Quaternion.Euler(0f, 0f, bundle.PreviewRotation);
        if (BackgroundRenderer?.sharedMaterial is { } back)
        {
            back.color = bundle.BackgroundColor;
        }

        if (GlowRenderer?.sharedMaterial is { } glow)
        {
            var c = bundle.BackgroundGlowColor;
            // Takes the bundle's red, green and blue but fixes alpha at 0.35, whatever alpha the
            // bundle gives.
            glow.color = new Color(c.r, c.g, c.b, 0.35f);
        }
    }

    private void InitializeButtons(BundleData bundle)
    {
        // Premium enables UnlockButton, Paid enables PurchaseButton and its Gems button, and for
        // another type they all stay off.
        InitializeButton(UnlockButton, null, (_, _) => UnlockBundle(), bundle.Type == BundleType.Premium);
        var paid = bundle.Type == BundleType.Paid;
        PurchaseButton?.sceneObject.SetActive(paid);
        var gems = PurchaseButton?.Gems;
        // The gems! inside is sound because InitializeButton returns on a null button before it
        // runs this initializer. UnlockBundle doesn't look at the price; that is left to the gems
        // button, which gets it as Cost.
        InitializeButton(gems, () =>
        {
            gems!.OnRequirementFail += (_, _) => TriedToUnpack?.Invoke(Result.NotEnoughGems);
            gems.Cost = BUNDLE_GEMS_COST;
        }, (_, _) => UnlockBundle(), paid);
        UpdateData();
    }

    private static void InitializeButton(Button? button, Action? initializer, EventHandler? handler, bool enable)
    {
        if (button == null)
        {
            return;
        }

        button.sceneObject.SetActive(enable);
        // Only an enabled button gets its handler, followed by its initializer.
        if (enable && handler is not null)
        {
            button.OnPressed += handler;
            initializer?.Invoke();
        }
    }
}
