using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Puzzle.Gallery;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.PhotoImport;

/// <summary>
/// Lays out the import page in the gallery's design units: the preview in a white frame with the camera's
/// waiting and refusal texts in its place, the level slider below it and the row of three round buttons.
/// </summary>
public static class PhotoImportPageScene
{
    public const float VIEW_Y = 190f;
    public const float FRAME_SIZE = 900f;
    public const float PREVIEW_SCALE = 0.78f;
    public const float SLIDER_Y = -350f;
    public const float BUTTONS_Y = -560f;
    public const float SIDE_BUTTON_X = 300f;

    private static readonly Color s_track = new(0.86f, 0.86f, 0.88f, 1f);

    public static PhotoImportPage Build(Transform parent)
    {
        var page = parent.sceneObject.AddComponent<PhotoImportPage>();
        var ink = GalleryTemplates.Ink;

        var view = GalleryTemplates.Node("View", parent, new Vector3(0f, VIEW_Y, 0f));
        GalleryTemplates.Rounded(view.transform, "Shadow", FRAME_SIZE + 12f, FRAME_SIZE + 12f, 40f, GalleryTemplates.Shadow, new Vector3(0f, -8f, 0.2f), 3);
        GalleryTemplates.Rounded(view.transform, "Frame", FRAME_SIZE, FRAME_SIZE, 36f, GalleryTemplates.Panel, new Vector3(0f, 0f, 0.1f), 4);

        var preview = GalleryTemplates.Node("PuzzleView", view.transform, new Vector3(0f, 0f, -0.1f));
        preview.transform.localScale = new Vector3(PREVIEW_SCALE, PREVIEW_SCALE, 1f);
        page.PuzzleViewFilter = preview.AddComponent<MeshFilter>();
        var renderer = preview.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(GalleryTemplates.Material) { name = "PhotoPreview" };
        renderer.sortingOrder = 5;
        page.PuzzleViewRender = renderer;
        page.CameraControl = GalleryTemplates.Node("Camera", view.transform, Vector3.zero).AddComponent<DeviceCameraControl>();

        page.cameraInitWaiter = Text(view.transform, "Waiter", LocaleDict.GetWord("Camera.Init"), GalleryTemplates.Quiet);
        page.cameraLabelNotPermitted = Text(view.transform, "NotPermitted", LocaleDict.GetWord("Camera.NotPermitted"), ink);
        page.cameraLabelNoDevice = Text(view.transform, "NoCamera", PhotoImportPage.NO_CAMERA_TEXT, ink);

        var ok = GalleryTemplates.Node("OkLabel", view.transform, new Vector3(0f, 0f, -0.5f));
        GalleryTemplates.Rounded(ok.transform, "Pill", 260f, 130f, 65f, GalleryTemplates.Accent, Vector3.zero, 8);
        GalleryTemplates.Label(ok.transform, "Text", true, 64, Color.white, new Vector3(0f, 0f, -0.1f), LocaleDict.GetWord("Common.OK"), 9);
        ok.SetActive(false);
        page.OkLabel = ok;

        var sliderRoot = GalleryTemplates.Node("SliderRoot", parent, new Vector3(0f, SLIDER_Y, -0.2f));
        page.SliderRoot = sliderRoot.transform;
        GalleryTemplates.Rounded(sliderRoot.transform, "Track", Slider.LENGTH + 40f, 16f, 8f, s_track, new Vector3(0f, 0f, 0.1f), 4);
        GalleryTemplates.Label(sliderRoot.transform, "Coarse", false, 40, GalleryTemplates.Quiet, new Vector3(Slider.START_POS - 90f, 0f, 0f), "-", 4);
        GalleryTemplates.Label(sliderRoot.transform, "Fine", false, 40, GalleryTemplates.Quiet, new Vector3(Slider.END_POS + 90f, 0f, 0f), "+", 4);
        var thumb = GalleryTemplates.Node("Thumb", sliderRoot.transform, Vector3.zero);
        GalleryTemplates.Rounded(thumb.transform, "Shadow", 84f, 84f, 42f, GalleryTemplates.Shadow, new Vector3(0f, -4f, 0.05f), 5);
        GalleryTemplates.Rounded(thumb.transform, "Disc", 76f, 76f, 38f, GalleryTemplates.Accent, Vector3.zero, 6);
        var box = thumb.AddComponent<BoxCollider2D>();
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
        var back = GalleryTemplates.Node("Back", switchView, new Vector3(-22f, -14f, -0.05f));
        back.transform.localScale = new Vector3(-1f, 1f, 1f);
        GalleryTemplates.Triangle(back.transform, Vector3.zero, 18f, ink, 6);
        return page;
    }

    private static SceneObject Text(Transform parent, string name, string text, Color color)
    {
        var node = GalleryTemplates.Node(name, parent, new Vector3(0f, 0f, -0.2f));
        var label = GalleryTemplates.Label(node.transform, "Text", true, 48, color, Vector3.zero, text, 6);
        label.MaxWidth = (int)FRAME_SIZE - 120;
        node.SetActive(false);
        return node;
    }

    private static ScaleButton RoundButton(Transform parent, string name, float x, float size, Color fill, out Transform view)
    {
        var node = GalleryTemplates.Node(name, parent, new Vector3(x, 0f, 0f));
        var viewNode = GalleryTemplates.Node("View", node.transform, Vector3.zero);
        GalleryTemplates.Rounded(viewNode.transform, "Shadow", size + 10f, size + 10f, (size + 10f) / 2f, GalleryTemplates.Shadow, new Vector3(0f, -6f, 0.05f), 4);
        GalleryTemplates.Rounded(viewNode.transform, "Disc", size, size, size / 2f, fill, Vector3.zero, 5);
        var collider = node.AddComponent<CircleCollider2D>();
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
        GalleryTemplates.Rounded(view, "Picture", 64f, 52f, 8f, ink, new Vector3(0f, 0f, -0.05f), 6);
        GalleryTemplates.Rounded(view, "Inside", 52f, 40f, 4f, GalleryTemplates.Panel, new Vector3(0f, 0f, -0.1f), 7);
        var hill = GalleryTemplates.Node("Hill", view, new Vector3(-4f, -6f, -0.15f));
        hill.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        GalleryTemplates.Triangle(hill.transform, Vector3.zero, 13f, GalleryTemplates.Teal, 8);
        GalleryTemplates.Rounded(view, "Sun", 12f, 12f, 6f, GalleryTemplates.Gold, new Vector3(14f, 9f, -0.15f), 8);
    }
}
