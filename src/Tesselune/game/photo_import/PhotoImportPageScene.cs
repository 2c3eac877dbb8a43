/*
 * Builds the node tree of the import page under a given parent and hands its parts to a
 * PhotoImportPage component. Build adds the component first, then creates the preview panel, the
 * slider and the button row, and stores each control in the page's fields. No handlers are
 * attached here: the page subscribes to the controls in its own Init, which therefore has to run
 * after Build has filled the fields. The texts and the tick start hidden and are switched on by
 * the page. Shapes in panel or ink colour also go through the small theme helpers at the end, so
 * that they follow the night colours.
 */
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// Lays out the import page in the gallery's design units: the preview in a framed panel with the camera's
/// waiting and refusal texts in its place, the level slider below it and the row of three round buttons.
/// </summary>
public static class PhotoImportPageScene
{
    /// <summary>
    /// With the 900 unit frame centred here, the panel reaches from y 640 down to -260, which
    /// leaves 90 units to the slider's centre line.
    /// </summary>
    public const float VIEW_Y = 190f;
    public const float FRAME_SIZE = 900f;
    /// <summary>
    /// A preview as wide as PhotoImportPage.PREVIEW_SIZE, 1082 units, comes out at about 844,
    /// leaving 28 units inside the frame on each side.
    /// </summary>
    public const float PREVIEW_SCALE = 0.78f;
    public const float SLIDER_Y = -350f;
    /// <summary>
    /// The capture button's touch circle has a radius of 105 and so begins at y -455, 35 units
    /// below the slider thumb's touch box, which ends at -420. Moving either row closer makes them
    /// compete for touches.
    /// </summary>
    public const float BUTTONS_Y = -560f;
    public const float SIDE_BUTTON_X = 300f;
    public const float OK_RADIUS = 90f;

    /// <summary>
    /// The track's day colour and, below it, its night colour; both are handed to GalleryTheme.Mesh
    /// with the track.
    /// </summary>
    private static readonly Color s_track = new(0.86f, 0.86f, 0.88f, 1f);
    private static readonly Color s_nightTrack = new(0.26f, 0.28f, 0.4f, 1f);

