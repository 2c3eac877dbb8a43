/*
 * Builds the scene tree that each live overlay is copied from. The Instance property registers
 * BuildTemplate under the template path, and the result has two branches under one canvas: the
 * banner and the full-screen ad. Both start inactive, and the component's public fields are
 * pointed at their parts for the show and hide methods to use. Sorting orders decide what covers
 * what: banner box 5, banner text 6, full-screen cover 10, its labels 12.
 */
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;

namespace Modules.Advertising;

public partial class AdvertisingEditorCanvas
{
    // In front of every other canvas of the dialog camera, the wait screen's included.
    private const float PLANE_DISTANCE = -45f;
    /// <summary>
    /// Width and height serve both the drawn cover and its collider, so the area that takes touches
    /// matches the area that is covered.
    /// </summary>
    private const float COVER_WIDTH = 4000f;
    private const float COVER_HEIGHT = 6000f;

    private static readonly Color s_cover = new(0.09f, 0.1f, 0.16f, 0.97f);
    private static readonly Color s_bannerFill = new(0.98f, 0.86f, 0.35f, 1f);
    private static readonly Color s_bannerInk = new(0.2f, 0.16f, 0.05f, 1f);
    private static readonly Color s_light = new(0.96f, 0.96f, 0.98f, 1f);
    private static readonly Color s_dim = new(0.7f, 0.72f, 0.8f, 1f);
    private static readonly Color s_accent = new(0.93f, 0.42f, 0.36f, 1f);

    // The template the live overlay is copied from; the copy takes the run's dialog camera when it wakes.
    private static SceneObject BuildTemplate()
    {
        var root = MessageDialogScene.AddCanvas("AdvertisingEditorCanvas", null, CoreTemplate.DIALOG_LAYER);
        root.GetComponent<Tesselune.Engine.UI.Canvas>()!.planeDistance = PLANE_DISTANCE;
        var canvas = root.sceneObject.AddComponent<AdvertisingEditorCanvas>();
        var material = MessageDialogScene.VertexColorMaterial();

        canvas.bannerView = BuildBanner(root, material);

        var full = new SceneObject("FullScreenAd") { layer = CoreTemplate.DIALOG_LAYER };
        full.transform.SetParent(root, false);
        PanelMesh.Add(full.transform, "Cover", PanelMesh.RoundedRect(COVER_WIDTH, COVER_HEIGHT, 0f, s_cover), material, Vector3.zero, 10);
        // Touches on the ad stay on the ad.
        full.AddComponent<BoxCollider2D>().size = new Vector2(COVER_WIDTH, COVER_HEIGHT);
        canvas.fullScreenAdText = Label(MessageDialogScene.AddLabel(full.transform, "Kind", Fonts.PtSans_bold, 96, s_light, new Vector3(0f, 360f, 0f)));
        canvas.placementText = Label(MessageDialogScene.AddLabel(full.transform, "Placement", Fonts.PtSans_reg, 52, s_dim, new Vector3(0f, 230f, 0f)));
        canvas.timerText = Label(MessageDialogScene.AddLabel(full.transform, "Timer", Fonts.PtSans_bold, 220, s_light, new Vector3(0f, -60f, 0f)));
        var close = MessageDialogScene.AddButton<TextScaleButton>(full.transform, "Close", new Vector2(300f, 120f), s_accent, Color.white, new Vector3(330f, 760f, 0f), "CLOSE");
        // Adding the same 12 to each renderer keeps the button's own layering: one at order 0
        // lands at 12, in front of the cover's 10.
        foreach (var renderer in close.sceneObject.GetComponentsInChildren<Renderer>())
        {
            renderer.sortingOrder += 12;
        }

        // The caption's own order is what its renderer takes each time the text is built, as in a copy.
        if (close.Text is { } caption)
        {
            caption.SortingOrder += 12;
        }

        canvas.closeButton = close;
        canvas.fullScreenAdView = full;
        // The panel's active flag is what IsAdModuleShowing reads, so it has to start off or an ad
        // would count as showing before one was opened.
        full.SetActive(false);
        return root.sceneObject;
    }

    private static Tesselune.Shell.Text.TextLabel Label(Tesselune.Shell.Text.TextLabel label)
    {
        // Must stay above the cover's order of 10, or the text would be hidden behind it.
        label.SortingOrder = 12;
        return label;
    }

    private static BannerView BuildBanner(Transform root, Material material)
    {
        var node = new SceneObject("Banner") { layer = CoreTemplate.DIALOG_LAYER };
        var rect = node.AddComponent<RectTransform>();
        rect.SetParent(root, false);
        var view = node.AddComponent<BannerView>();
        view.viewRect = rect;
        view.CanvasSize = new Vector2(DesignSize.WIDTH, DesignSize.HEIGHT);
        // This mesh only fills the box until the first show, when BannerView replaces it with one
        // of the computed size.
        var box = PanelMesh.Add(rect, "Box", PanelMesh.RoundedRect(960f, 150f, 0f, s_bannerFill), material, Vector3.zero, 5);
        view.box = box.GetComponent<MeshFilter>();
        // Kept on the view because Show needs the colour again each time it remakes the mesh.
        view.boxColor = s_bannerFill;
        view.viewText = MessageDialogScene.AddLabel(rect, "Text", Fonts.PtSans_bold, 52, s_bannerInk, Vector3.zero);
        // One above the box's 5 and still below the full-screen cover's 10, so a full-screen ad
        // hides the banner's text too.
        view.viewText.SortingOrder = 6;
        node.SetActive(false);
        return view;
    }
}
