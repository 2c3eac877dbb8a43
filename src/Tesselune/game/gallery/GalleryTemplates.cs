/*
 * Draws the gallery's parts as meshes and labels, without image assets. The public builders create
 * nodes with Node, add panels, icons and text to them, attach the component that will run the
 * piece and fill its references before returning it. Icons, outlines and bands collect vertices,
 * colours and triangles in lists and end in Shape, while panels go through PanelMesh. The blended
 * and the opaque material are cached and shared, so a piece that needs its own tint or stencil
 * must replace the material on its renderer. Sorting orders are fixed per piece and build the
 * layering: panel, picture, wireframe, badge, then badge content.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>The gallery's pieces drawn in code: preview cells and their badges, category rows and bundle frames.</summary>
public static class GalleryTemplates
{
    public const float CELL_PANEL = 430f;
    public const float ROW_HEIGHT = 920f;
    public const float BUNDLE_HEIGHT = 1000f;
    /// <summary>
    /// The picture's size before the anchor's zoom; BundleFrame divides by it to find the zoom that
    /// covers a wide frame.
    /// </summary>
    public const float BUNDLE_PREVIEW_SIZE = 600f;
    public const float CAPTION_HEIGHT = 84f;
    public const float CAPTION_GAP = 42f;
    /// <summary>
    /// Height of the rectangle that the caption line is stretched to. CaptionLine divides the
    /// thickness and the drop by it, so changing it alone keeps both at their size in design units.
    /// </summary>
    public const float CAPTION_LINE_HEIGHT = 42f;
    public const float CAPTION_LINE_THICKNESS = 3f;
    public const float CAPTION_LINE_DROP = 7f;

    /// <summary>How much the preview is at least enlarged in its frame, so that the picture fills it edge to edge.</summary>
    public const float BUNDLE_PREVIEW_ZOOM = 1.75f;

    /// <summary>
    /// The day colour of text and icons. Where a piece follows the theme, it is passed to
    /// GalleryTheme along with, or in place of, a night colour.
    /// </summary>
    public static readonly Color Ink = new(0.18f, 0.19f, 0.26f, 1f);
    public static readonly Color Quiet = new(0.55f, 0.56f, 0.62f, 1f);
    public static readonly Color Accent = new(0.93f, 0.42f, 0.36f, 1f);
    public static readonly Color Teal = new(0.16f, 0.6f, 0.56f, 1f);
    public static readonly Color Gold = new(0.96f, 0.72f, 0.18f, 1f);
    public static readonly Color GoldDeep = new(0.85f, 0.55f, 0.08f, 1f);
    public static readonly Color Panel = new(1f, 1f, 1f, 1f);
    public static readonly Color Shadow = new(0.1f, 0.1f, 0.15f, 0.08f);
    public static readonly Color Unaffordable = new(0.85f, 0.15f, 0.12f, 1f);

    /// <summary>
    /// Filled on first use by the Material property, which also makes a new one when the cached
    /// material is no longer alive.
    /// </summary>
    private static Material? s_material;
    private static Material? s_opaqueMaterial;

    static GalleryTemplates()
    {
        // Drops both caches when the engine resets, so the next use creates fresh materials. Being
        // in the static constructor, the subscription is made once.
        EngineLoop.Resetting += () => (s_material, s_opaqueMaterial) = (null, null);
    }

    /// <summary>The one vertex-colour material of the gallery's panels, badges and icons.</summary>
    public static Material Material => s_material != null && s_material.IsAlive ? s_material : s_material = MessageDialogScene.VertexColorMaterial();

    /// <summary>
    /// The same for what is opaque in either theme (the field, the cells' and bars' panels): blending would read
    /// every pixel behind them for nothing.
    /// </summary>
    public static Material OpaqueMaterial => s_opaqueMaterial != null && s_opaqueMaterial.IsAlive ? s_opaqueMaterial : s_opaqueMaterial = Opaque();

    public static SceneObject Node(string name, Transform parent, Vector3 position, bool rect = false)
    {
        // Takes over the parent's layer, so a piece lands on the same layer as the tree it is put
        // into.
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        if (rect)
        {
            // Added before parenting and positioning, so that both act on the RectTransform that
            // callers later cast node.transform to.
            node.AddComponent<RectTransform>();
        }

        // With false the local values are kept and the parent's scale applies. Keeping the world
        // pose instead would cancel the scene root's scale and break the layout in design units.
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node;
    }

    /// <summary>
    /// Draws with the blended material, so translucent colours and overlapping pieces work;
    /// OpaqueRounded is the choice for solid panels.
    /// </summary>
    public static MeshRenderer Rounded(Transform parent, string name, float width, float height, float radius, Color color, Vector3 position, int order) =>
        PanelMesh.Add(parent, name, PanelMesh.RoundedRect(width, height, radius, color), Material, position, order);

    /// <summary>A rounded panel whose day and night colours are both opaque, drawn without blending.</summary>
    public static MeshRenderer OpaqueRounded(Transform parent, string name, float width, float height, float radius, Color color, Vector3 position, int order) =>
        PanelMesh.Add(parent, name, PanelMesh.RoundedRect(width, height, radius, color), OpaqueMaterial, position, order);

    /// <summary>
    /// A soft shadow under an opaque panel that the same parent draws over it: only what shows around the panel is
    /// drawn. The positions are both the parent's.
    /// </summary>
    public static MeshRenderer ShadowUnder(Transform parent, float width, float height, float radius, Vector3 position, int order,
        float panelWidth, float panelHeight, float panelRadius, Vector3 panelPosition)
    {
        // The mesh is built around the shadow's own origin, so the panel's centre is converted to
        // it. For a panel at y 0 and a shadow at y -6 the centre is y 6.
        var centre = new Vector2(panelPosition.x - position.x, panelPosition.y - position.y);
        var mesh = PanelMesh.RoundedRectUnder(width, height, radius, Shadow, panelWidth, panelHeight, panelRadius, centre);
        return PanelMesh.Add(parent, "Shadow", mesh, Material, position, order);
    }

    public static TextLabel Label(Transform parent, string name, bool bold, int size, Color color, Vector3 position, string text, int order)
    {
        var label = MessageDialogScene.AddLabel(parent, name, bold ? Fonts.PtSans_bold : Fonts.PtSans_reg, size, color, position, text);
        // The order is set here because AddLabel takes none; text must be ordered above the panel
        // it stands on.
        label.SortingOrder = order;
        return label;
    }

    /// <summary>A cell: a white rounded panel, the artwork as a small puzzle with outlines, and a round tap target.</summary>
    public static PreviewButton PreviewButton(Transform parent)
    {
        var node = Node("PreviewButton", parent, Vector3.zero, rect: true);
        var panelAt = new Vector3(0f, 0f, 0.1f);
        // The shadow spans y -225 to 213 and the panel -215 to 215, so it shows 10 below, 4 at
        // either side and nothing above.
        ShadowUnder(node.transform, CELL_PANEL + 8f, CELL_PANEL + 8f, 36f, new Vector3(0f, -6f, 0.2f), 1, CELL_PANEL, CELL_PANEL, 32f, panelAt);
        GalleryTheme.Mesh(OpaqueRounded(node.transform, "Panel", CELL_PANEL, CELL_PANEL, 32f, Panel, panelAt, 2), Panel, GalleryTheme.NightPanel);

        var puzzleNode = Node("Puzzle", node.transform, new Vector3(0f, 0f, -0.1f));
        // The mesh components go on before Puzzle and WireframeView, so both can find them from
        // the moment they are added.
        puzzleNode.AddComponent<MeshFilter>();
        puzzleNode.AddComponent<MeshRenderer>().sortingOrder = 3;
        // A child of the puzzle, so it follows the picture's movement and scale; order 4 keeps the
        // lines over the picture's 3.
        var wire = Node("Wireframe", puzzleNode.transform, new Vector3(0f, 0f, -0.05f));
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = 4;
        var puzzle = puzzleNode.AddComponent<Puzzle>();
        puzzle.Wireframe = wire.AddComponent<WireframeView>();
        puzzle.Wireframe.LineWidth = 1f;

        var collider = node.AddComponent<CircleCollider2D>();
        // The tap circle comes from the grid's cell size and not from CELL_PANEL, so changing the
        // panel's size leaves the touch area alone.
        collider.radius = Gallery.CELL_SIZE.x / 2f;
        collider.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = collider;
        var preview = node.AddComponent<PreviewButton>();
        preview.Puzzle = puzzle;
        preview.Button = button;
        // A press goes straight to the preview, which decides itself whether to switch to
        // gameplay.
        button.OnPressed += (_, _) => preview.TrySwitchToGameplay();
        return preview;
    }

    public static PreviewFrames PreviewFrames(Transform parent)
    {
        // The small positive z lies between a cell's panel at 0.1 and its puzzle at -0.1 when the
        // parent is the cell.
        var node = Node("PreviewFrames", parent, new Vector3(0f, 0f, 0.06f));
        var frames = node.AddComponent<PreviewFrames>();
        var day0 = new Color(0.9f, 0.89f, 0.86f, 1f);
        var day1 = new Color(0.94f, 0.93f, 0.9f, 1f);
        // Two nested outlines with 8 between their centre lines: (390 - 374) / 2. The day colour
        // is given twice, to the mesh that is drawn first and to the theme that swaps it with the
        // night colour.
        frames.Frame0 = GalleryTheme.Mesh(Outline(node.transform, "Frame0", 390f, day0, 2), day0, GalleryTheme.NightFrame0);
        frames.Frame1 = GalleryTheme.Mesh(Outline(node.transform, "Frame1", 374f, day1, 2), day1, GalleryTheme.NightFrame1);
        return frames;
    }

    public static void NewLabel(Transform parent, Vector3 position)
    {
        // The badge adds its own offset to the position it is given, so callers pass the anchor
        // point and not the pill's centre. GemsLabel, VideoLabel and DeleteButton do the same with
        // other offsets.
        var node = Node("NewLabel", parent, position + new Vector3(30f, -8f, -0.3f));
        Rounded(node.transform, "Pill", 110f, 52f, 26f, Accent, Vector3.zero, 6);
        Label(node.transform, "Text", true, 32, Color.white, new Vector3(0f, 0f, -0.05f), "NEW", 7);
    }

    public static GemsLabel GemsLabel(Transform parent, Vector3 position)
    {
        var node = Node("GemsLabel", parent, position + new Vector3(-20f, 0f, -0.3f));
        Rounded(node.transform, "Pill", 150f, 60f, 30f, new Color(1f, 0.97f, 0.88f, 1f), Vector3.zero, 6);
        Gem(node.transform, new Vector3(-42f, 0f, -0.05f), 20f, 7);
        var label = node.AddComponent<GemsLabel>();
        // The cost starts empty and sits right of the centre to leave room for the gem at -42.
        label.Label = Label(node.transform, "Cost", true, 36, Ink, new Vector3(18f, 0f, -0.05f), string.Empty, 7);
        // Both colours must be set here, since the label picks between them by whether the price
        // can be paid.
        label.AvailableTextColor = Ink;
        label.NotAvailableTextColor = Unaffordable;
        return label;
    }

    public static VideoLabel VideoLabel(Transform parent, Vector3 position)
    {
        var node = Node("VideoLabel", parent, position + new Vector3(-30f, 0f, -0.3f));
        Rounded(node.transform, "Pill", 150f, 60f, 30f, Teal, Vector3.zero, 6);
        Triangle(node.transform, new Vector3(-44f, 0f, -0.05f), 15f, Color.white, 7);
        var badge = node.AddComponent<VideoLabel>();
        badge.Label = Label(node.transform, "Counter", true, 34, Color.white, new Vector3(16f, 0f, -0.05f), string.Empty, 7);
        return badge;
    }

    public static Button DeleteButton(Transform parent, Vector3 position)
    {
        var node = Node("DeleteArtwork", parent, position + new Vector3(-10f, -10f, -0.3f));
        var view = Node("View", node.transform, Vector3.zero);
        Rounded(view.transform, "Disc", 76f, 76f, 38f, new Color(0.95f, 0.93f, 0.91f, 1f), Vector3.zero, 6);
        Cross(view.transform, new Vector3(0f, 0f, -0.05f), 16f, Accent, 7);
        var box = node.AddComponent<BoxCollider2D>();
        // The tap area reaches 10 past the disc of 76 on each side, which makes the small button
        // easier to hit.
        box.size = new Vector2(96f, 96f);
        box.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = box;
        button.View = view.transform;
        return button;
    }

    /// <summary>A category row: the caption between its two lines, and the horizontal strip of cells.</summary>
    public static CategoryFrame CategoryFrame(Transform parent)
    {
        var node = Node("CategoryFrame", parent, Vector3.zero);
        var frame = node.AddComponent<CategoryFrame>();
        var width = Background.Width;
        var caption = CategoryCaptionContainer.Create(node.transform);
        // The row's origin is its top edge: the caption and the strip are placed downwards from it
        // with negative y.
        caption.transform.localPosition = new Vector3(0f, -30f, -0.2f);
        frame.Caption = caption.Caption;

        // Puts the strip's centre one horizontal cell size below -60. With a size of 460, the
        // strip of 920 would run from -60 to -980.
        var list = Node("Row", node.transform, new Vector3(0f, -60f - (Gallery.HORIZONTAL_CELL_SIZE), 0f), rect: true);
        var area = (RectTransform)list.transform;
        area.sizeDelta = new Vector2(width, ROW_HEIGHT);
        var box = list.AddComponent<BoxCollider2D>();
        // The visible area is one screen wide, but the collider is four, reaching one and a half
        // screens past either side.
        box.size = new Vector2(width * 4f, ROW_HEIGHT);
        box.isTrigger = true;
        var content = (RectTransform)Node("Content", list.transform, Vector3.zero, rect: true).transform;
        var scroll = list.AddComponent<ScrollView>();
        scroll.Setup(content, area, new Vector3(1f, 0f, 0f), 2.5f, 160f, 3f);

        // A notch turns the row by one column; less would snap back to where it was.
        scroll.WheelStep = Tesselune.Puzzle.Gallery.CategoryFrame.CELL_PITCH;
        frame.ScrollView = scroll;
        return frame;
    }

    /// <summary>
    /// A category caption: the label centred between two quiet lines that fade out towards the screen's edges,
    /// laid out in a row 48 from each edge and 42 from the caption.
    /// </summary>
    public static CategoryCaptionContainer CategoryCaption(Transform parent)
    {
        var node = Node("CategoryCaption", parent, Vector3.zero, rect: true);
        ((RectTransform)node.transform).sizeDelta = new Vector2(Background.Width, CAPTION_HEIGHT);
        var row = node.AddComponent<HorizontalLayoutGroup>();
        // Without forced expansion the children keep their own sizes, and the group centres them
        // with the gap between.
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = CAPTION_GAP;
        var container = node.AddComponent<CategoryCaptionContainer>();

        // The layout group places children in the order they are created, so left line, label and
        // right line must stay in this sequence.
        var left = CaptionLine(node.transform, "LeftLine", fadeToLeft: true);
        var label = Node("Caption", node.transform, Vector3.zero, rect: true).AddComponent<TextLabel>();
        label.Font = Fonts.PtSans_bold;
        label.FontSize = 52;
        label.Color = Ink;
        GalleryTheme.Ink(label);
        label.SortingOrder = 5;
        label.Horizontal = HorizontalAlignment.Center;
        label.Vertical = VerticalAlignment.Center;
        label.RectBind = RectBindMode.DriveSize;
        // Sits on the label's own node and is exposed as container.Caption, so callers set a
        // localized text and not a raw string.
        var localized = label.sceneObject.AddComponent<Localized>();
        localized.Label = label;
        container.Caption = localized;
        var right = CaptionLine(node.transform, "RightLine", fadeToLeft: false);
        var caption = label.sceneObject.AddComponent<CategoryCaption>();
        // CaptionLine leaves both lines at zero width, so they are handed to CategoryCaption,
        // which can only be wired once the right line exists.
        caption.SideRects = new RectTransform?[] { left, right };
        return container;
    }

    /// <summary>
    /// A bundle frame: a tall panel in the bundle's colours whose shape masks the preview, so the picture fills
    /// the frame to its rounded edges; bands of the frame's colour behind the title and the button keep them readable.
    /// </summary>
    public static BundleFrame BundleFrame(Transform parent)
    {
        var node = Node("BundleFrame", parent, Vector3.zero);
        var frame = node.AddComponent<BundleFrame>();
        // Leaves 48 free at each side of the screen.
        var width = Background.Width - 96f;
        const float height = BUNDLE_HEIGHT;
        // The frame's origin is its top edge, so the panel of 1000 is centred at -500. Order 1
        // draws it before the masked pieces, which start at 2 and need its stencil values.
        frame.BackgroundRenderer = Rounded(node.transform, "Background", width, height, 40f, Color.white, new Vector3(0f, -height / 2f, 0.3f), 1);
        // A separate material, because setting the stencil on the shared one would make the other
        // panels write the mask too.
        frame.BackgroundRenderer.sharedMaterial = new Material(Material) { stencilRef = global::Tesselune.Puzzle.Gallery.BundleFrame.MASK, stencilPass = StencilOp.Replace };

        var anchor = Node("PreviewAnchor", node.transform, new Vector3(0f, -height / 2f, 0f));
        // On a wide screen the frame widens: the picture grows with it, so that it still reaches past both sides.
        var zoom = MathF.Max(BUNDLE_PREVIEW_ZOOM, (width + 60f) / BUNDLE_PREVIEW_SIZE);
        // At a screen width of 1080 the frame is 984 and 1044 / 600 = 1.74, so the minimum of 1.75
        // wins and the picture is 1050 wide. At 1536 the frame is 1440, the zoom 1500 / 600 = 2.5,
        // and the picture reaches 30 past either side. The z scale stays 1, so depth offsets are
        // not stretched.
        anchor.transform.localScale = new Vector3(zoom, zoom, 1f);
        // A radius of half the size turns the rounded rectangle into a disc. As a child of the
        // anchor it grows with the picture.
        frame.GlowRenderer = Rounded(anchor.transform, "Glow", 560f, 560f, 280f, Color.white, new Vector3(0f, -60f, 0.2f), 2);
        frame.GlowRenderer.sharedMaterial = global::Tesselune.Puzzle.Gallery.BundleFrame.Masked(Material);
        var puzzleNode = Node("Puzzle", anchor.transform, Vector3.zero);
        puzzleNode.AddComponent<MeshFilter>();
        puzzleNode.AddComponent<MeshRenderer>().sortingOrder = 3;
        var wire = Node("Wireframe", puzzleNode.transform, new Vector3(0f, 0f, -0.05f));
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = 4;
        var puzzle = puzzleNode.AddComponent<Puzzle>();
        puzzle.Wireframe = wire.AddComponent<WireframeView>();
        frame.Puzzle = puzzle;
        // With a height of 1000, the top band is solid to -240 and gone at -400, the bottom one
        // solid from -1000 to -780 and gone at -600. The 200 between them show the picture
        // uncovered.
        frame.Bands = new MeshRenderer?[]
        {
            Band(node.transform, "TopBand", width, 0f, -240f, -400f, 5),
            Band(node.transform, "BottomBand", width, -height, -height + 220f, -height + 400f, 5),
        };

        // The title at -100 and the description at -175 lie on the solid part of the top band,
        // which ends at -240, and one order above it.
        var title = Label(node.transform, "Title", true, 84, Color.white, new Vector3(0f, -100f, -0.5f), string.Empty, 6);
        var name = title.sceneObject.AddComponent<Localized>();
        name.Label = title;
        frame.Name = name;
        var line = Label(node.transform, "Description", false, 40, new Color(1f, 1f, 1f, 0.85f), new Vector3(0f, -175f, -0.5f), string.Empty, 6);
        var description = line.sceneObject.AddComponent<Localized>();
        description.Label = line;
        frame.Description = description;

        // The middle of the bottom band's solid part: -890, between -1000 and -780. The unlock
        // button and the pay buttons share this place, and neither is hidden here.
        var buttonAt = new Vector3(0f, -height + 110f, -0.6f);
        var unlock = MessageDialogScene.AddButton<TextScaleButton>(node.transform, "GetNow", new Vector2(420f, 124f), Accent, Color.white, buttonAt, string.Empty);
        // The button face gets 7 and its caption 8, both above the bands' 5.
        Order(unlock.transform, 7);
        frame.UnlockButton = unlock;

        // A light price button: the price reads dark while affordable and red while not.
        var buttons = Node("PayButtons", node.transform, buttonAt).AddComponent<BundlePayButtons>();
        var pay = MessageDialogScene.AddButton<GemsButton>(buttons.transform, "Pay", new Vector2(420f, 124f), Panel, Ink, Vector3.zero, string.Empty);
        Order(pay.transform, 7);
        pay.AvailableTextColor = Ink;
        pay.NotAvailableTextColor = Unaffordable;
        // The caption is found by its node name, so renaming it would leave Text null and skip the
        // shift below.
        pay.Text = pay.transform.Find("Caption")?.GetComponent<TextLabel>();
        if (pay.Text != null)
        {
            // Moves the price right to make room for the gem, which covers x -96 to -44.
            pay.Text.transform.localPosition = new Vector3(24f, 0f, -0.05f);
        }

        // Order 9 puts the gem above the button's face at 7 and its caption at 8.
        Gem(pay.transform, new Vector3(-70f, 0f, -0.05f), 26f, 9);
        buttons.Gems = pay;
        frame.PurchaseButton = buttons;
        return frame;
    }

    /// <summary>A faceted gem in gold.</summary>
    public static void Gem(Transform parent, Vector3 position, float size, int order)
    {
        // Points 0 to 3 run along the upper outline, 4 is the bottom tip, 5 and 6 are the inner
        // corners. The size is half the width: at 26 the gem is 52 wide and reaches from 18.2
        // above its origin to 26 below.
        var vertices = new List<Vector3>
        {
            new(-size, size * 0.15f, 0f), new(-size * 0.55f, size * 0.7f, 0f), new(size * 0.55f, size * 0.7f, 0f), new(size, size * 0.15f, 0f), new(0f, -size, 0f),
            new(-size * 0.35f, size * 0.15f, 0f), new(size * 0.35f, size * 0.15f, 0f),
        };
        // Only the tip is darker, so the lower facets shade towards it by vertex interpolation.
        var colors = new List<Color> { Gold, Gold, Gold, Gold, GoldDeep, Gold, Gold };
        // The first four triangles form the upper part, the last three meet in the tip. The
        // numbers index the vertex list, so inserting a point means renumbering them.
        var triangles = new List<int> { 0, 1, 5, 1, 2, 5, 2, 6, 5, 2, 3, 6, 0, 5, 4, 5, 6, 4, 6, 3, 4 };
        Shape(parent, "Gem", vertices, colors, triangles, position, order);
    }

    public static void Triangle(Transform parent, Vector3 position, float size, Color color, int order)
    {
        // Points to the right, with the origin inside: at size 15 it runs from x -9 to 15 and is
        // 30 high.
        var vertices = new List<Vector3> { new(-size * 0.6f, size, 0f), new(size, 0f, 0f), new(-size * 0.6f, -size, 0f) };
        Shape(parent, "Play", vertices, new List<Color> { color, color, color }, new List<int> { 0, 1, 2 }, position, order);
    }

    public static void Cross(Transform parent, Vector3 position, float size, Color color, int order)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        // Both diagonals go into the same lists, so the cross is one mesh and one renderer.
        Stroke(vertices, colors, triangles, new Vector2(-size, -size), new Vector2(size, size), 8f, color);
        Stroke(vertices, colors, triangles, new Vector2(-size, size), new Vector2(size, -size), 8f, color);
        Shape(parent, "Cross", vertices, colors, triangles, position, order);
    }

    /// <summary>Three bars: the menu icon.</summary>
    public static MeshRenderer Bars(Transform parent, Vector3 position, Color color, int order)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var i = -1; i <= 1; i++)
        {
            // The bars are centred at -18, 0 and 18. With a thickness of 7 there are 11 between
            // them, and the caps make each 55 long.
            Stroke(vertices, colors, triangles, new Vector2(-24f, i * 18f), new Vector2(24f, i * 18f), 7f, color);
        }

        return Shape(parent, "Bars", vertices, colors, triangles, position, order);
    }

    /// <summary>
    /// A band across the frame, solid from <paramref name="edge"/> to <paramref name="solidTo"/> and fading out by
    /// <paramref name="clearAt"/>; white, tinted by its own masked material.
    /// </summary>
    private static MeshRenderer Band(Transform parent, string name, float width, float edge, float solidTo, float clearAt, int order)
    {
        var h = width / 2f;
        var solid = Color.white;
        var clear = new Color(1f, 1f, 1f, 0f);
        // The points go in pairs from the edge to the solid limit to the clear limit. The order of
        // heights may rise or fall, which lets the same code draw the top band downwards and the
        // bottom band upwards.
        var vertices = new List<Vector3>
        {
            new(-h, edge, 0f), new(h, edge, 0f), new(h, solidTo, 0f), new(-h, solidTo, 0f), new(h, clearAt, 0f), new(-h, clearAt, 0f),
        };
        var colors = new List<Color> { solid, solid, solid, solid, clear, clear };
        var triangles = new List<int> { 0, 1, 2, 0, 2, 3, 3, 2, 4, 3, 4, 5 };
        var renderer = Shape(parent, name, vertices, colors, triangles, new Vector3(0f, 0f, -0.3f), order);
        // Replaces the shared material that Shape assigned, so the band is cut to the frame's
        // rounded outline.
        renderer.sharedMaterial = global::Tesselune.Puzzle.Gallery.BundleFrame.Masked(Material);
        return renderer;
    }

    // A unit line scaled to its layout rectangle, solid at the caption's side and fading out at the other.
    private static RectTransform CaptionLine(Transform parent, string name, bool fadeToLeft)
    {
        var node = Node(name, parent, Vector3.zero, rect: true);
        var rect = (RectTransform)node.transform;
        rect.sizeDelta = new Vector2(0f, CAPTION_LINE_HEIGHT);
        var scaler = node.AddComponent<RectObjectScaler>();
        scaler.Transform = rect;
        // Half the thickness as a share of the rectangle's height: 3 / 42 / 2 is about 0.036,
        // which becomes 1.5 on either side once scaled by 42.
        var half = CAPTION_LINE_THICKNESS / CAPTION_LINE_HEIGHT / 2f;
        var solid = Quiet;
        // Keeps the line's own colour and changes only alpha, so the fade does not drift towards
        // another hue.
        var clear = new Color(Quiet.r, Quiet.g, Quiet.b, 0f);
        // The outer end is the transparent one. The left line has it at -0.5 and the right line at
        // 0.5, so both are solid next to the caption.
        var (outer, inner) = fadeToLeft ? (-0.5f, 0.5f) : (0.5f, -0.5f);
        var vertices = new List<Vector3> { new(outer, -half, 0f), new(outer, half, 0f), new(inner, half, 0f), new(inner, -half, 0f) };
        // The label's box holds its descenders: the line sits a little below the box's middle, level with the letters'.
        var level = new Vector3(0f, -CAPTION_LINE_DROP / CAPTION_LINE_HEIGHT, 0f);
        Shape(node.transform, "Line", vertices, new List<Color> { clear, clear, solid, solid }, new List<int> { 0, 1, 2, 0, 2, 3 }, level, 5);
        return rect;
    }

    private static Renderer Outline(Transform parent, string name, float size, Color color, int order)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var h = size / 2f;
        var corners = new[] { new Vector2(-h, -h), new Vector2(h, -h), new Vector2(h, h), new Vector2(-h, h) };
        for (var i = 0; i < 4; i++)
        {
            // The remainder joins the last corner back to the first, and the strokes' extended
            // ends fill the corner squares.
            Stroke(vertices, colors, triangles, corners[i], corners[(i + 1) % 4], 3f, color);
        }

        return Shape(parent, name, vertices, colors, triangles, Vector3.zero, order);
    }

    /// <summary>
    /// Appends one thick line as a quad to lists that may already hold others. The two points must
    /// differ, since their difference gives the direction. From (-24, 0) to (24, 0) with thickness
    /// 7, the side offset is (0, 3.5) and the corners lie at x -27.5 and 27.5, y -3.5 and 3.5.
    /// </summary>
    private static void Stroke(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = (to - from).normalized;
        var side = new Vector2(-along.y, along.x) * (thickness / 2f);
        // Lengthens both ends by half the thickness, so that strokes meeting at a right angle
        // leave no notch.
        from -= along * (thickness / 2f);
        to += along * (thickness / 2f);
        // Must be read before the new points are added: it is the index of this quad's first
        // corner.
        var n = vertices.Count;
        vertices.Add(new Vector3(from.x + side.x, from.y + side.y, 0f));
        vertices.Add(new Vector3(to.x + side.x, to.y + side.y, 0f));
        vertices.Add(new Vector3(to.x - side.x, to.y - side.y, 0f));
        vertices.Add(new Vector3(from.x - side.x, from.y - side.y, 0f));
        for (var i = 0; i < 4; i++)
        {
            // One colour per added vertex keeps the colour list as long as the vertex list.
            colors.Add(color);
        }

        triangles.AddRange(new[] { n, n + 2, n + 1, n, n + 3, n + 2 });
    }

    /// <summary>
    /// Last step of the drawn shapes: the colour list must match the vertices one to one, and the
    /// triangles must index into them. It makes a new mesh on each call and uses the blended
    /// material; a caller that needs another replaces it on the returned renderer.
    /// </summary>
    private static MeshRenderer Shape(Transform parent, string name, List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector3 position, int order)
    {
        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        // Set after the vertices, because the indices refer to them; 0 is the mesh's only submesh.
        mesh.SetTriangles(triangles, 0);
        return PanelMesh.Add(parent, name, mesh, Material, position, order);
    }

    private static void Order(Transform button, int order)
    {
        // A missing renderer or caption is skipped without an error, so a button lacking one of
        // them keeps that part's order unchanged.
        if (button.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.sortingOrder = order;
        }

        if (button.Find("Caption")?.GetComponent<TextLabel>() is { } caption)
        {
            caption.SortingOrder = order + 1;
        }
    }

    private static Material Opaque()
    {
        var material = MessageDialogScene.VertexColorMaterial();
        // Only the blend mode differs from the blended material. OpaqueMaterial caches the result,
        // so this runs again only when the cached one is gone or no longer alive.
        material.blendMode = BlendMode.Opaque;
        return material;
    }
}