    public static PhotoImportPage Build(Transform parent)
    {
        // The component sits on the parent's own object, so each call on the same parent would add
        // another page.
        var page = parent.sceneObject.AddComponent<PhotoImportPage>();
        var ink = GalleryTemplates.Ink;

        var view = GalleryTemplates.Node("View", parent, new Vector3(0f, VIEW_Y, 0f));
        GalleryTemplates.Rounded(view.transform, "Shadow", FRAME_SIZE + 12f, FRAME_SIZE + 12f, 40f, GalleryTemplates.Shadow, new Vector3(0f, -8f, 0.2f), 3);
        Panel(GalleryTemplates.Rounded(view.transform, "Frame", FRAME_SIZE, FRAME_SIZE, 36f, GalleryTemplates.Panel, new Vector3(0f, 0f, 0.1f), 4));

        var preview = GalleryTemplates.Node("PuzzleView", view.transform, new Vector3(0f, 0f, -0.1f));
        preview.transform.localScale = new Vector3(PREVIEW_SCALE, PREVIEW_SCALE, 1f);
        page.PuzzleViewFilter = preview.AddComponent<MeshFilter>();
        var renderer = preview.AddComponent<MeshRenderer>();
        // The preview gets a material of its own because the page sets the _Filled value on
        // sharedMaterial; on the gallery's common material that would reach every shape drawn with
        // it.
        renderer.sharedMaterial = new Material(GalleryTemplates.Material) { name = "PhotoPreview" };
        // The preview comes after the shadow and the frame, which are given 3 and 4, and before
        // the texts at 6 and the tick at 8.
        renderer.sortingOrder = 5;
        page.PuzzleViewRender = renderer;
        page.CameraControl = GalleryTemplates.Node("Camera", view.transform, Vector3.zero).AddComponent<DeviceCameraControl>();

        page.cameraInitWaiter = Text(view.transform, "Waiter", LocaleDict.GetWord("Camera.Init"), GalleryTemplates.Quiet);
        page.cameraLabelNotPermitted = Text(view.transform, "NotPermitted", LocaleDict.GetWord("Camera.NotPermitted"), ink, true);
        page.cameraLabelNoDevice = Text(view.transform, "NoCamera", PhotoImportPage.NO_CAMERA_TEXT, ink, true);

        // The capture's confirmation: a tick on an accent disc. A caption on a pill would read as a button to press.
        var ok = GalleryTemplates.Node("OkLabel", view.transform, new Vector3(0f, 0f, -0.5f));
        // The shadow disc is 6 units larger and 6 lower than the accent disc, so their tops meet
        // at y 90 and the shadow shows 12 units at the bottom. The two strokes share the point
        // (-12, -28), which forms the tick's corner.
        var tick = new ResultIcons()
            .Disc(new Vector2(0f, -6f), OK_RADIUS + 6f, GalleryTemplates.Shadow)
            .Disc(Vector2.zero, OK_RADIUS, GalleryTemplates.Accent)
            .Stroke(new Vector2(-40f, 2f), new Vector2(-12f, -28f), Color.white, 18f)
            .Stroke(new Vector2(-12f, -28f), new Vector2(44f, 34f), Color.white, 18f);
        PanelMesh.Add(ok.transform, "Tick", tick.ToMesh("Tick"), GalleryTemplates.Material, Vector3.zero, 8);
        // Hidden until the capture button is pressed; the page's ShowOkLabel then activates it and
        // animates its scale.
        ok.SetActive(false);
        page.OkLabel = ok;

        var sliderRoot = GalleryTemplates.Node("SliderRoot", parent, new Vector3(0f, SLIDER_Y, -0.2f));
        page.SliderRoot = sliderRoot.transform;
        // The track is 20 units longer than Slider.LENGTH at each end, and its corner radius is
        // half its height, which makes the ends round.
        GalleryTheme.Mesh(GalleryTemplates.Rounded(sliderRoot.transform, "Track", Slider.LENGTH + 40f, 16f, 8f, s_track, new Vector3(0f, 0f, 0.1f), 4), s_track, s_nightTrack);
        GalleryTemplates.Label(sliderRoot.transform, "Coarse", false, 40, GalleryTemplates.Quiet, new Vector3(Slider.START_POS - 90f, 0f, 0f), "-", 4);
        GalleryTemplates.Label(sliderRoot.transform, "Fine", false, 40, GalleryTemplates.Quiet, new Vector3(Slider.END_POS + 90f, 0f, 0f), "+", 4);
        // The thumb starts in the middle; the page's Init then sets the slider to the player's
        // stored level.
        var thumb = GalleryTemplates.Node("Thumb", sliderRoot.transform, Vector3.zero);
        GalleryTemplates.Rounded(thumb.transform, "Shadow", 84f, 84f, 42f, GalleryTemplates.Shadow, new Vector3(0f, -4f, 0.05f), 5);
        GalleryTemplates.Rounded(thumb.transform, "Disc", 76f, 76f, 38f, GalleryTemplates.Accent, Vector3.zero, 6);
        var box = thumb.AddComponent<BoxCollider2D>();
        // The touch box is 140 units wide against a disc of 76, so a finger may miss the disc by
        // 32 units on each side and still take hold of it.
        box.size = new Vector2(140f, 140f);
        box.isTrigger = true;
        var gesture = thumb.AddComponent<TransformGesture>();
        var slider = thumb.AddComponent<Slider>();
        slider.Gesture = gesture;
        page.LevelSlider = slider;

        var buttons = GalleryTemplates.Node("ButtonsRoot", parent, new Vector3(0f, BUTTONS_Y, -0.2f));
        page.ButtonsRoot = buttons.transform;
        page.FromGalleryButton = RoundButton(buttons.transform, "FromGallery", -SIDE_BUTTON_X, 130f, GalleryTemplates.Panel, out var galleryView);
        PictureIcon(galleryView);
        page.CaptureButton = RoundButton(buttons.transform, "Capture", 0f, 190f, GalleryTemplates.Accent, out var captureView);
        GalleryTemplates.Rounded(captureView, "Ring", 150f, 150f, 75f, Color.white, new Vector3(0f, 0f, -0.05f), 6);
        GalleryTemplates.Rounded(captureView, "Dot", 126f, 126f, 63f, GalleryTemplates.Accent, new Vector3(0f, 0f, -0.1f), 7);
        page.SwitchCameraButton = RoundButton(buttons.transform, "SwitchCamera", SIDE_BUTTON_X, 130f, GalleryTemplates.Panel, out var switchView);
        GalleryTemplates.Triangle(switchView, new Vector3(22f, 14f, -0.05f), 18f, ink, 6);
        // This has to come before the Back node is added: that node would then be the last child,
        // and as it has no renderer of its own the triangle would be left without its night
        // colour.
        Ink(LastShape(switchView));
        var back = GalleryTemplates.Node("Back", switchView, new Vector3(-22f, -14f, -0.05f));
        // The negative x scale mirrors the second triangle, so the two point in opposite
        // directions.
        back.transform.localScale = new Vector3(-1f, 1f, 1f);
        GalleryTemplates.Triangle(back.transform, Vector3.zero, 18f, ink, 6);
        Ink(LastShape(back.transform));
        return page;
    }

