/*
 * Builds the node trees of the two promotion views in code and hands their parts to the
 * controllers through fields. Register makes ShowInterstitial the interstitial source's default
 * view; that method builds the tree, then calls ShowAd on its controller. Both builders keep the
 * root inactive until the fields are filled, because the controllers read them in OnEnable. The
 * private helpers make the pieces the builders need: a player with its poster and progress bar, a
 * coloured strip, and an invisible touch area.
 */
using System;
using CrossPromo.Sources;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;

namespace CrossPromo.Views;

/// <summary>Builds the interstitial template and in-game windows from panels, labels and buttons.</summary>
public static class CrossPromoViews
{
    /// <summary>
    /// The interstitial's video area in design units, in a 16:9 shape. The touch area over the
    /// video uses the same pair, so the two must change together.
    /// </summary>
    public const float VideoWidth = 960f;
    public const float VideoHeight = 540f;
    /// <summary>
    /// Starting size of an in-game window. InGameWindowLayout.Apply replaces the panel's mesh with
    /// the size in the placement's data, so these values last only where no data is found.
    /// </summary>
    public const float WindowWidth = 400f;
    public const float WindowHeight = 480f;

    private static readonly Color s_poster = new(0.16f, 0.6f, 0.56f, 1f);
    private static readonly Color s_bar = new(0.93f, 0.42f, 0.36f, 1f);
    private static readonly Color s_track = new(1f, 1f, 1f, 0.25f);
    private static readonly Color s_quiet = new(0.92f, 0.91f, 0.89f, 1f);
    private static readonly Color s_ink = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_banner = new(0.98f, 0.85f, 0.55f, 1f);

    /// <summary>Lets the interstitial source show each content through a freshly built view.</summary>
    public static void Register()
    {
        InterstitialAdSource.DefaultView = static content => ShowInterstitial(content);
    }

    /// <summary>
    /// Builds a new view on each call and starts it. The tree comes back active, so the controller
    /// has its handlers in place before ShowAd runs the first step.
    /// </summary>
    public static InterstitialViewController ShowInterstitial(InterstitialAdContent content)
    {
        var view = BuildInterstitial().GetComponent<InterstitialViewController>()
            ?? throw new InvalidOperationException("The interstitial view is missing.");
        view.ShowAd(content);
        return view;
    }

    /// <summary>The full-screen view on the dialog camera's canvas, in design units.</summary>
    public static SceneObject BuildInterstitial()
    {
        var canvas = MessageDialogScene.AddCanvas("InterstitialView", Game.Instance?.DialogCamera, CoreTemplate.DIALOG_LAYER);

        // Wired while inactive, so the view subscribes to its parts when it is enabled.
        canvas.sceneObject.SetActive(false);
        var view = canvas.sceneObject.AddComponent<InterstitialViewController>();
        var material = MessageDialogScene.VertexColorMaterial();

        // The background and the banner take a colour and a picture of their own: each has its own material,
        // so neither tints the panels that share the common one.
        view.background = PanelMesh.Add(canvas, "Background", PanelMesh.RoundedRect(DesignSize.WIDTH * 3f, DesignSize.HEIGHT * 3f, 0f, Color.white), MessageDialogScene.VertexColorMaterial(), Vector3.zero, -2);
        // The poster, track and bar can use the common material because their colours are in their
        // meshes and nothing here tints that material.
        view.videoPlayer = AddPlayer(canvas, new Vector2(VideoWidth, VideoHeight), new Vector3(0f, 300f, 0f), material);
        // Lies exactly over the player, so a tap anywhere on the video counts as opening the
        // store.
        view.videoOverlayButton = AddTouchArea(canvas, "VideoOverlay", new Vector2(VideoWidth, VideoHeight), new Vector3(0f, 300f, 0f));

        // The picture and its caption hang under one node, so the controller shows or hides both
        // with a single SetActive. The renderer is kept apart because the loaded picture goes into
        // its material.
        view.bannerImage = new SceneObject("Banner") { layer = CoreTemplate.DIALOG_LAYER };
        view.bannerImage.transform.SetParent(canvas, false);
        view.bannerRenderer = PanelMesh.Add(view.bannerImage.transform, "Picture", PanelMesh.RoundedRect(VideoWidth, 1200f, 36f, s_banner), MessageDialogScene.VertexColorMaterial(), Vector3.zero, 3);
        MessageDialogScene.AddLabel(view.bannerImage.transform, "Caption", Fonts.PtSans_bold, 72, s_ink, new Vector3(0f, 0f, 0f), "Play now").SortingOrder = 4;

        // The shadow is the same text moved 4 right and 4 down from the name. ShowAd writes the
        // app name into both labels, so neither has text here.
        view.appNameTextShadow = MessageDialogScene.AddLabel(canvas, "AppNameShadow", Fonts.PtSans_bold, 72, Color.black, new Vector3(4f, -104f, 0f));
        view.appNameText = MessageDialogScene.AddLabel(canvas, "AppName", Fonts.PtSans_bold, 72, Color.white, new Vector3(0f, -100f, 0f));
        view.appNameText.SortingOrder = 3;
        view.warningText = MessageDialogScene.AddLabel(canvas, "Warning", Fonts.PtSans_reg, 40, Color.white, new Vector3(0f, -760f, 0f), "Ad");
        view.playButton = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Play", new Vector2(520f, 140f), s_bar, Color.white, new Vector3(0f, -360f, 0f), "Play now");
        view.openStoreButton = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Store", new Vector2(520f, 110f), s_quiet, s_ink, new Vector3(0f, -540f, 0f), "Open store");
        // Skip and Close share one spot, and the controller swaps them: PauseVideo, for example,
        // hides Skip as it shows Close.
        view.skipButton = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Skip", new Vector2(240f, 100f), s_quiet, s_ink, new Vector3(380f, 820f, 0f), "Skip");
        view.closeButton = MessageDialogScene.AddButton<TextScaleButton>(canvas, "Close", new Vector2(240f, 100f), s_quiet, s_ink, new Vector3(380f, 820f, 0f), "Close");
        // Must stay last. OnEnable passes over parts that are still null, so a button assigned
        // after this would never get its handler.
        canvas.sceneObject.SetActive(true);
        return canvas.sceneObject;
    }

