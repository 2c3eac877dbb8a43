/*
 * Builds the gallery scene from code and hands back the wired Gallery component. Register puts a
 * factory into the scene registry, so Build runs when the registry asks for the scene and not at
 * registration. Build creates the root and the Gallery first, because the page and bar builders
 * store their nodes and buttons straight into that component. Positions are design units measured
 * from the screen's centre, with y growing upwards. GemsHint and NoWorksMessage are separate
 * pieces that Build does not call: they need a parent from their caller.
 */
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// Builds the gallery scene over the run's background. Its root is scaled so that everything below it is laid out
/// in design units: the frame with the three pages, the top bar with the menu and the gems, the bottom bar with the tabs
/// (authored one bar height below its place: the screen raises it on entry) and the flash.
/// </summary>
public static class GalleryScene
{
    public const float TOP_BAR_HEIGHT = 200f;
    /// <summary>
    /// Puts both bars between the pages, which lie at z 0 and 10, and the flash at -30.
    /// </summary>
    public const float BARS_Z = -5f;

    public static void Register()
    {
        // Guards against a second registration of the gallery, so Register may be called
        // repeatedly. The dialog scene's registration stands outside the guard and runs on each
        // call.
        if (!SceneRegistry.IsRegistered(Scenes.Gallery))
        {
            SceneRegistry.Register(Scenes.Gallery, () => Build());
        }

        MessageDialogScene.Register();
    }

    public static Gallery Build()
    {
        var width = Background.Width;
        var height = Background.Height;
        var root = new SceneObject(Scenes.Gallery);
        // Takes the visible half height from the live world camera and falls back to the
        // template's constant when no game or camera is registered.
        var worldHalfHeight = Game.Registered?.WorldCamera is { } camera ? camera.orthographicSize : CoreTemplate.WORLD_HALF_HEIGHT;
        // Converts design units to world units: with a half height of 5 and a background Height of
        // 2000, k is 5 / 1000 = 0.005.
        var k = worldHalfHeight / (height / 2f);
        root.transform.localScale = new Vector3(k, k, k);
        var gallery = root.AddComponent<Gallery>();

        var frame = GalleryTemplates.Node("Frame", root.transform, Vector3.zero);
        gallery.Frame = frame.transform;
        var viewHeight = height - TOP_BAR_HEIGHT - Gallery.BOTTOM_BAR_HEIGHT;
        // The view's centre moves by half the difference of the bars, so its edges meet both. With
        // a Height of 2000 and a bottom bar of 300, the view is 1500 high around y 50, from -700
        // to 800, and the top bar starts at 800.
        var viewY = (Gallery.BOTTOM_BAR_HEIGHT - TOP_BAR_HEIGHT) / 2f;
        gallery.GalleryScrollView = Page("GalleryScroll", frame.transform, new Vector3(0f, viewY, 0f), width, viewHeight);
        // Pages lie one screen width apart in the order of GalleryPage, so moving Frame left by a
        // page index times the width centres that page.
        gallery.MyWorksScrollView = Page("MyWorksScroll", frame.transform, new Vector3(width, viewY - 75f, 10f), width, viewHeight);
        // Sits at y 0 and not at viewY, so the import page is laid out around the middle of the
        // whole screen.
        var import = GalleryTemplates.Node("ImportPage", frame.transform, new Vector3(2f * width, 0f, 10f));
        gallery.PhotoImportPage = import.transform;
        gallery.ImportPage = PhotoImport.PhotoImportPageScene.Build(import.transform);
        gallery.ImportPage.Captured += gallery.OnPhotoCaptured;

        BuildTopBar(gallery, root.transform, width, height);
        BuildBottomBar(gallery, root.transform, width, height);

        var flash = GalleryTemplates.Rounded(root.transform, "Flasher", width, height, 0f, Color.white, new Vector3(0f, 0f, -30f), 200);
        // The flash gets its own copy of the material: colouring the shared one would tint the
        // other panels drawn with it. It starts transparent and its renderer is off, so nothing is
        // drawn until the flash is used.
        flash.sharedMaterial = new Material(flash.sharedMaterial!) { color = Palette.WhiteTransparent };
        flash.enabled = false;
        var flasher = flash.sceneObject.AddComponent<Flasher>();
        flasher.FlashSprite = flash;
        gallery.Flasher = flasher;
        return gallery;
    }