    /// <summary>
    /// Returns the outer node and not the label, so that the page can show or hide the text as a
    /// whole. With inked set the label is also passed to GalleryTheme.Ink; the waiting text keeps
    /// the quiet colour instead.
    /// </summary>
    private static SceneObject Text(Transform parent, string name, string text, Color color, bool inked = false)
    {
        var node = GalleryTemplates.Node(name, parent, new Vector3(0f, 0f, -0.2f));
        var label = GalleryTemplates.Label(node.transform, "Text", true, 48, color, Vector3.zero, text, 6);
        if (inked)
        {
            GalleryTheme.Ink(label);
        }

        // Leaves 780 of the frame's 900 units for the text, 60 free on each side when it is
        // centred.
        label.MaxWidth = (int)FRAME_SIZE - 120;
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The collider and the button sit on the outer node and the shapes in a child called View,
    /// which the button gets as its View. Scaling that child leaves the touch area as it is. The
    /// view is also handed back so that the caller can draw the icon into it.
    /// </summary>
    private static ScaleButton RoundButton(Transform parent, string name, float x, float size, Color fill, out Transform view)
    {
        var node = GalleryTemplates.Node(name, parent, new Vector3(x, 0f, 0f));
        var viewNode = GalleryTemplates.Node("View", node.transform, Vector3.zero);
        GalleryTemplates.Rounded(viewNode.transform, "Shadow", size + 10f, size + 10f, (size + 10f) / 2f, GalleryTemplates.Shadow, new Vector3(0f, -6f, 0.05f), 4);
        var disc = GalleryTemplates.Rounded(viewNode.transform, "Disc", size, size, size / 2f, fill, Vector3.zero, 5);
        // Only a disc in the panel colour changes at night; the accent disc of the capture button
        // keeps its colour.
        if (fill == GalleryTemplates.Panel)
        {
            Panel(disc);
        }

        var collider = node.AddComponent<CircleCollider2D>();
        // The touch circle reaches 10 units past the disc: a size of 130 gives a radius of 75, and
        // 190 gives 105.
        collider.radius = (size / 2f) + 10f;
        collider.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = collider;
        button.View = viewNode.transform;
        view = viewNode.transform;
        return button;
    }

    // A framed picture with a mountain: the photo library.
    private static void PictureIcon(Transform view)
    {
        var ink = GalleryTemplates.Ink;
        Ink(GalleryTemplates.Rounded(view, "Picture", 64f, 52f, 8f, ink, new Vector3(0f, 0f, -0.05f), 6));
        // The inner panel is 12 units smaller both ways, which leaves an ink border 6 units wide
        // around the picture.
        Panel(GalleryTemplates.Rounded(view, "Inside", 52f, 40f, 4f, GalleryTemplates.Panel, new Vector3(0f, 0f, -0.1f), 7));
        var hill = GalleryTemplates.Node("Hill", view, new Vector3(-4f, -6f, -0.15f));
        // The quarter turn stands the triangle on its side edge, so that it reads as a hill.
        hill.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        GalleryTemplates.Triangle(hill.transform, Vector3.zero, 13f, GalleryTemplates.Teal, 8);
        GalleryTemplates.Rounded(view, "Sun", 12f, 12f, 6f, GalleryTemplates.Gold, new Vector3(14f, 9f, -0.15f), 8);
    }

    // The page's panels and icons take the gallery's night colours, as the gallery's own do.
    private static void Panel(MeshRenderer renderer) => GalleryTheme.Mesh(renderer, GalleryTemplates.Panel, GalleryTheme.NightPanel);

    /// <summary>
    /// Accepts null because LastShape may find nothing; the shape then just keeps its day colour.
    /// </summary>
    private static void Ink(MeshRenderer? renderer)
    {
        if (renderer != null)
        {
            GalleryTheme.Mesh(renderer, GalleryTemplates.Ink, GalleryTheme.NightInk);
        }
    }

    /// <summary>
    /// Finds the shape drawn last by taking the parent's last child, so it must be called right
    /// after the drawing call. Gives null when there are no children or the last one has no
    /// MeshRenderer.
    /// </summary>
    private static MeshRenderer? LastShape(Transform parent) =>
        parent.childCount > 0 ? parent.GetChild(parent.childCount - 1).GetComponent<MeshRenderer>() : null;
}