    /// <summary>An in-game window under the parent at the position, for the placement.</summary>
    public static InGameVideoViewController BuildInGameWindow(Transform parent, Placement placement, Vector3 position)
    {
        var root = new SceneObject("InGameVideo") { layer = parent.sceneObject.layer };
        root.transform.SetParent(parent, false);

        // Wired while inactive: the window looks for its content when it is enabled.
        root.SetActive(false);
        // The controller sits on the root and ChangeVisibility switches only this child. Hiding
        // the window therefore leaves the controller enabled, and its search for content goes on.
        var view = new SceneObject("View") { layer = root.layer };
        view.transform.SetParent(root.transform, false);
        // The position goes on the view, not the root, because the layout moves the same transform
        // when its data holds a position.
        view.transform.localPosition = position;
        var controller = root.AddComponent<InGameVideoViewController>();
        // Needed before activation: OnEnable looks the settings up by placement, and the field
        // otherwise holds MainMenu.
        controller.placement = placement;
        controller.view = view;
        var material = MessageDialogScene.VertexColorMaterial();

        // The images the placement's data colours each have a material of their own; the layout sizes them.
        controller.background = PanelMesh.Add(view.transform, "Background", PanelMesh.RoundedRect(WindowWidth, WindowHeight, 24f, Color.white), MessageDialogScene.VertexColorMaterial(), Vector3.zero, 0);
        var content = new SceneObject("Content") { layer = root.layer };
        content.transform.SetParent(view.transform, false);
        controller.content = content.transform;
        // Starting places only: with a height of 480 the header's centre is at 210 and the
        // footer's at -200. The layout moves both.
        controller.header = AddStrip(content.transform, "Header", new Vector3(0f, WindowHeight / 2f - 30f, 0f), out controller.headerBack);
        controller.footer = AddStrip(content.transform, "Footer", new Vector3(0f, -WindowHeight / 2f + 40f, 0f), out controller.footerBack);
        controller.title = MessageDialogScene.AddLabel(controller.header, "Title", Fonts.PtSans_bold, 28, s_ink, Vector3.zero, "Try this game");
        controller.videoPlayer = AddPlayer(content.transform, new Vector2(WindowWidth - 20f, 300f), new Vector3(0f, 20f, 0f), material);
        // A child of the player with the player's unscaled size, so when the layout scales the
        // player to fit, the touch area shrinks or grows with it.
        controller.button = AddTouchArea(controller.videoPlayer.transform, "Window", controller.videoPlayer.NaturalSize, Vector3.zero);
        controller.appNameText = MessageDialogScene.AddLabel(controller.footer, "AppName", Fonts.PtSans_bold, 28, s_ink, new Vector3(-90f, 0f, 0f));
        // Built white because the layout gives the button and its text their colours from the
        // data.
        var play = MessageDialogScene.AddButton<TextScaleButton>(controller.footer, "Play", new Vector2(120f, 56f), Color.white, Color.white, new Vector3(120f, 0f, 0f), "Play");
        controller.playButton = play;
        controller.playButtonTransform = play.transform;
        controller.buttonImage = play.GetComponent<MeshRenderer>();
        controller.playButtonText = play.Text;
        controller.playButtonText!.FontSize = 28;
        // Enabling runs OnEnable at once, so the controller may be returned already hidden, for
        // example when the player's level is too low.
        root.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Makes a player whose picture hangs under a separate output node. That node starts inactive
    /// while the player's own node stays active, so the player can be opened before anything of it
    /// is seen.
    /// </summary>
    private static AdVideoPlayer AddPlayer(Transform parent, Vector2 size, Vector3 position, Material material)
    {
        var node = new SceneObject("VideoPlayer") { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        var player = node.AddComponent<AdVideoPlayer>();
        var output = new SceneObject("Poster") { layer = node.layer };
        output.transform.SetParent(node.transform, false);
        PanelMesh.Add(output.transform, "Picture", PanelMesh.RoundedRect(size.x, size.y, 18f, s_poster), material, Vector3.zero, 1);
        // The text size follows the height: 540 gives 108, 300 gives 60.
        MessageDialogScene.AddLabel(output.transform, "Mark", Fonts.PtSans_bold, (int)(size.y / 5f), Color.white, Vector3.zero, "VIDEO").SortingOrder = 2;
        PanelMesh.Add(output.transform, "Track", PanelMesh.RoundedRect(size.x - 40f, 10f, 5f, s_track), material, new Vector3(0f, -size.y / 2f + 24f, 0f), 2);

        // The bar grows from its left end: the pivot sits there and the mesh hangs to its right.
        var pivot = new SceneObject("Progress") { layer = node.layer };
        pivot.transform.SetParent(output.transform, false);
        // With a width of 960 the bar is 920 long, the pivot is at -460 and the mesh's centre lies
        // 460 to its right. At scale 1 the bar covers -460 to 460, at 0.5 it covers -460 to 0.
        pivot.transform.localPosition = new Vector3(-(size.x - 40f) / 2f, -size.y / 2f + 24f, 0f);
        // A zero x scale is an empty bar; y stays 1 so that only the length changes.
        pivot.transform.localScale = new Vector3(0f, 1f, 1f);
        PanelMesh.Add(pivot.transform, "Bar", PanelMesh.RoundedRect(size.x - 40f, 10f, 5f, s_bar), material, new Vector3((size.x - 40f) / 2f, 0f, 0f), 3);
        player.ProgressBar = pivot.transform;
        // The layout divides by this size to fit the player, and skips a player whose size is not
        // positive.
        player.NaturalSize = size;
        player.OutputImage = output;
        output.SetActive(false);
        return player;
    }

    /// <summary>
    /// Makes a header or footer node with a background panel. The node is returned as the parent
    /// for labels and buttons, and the renderer goes out separately so the layout can resize and
    /// colour it.
    /// </summary>
    private static Transform AddStrip(Transform parent, string name, Vector3 position, out MeshRenderer? back)
    {
        var strip = new SceneObject(name) { layer = parent.sceneObject.layer };
        strip.transform.SetParent(parent, false);
        strip.transform.localPosition = position;
        back = PanelMesh.Add(strip.transform, "Back", PanelMesh.RoundedRect(WindowWidth - 20f, 40f, 0f, Color.white), MessageDialogScene.VertexColorMaterial(), Vector3.zero, 0);
        // Transparent until the layout gives it a colour. The strip has its own material, so
        // clearing it here hides no other panel.
        back.sharedMaterial!.color = new Color(0f, 0f, 0f, 0f);
        return strip.transform;
    }

    /// <summary>
    /// A button with a transparent face and no caption, laid over something else to take its taps.
    /// The press scale of 1 keeps its size the same while pressed.
    /// </summary>
    private static TextScaleButton AddTouchArea(Transform parent, string name, Vector2 size, Vector3 position)
    {
        var button = MessageDialogScene.AddButton<TextScaleButton>(parent, name, size, new Color(0f, 0f, 0f, 0f), Color.clear, position, string.Empty);
        button.PressScale = 1f;
        return button;
    }
}