    public static GemsHint GemsHint(Transform parent)
    {
        var node = GalleryTemplates.Node("GemsHint", parent, Vector3.zero);
        var back = GalleryTemplates.Node("Back", node.transform, Vector3.zero);
        // The full qualification is needed because inside this class the plain name GemsHint means
        // the method, which hides the type.
        GalleryTemplates.Rounded(back.transform, "Balloon", global::Tesselune.Puzzle.Gallery.GemsHint.W_MAX, 180f, 40f, GalleryTemplates.Ink, Vector3.zero, 60);
        var hint = node.AddComponent<GemsHint>();
        hint.Back = back.transform;
        // The label is a sibling of Back, so moving or scaling the balloon leaves the text as it
        // is. It starts empty.
        var label = GalleryTemplates.Label(node.transform, "Text", false, 40, Color.white, new Vector3(0f, 0f, -0.1f), string.Empty, 61);
        label.MaxWidth = 740;
        hint.TextLabel = label;
        return hint;
    }

    public static SceneObject NoWorksMessage(Transform parent)
    {
        var node = GalleryTemplates.Node("NoWorksMessage", parent, new Vector3(0f, 120f, -1f));
        GalleryTheme.Ink(GalleryTemplates.Label(node.transform, "Caption", true, 56, GalleryTemplates.Ink, Vector3.zero, LocaleDict.GetWord("Gallery.YouHaveNoWorks"), 5));
        var hint = GalleryTemplates.Label(node.transform, "Hint", false, 44, GalleryTemplates.Quiet, new Vector3(0f, -120f, 0f), LocaleDict.GetWord("Gallery.GoToGallery"), 5);
        hint.MaxWidth = 900;
        return node;
    }

    private static ScrollView Page(string name, Transform parent, Vector3 position, float width, float viewHeight)
    {
        var node = GalleryTemplates.Node(name, parent, position, rect: true);
        // The cast works only because the node was made with rect: true, which gives it a
        // RectTransform.
        var area = (RectTransform)node.transform;
        area.sizeDelta = new Vector2(width, viewHeight);
        var box = node.AddComponent<BoxCollider2D>();
        // Reaches 200 past the view at the top and at the bottom, so the touch area also runs
        // under the bars.
        box.size = new Vector2(width, viewHeight + 400f);
        box.isTrigger = true;
        var content = (RectTransform)GalleryTemplates.Node("Content", node.transform, Vector3.zero, rect: true).transform;
        content.sizeDelta = new Vector2(width, viewHeight);
        var scroll = node.AddComponent<ScrollView>();
        // The axis (0, 1, 0) makes the page scroll vertically; the category rows pass (1, 0, 0).
        scroll.Setup(content, area, new Vector3(0f, 1f, 0f), 2.5f, 220f, 3f);
        return scroll;
    }

    private static void BuildTopBar(Gallery gallery, Transform root, float width, float height)
    {
        var bar = GalleryTemplates.Node("Top", root, new Vector3(0f, (height / 2f) - (TOP_BAR_HEIGHT / 2f), BARS_Z));
        // The shadow is 12 taller than the bar and 6 lower, so their top edges coincide and the 12
        // show below the bar.
        GalleryTemplates.ShadowUnder(bar.transform, width, TOP_BAR_HEIGHT + 12f, 0f, new Vector3(0f, -6f, 0.1f), 48, width, TOP_BAR_HEIGHT, 0f, Vector3.zero);
        // A piece of the field itself, over the list that scrolls beneath it: it follows the field's fade.
        ShadowSampler.Place(PanelMesh.Add(bar.transform, "Panel", PanelMesh.RoundedRect(width, TOP_BAR_HEIGHT, 0f, Color.white), GalleryTemplates.OpaqueMaterial, Vector3.zero, 49));

        // The margin of 48 plus half the disc's 100 places the centre: at a width of 1080, x is
        // -442 and the disc starts 48 from the edge.
        var menu = GalleryTemplates.Node("MenuButton", bar.transform, new Vector3((-width / 2f) + 48f + 50f, -10f, -0.2f));
        var menuView = GalleryTemplates.Node("View", menu.transform, Vector3.zero);
        GalleryTheme.Mesh(GalleryTemplates.Rounded(menuView.transform, "Disc", 100f, 100f, 50f, GalleryTemplates.Panel, Vector3.zero, 50), GalleryTemplates.Panel, GalleryTheme.NightPanel);
        GalleryTheme.Mesh(GalleryTemplates.Bars(menuView.transform, new Vector3(0f, 0f, -0.05f), GalleryTemplates.Ink, 51), GalleryTemplates.Ink, GalleryTheme.NightInk);
        gallery.MenuButton = Button(menu, menuView.transform, new Vector2(110f, 110f));

        var gems = GalleryTemplates.Node("GemsPanel", bar.transform, new Vector3((width / 2f) - 48f - 120f, -10f, -0.2f));
        var gemsView = GalleryTemplates.Node("View", gems.transform, Vector3.zero);
        GalleryTheme.Mesh(GalleryTemplates.Rounded(gemsView.transform, "Pill", 240f, 96f, 48f, GalleryTemplates.Panel, Vector3.zero, 50), GalleryTemplates.Panel, GalleryTheme.NightPanel);
        GalleryTemplates.Gem(gemsView.transform, new Vector3(-76f, 0f, -0.05f), 26f, 51);
        var panel = gems.AddComponent<GemsPanel>();
        panel.Label = GalleryTheme.Ink(GalleryTemplates.Label(gemsView.transform, "Count", true, 48, GalleryTemplates.Ink, new Vector3(24f, 0f, -0.05f), "0", 51));
        gallery.GemsPanel = panel;
        gallery.GemsButton = Button(gems, gemsView.transform, new Vector2(240f, 110f));
    }

    private static void BuildBottomBar(Gallery gallery, Transform root, float width, float height)
    {
        var shown = (-height / 2f) + (Gallery.BOTTOM_BAR_HEIGHT / 2f);
        // The bar starts BOTTOM_RAISE below its final centre, and Gallery.Bottom is the handle for
        // lifting it. Changing that constant moves the hidden position only.
        var bar = GalleryTemplates.Node("Bottom", root, new Vector3(0f, shown - Gallery.BOTTOM_RAISE, BARS_Z));
        gallery.Bottom = bar.transform;
        // Mirrors the top bar: the shift of 6 is upwards, so the 12 show above the bar.
        GalleryTemplates.ShadowUnder(bar.transform, width, Gallery.BOTTOM_BAR_HEIGHT + 12f, 0f, new Vector3(0f, 6f, 0.1f), 48, width, Gallery.BOTTOM_BAR_HEIGHT, 0f, Vector3.zero);
        GalleryTheme.Mesh(GalleryTemplates.OpaqueRounded(bar.transform, "Panel", width, Gallery.BOTTOM_BAR_HEIGHT, 0f, GalleryTemplates.Panel, Vector3.zero, 49), GalleryTemplates.Panel, GalleryTheme.NightPanel);
        // The order must match the page order and the indices used for TabMarks and for the three
        // buttons after the loop.
        var keys = new[] { "Gallery.Gallery", "Gallery.MyWorks", "Gallery.Import" };
        var tabs = new List<SelectScaleButton>();
        for (var i = 0; i < 3; i++)
        {
            // Gives the centres of three equal columns: -360, 0 and 360 at a width of 1080.
            var x = (i - 1) * width / 3f;
            var tab = GalleryTemplates.Node("Tab" + i, bar.transform, new Vector3(x, 20f, -0.2f));
            var view = GalleryTemplates.Node("View", tab.transform, Vector3.zero);
            GalleryTheme.Ink(GalleryTemplates.Label(view.transform, "Caption", true, 44, GalleryTemplates.Ink, Vector3.zero, LocaleDict.GetWord(keys[i]), 51));
            var mark = GalleryTemplates.Node("Mark", tab.transform, new Vector3(0f, -52f, 0f));
            GalleryTemplates.Rounded(mark.transform, "Pill", 96f, 10f, 5f, GalleryTemplates.Accent, Vector3.zero, 51);
            // Marks start hidden, so no tab looks selected until one is switched on through
            // TabMarks.
            mark.SetActive(false);
            gallery.TabMarks[i] = mark.transform;
            var box = tab.AddComponent<BoxCollider2D>();
            // Leaves 24 between neighbouring tap areas, so one touch point cannot hit two tabs.
            box.size = new Vector2((width / 3f) - 24f, 150f);
            box.isTrigger = true;
            var button = tab.AddComponent<SelectScaleButton>();
            button.Collider = box;
            button.View = view.transform;
            tabs.Add(button);
        }

        gallery.ToGallery = tabs[0];
        gallery.ToMyWorks = tabs[1];
        gallery.ToImport = tabs[2];
    }

    /// <summary>
    /// The collider stays on the node while the button is given the child View, so animating the
    /// view does not change the tap area.
    /// </summary>
    private static ScaleButton Button(SceneObject node, Transform view, Vector2 size)
    {
        var box = node.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = box;
        button.View = view;
        return button;
    }
}
