using System;
using System.Collections.Generic;
using Tesselune.Engine;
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
    public const float BUNDLE_PREVIEW_SIZE = 500f;

    public static readonly Color Ink = new(0.18f, 0.19f, 0.26f, 1f);
    public static readonly Color Quiet = new(0.55f, 0.56f, 0.62f, 1f);
    public static readonly Color Accent = new(0.93f, 0.42f, 0.36f, 1f);
    public static readonly Color Teal = new(0.16f, 0.6f, 0.56f, 1f);
    public static readonly Color Gold = new(0.96f, 0.72f, 0.18f, 1f);
    public static readonly Color GoldDeep = new(0.85f, 0.55f, 0.08f, 1f);
    public static readonly Color Panel = new(1f, 1f, 1f, 1f);
    public static readonly Color Shadow = new(0.1f, 0.1f, 0.15f, 0.08f);

    private static Material? s_material;

    static GalleryTemplates()
    {
        EngineLoop.Resetting += () => s_material = null;
    }

    /// <summary>The one vertex-colour material of the gallery's panels, badges and icons.</summary>
    public static Material Material => s_material != null && s_material.IsAlive ? s_material : s_material = MessageDialogScene.VertexColorMaterial();

    public static SceneObject Node(string name, Transform parent, Vector3 position, bool rect = false)
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        if (rect)
        {
            node.AddComponent<RectTransform>();
        }

        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node;
    }

    public static MeshRenderer Rounded(Transform parent, string name, float width, float height, float radius, Color color, Vector3 position, int order) =>
        PanelMesh.Add(parent, name, PanelMesh.RoundedRect(width, height, radius, color), Material, position, order);

    public static TextLabel Label(Transform parent, string name, bool bold, int size, Color color, Vector3 position, string text, int order)
    {
        var label = MessageDialogScene.AddLabel(parent, name, bold ? Fonts.PtSans_bold : Fonts.PtSans_reg, size, color, position, text);
        label.SortingOrder = order;
        return label;
    }

    /// <summary>A cell: a white rounded panel, the artwork as a small puzzle with outlines, and a round tap target.</summary>
    public static PreviewButton PreviewButton(Transform parent)
    {
        var node = Node("PreviewButton", parent, Vector3.zero, rect: true);
        Rounded(node.transform, "Shadow", CELL_PANEL + 8f, CELL_PANEL + 8f, 36f, Shadow, new Vector3(0f, -6f, 0.2f), 1);
        Rounded(node.transform, "Panel", CELL_PANEL, CELL_PANEL, 32f, Panel, new Vector3(0f, 0f, 0.1f), 2);

        var puzzleNode = Node("Puzzle", node.transform, new Vector3(0f, 0f, -0.1f));
        puzzleNode.AddComponent<MeshFilter>();
        puzzleNode.AddComponent<MeshRenderer>().sortingOrder = 3;
        var wire = Node("Wireframe", puzzleNode.transform, new Vector3(0f, 0f, -0.05f));
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = 4;
        var puzzle = puzzleNode.AddComponent<Puzzle>();
        puzzle.Wireframe = wire.AddComponent<WireframeView>();
        puzzle.Wireframe.LineWidth = 1f;

        var collider = node.AddComponent<CircleCollider2D>();
        collider.radius = Gallery.CELL_SIZE.x / 2f;
        collider.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = collider;
        var preview = node.AddComponent<PreviewButton>();
        preview.Puzzle = puzzle;
        preview.Button = button;
        button.OnPressed += (_, _) => preview.TrySwitchToGameplay();
        return preview;
    }

    public static PreviewFrames PreviewFrames(Transform parent)
    {
        var node = Node("PreviewFrames", parent, new Vector3(0f, 0f, 0.06f));
        var frames = node.AddComponent<PreviewFrames>();
        frames.Frame0 = Outline(node.transform, "Frame0", 390f, new Color(0.9f, 0.89f, 0.86f, 1f), 2);
        frames.Frame1 = Outline(node.transform, "Frame1", 374f, new Color(0.94f, 0.93f, 0.9f, 1f), 2);
        return frames;
    }

    public static void NewLabel(Transform parent, Vector3 position)
    {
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
        label.Label = Label(node.transform, "Cost", true, 36, Ink, new Vector3(18f, 0f, -0.05f), string.Empty, 7);
        label.AvailableTextColor = Ink;
        label.NotAvailableTextColor = new Color(0.85f, 0.15f, 0.12f, 1f);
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
        box.size = new Vector2(96f, 96f);
        box.isTrigger = true;
        var button = node.AddComponent<ScaleButton>();
        button.Collider = box;
        button.View = view.transform;
        return button;
    }

    /// <summary>A category row: the caption, a quiet line beside it, and the horizontal strip of cells.</summary>
    public static CategoryFrame CategoryFrame(Transform parent)
    {
        var node = Node("CategoryFrame", parent, Vector3.zero);
        var frame = node.AddComponent<CategoryFrame>();
        var width = Background.Width;
        var caption = Label(node.transform, "Caption", true, 52, Ink, new Vector3((-width / 2f) + 48f, -30f, -0.2f), string.Empty, 5);
        caption.Horizontal = HorizontalAlignment.Left;
        var localized = caption.sceneObject.AddComponent<Localized>();
        localized.Label = caption;
        frame.Caption = localized;

        var list = Node("Row", node.transform, new Vector3(0f, -60f - (Gallery.HORIZONTAL_CELL_SIZE), 0f), rect: true);
        var area = (RectTransform)list.transform;
        area.sizeDelta = new Vector2(width, ROW_HEIGHT);
        var box = list.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width * 4f, ROW_HEIGHT);
        box.isTrigger = true;
        var content = (RectTransform)Node("Content", list.transform, Vector3.zero, rect: true).transform;
        var scroll = list.AddComponent<ScrollView>();
        scroll.Setup(content, area, new Vector3(1f, 0f, 0f), 2.5f, 160f, 3f);
        frame.ScrollView = scroll;
        return frame;
    }

    /// <summary>A bundle frame: a tall panel in the bundle's colours with a glow, the preview, the title and its button.</summary>
    public static BundleFrame BundleFrame(Transform parent)
    {
        var node = Node("BundleFrame", parent, Vector3.zero);
        var frame = node.AddComponent<BundleFrame>();
        var width = Background.Width - 96f;
        const float height = BUNDLE_HEIGHT;
        frame.BackgroundRenderer = Rounded(node.transform, "Background", width, height, 40f, Color.white, new Vector3(0f, -height / 2f, 0.3f), 1);
        frame.BackgroundRenderer.sharedMaterial = new Material(Material);

        var anchor = Node("PreviewAnchor", node.transform, new Vector3(0f, -height / 2f, 0f));
        frame.GlowRenderer = Rounded(anchor.transform, "Glow", 560f, 560f, 280f, Color.white, new Vector3(0f, -60f, 0.2f), 2);
        frame.GlowRenderer.sharedMaterial = new Material(Material);
        var puzzleNode = Node("Puzzle", anchor.transform, Vector3.zero);
        puzzleNode.AddComponent<MeshFilter>();
        puzzleNode.AddComponent<MeshRenderer>().sortingOrder = 3;
        var wire = Node("Wireframe", puzzleNode.transform, new Vector3(0f, 0f, -0.05f));
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = 4;
        var puzzle = puzzleNode.AddComponent<Puzzle>();
        puzzle.Wireframe = wire.AddComponent<WireframeView>();
        frame.Puzzle = puzzle;

        var title = Label(node.transform, "Title", true, 84, Color.white, new Vector3(0f, -100f, -0.5f), string.Empty, 5);
        var name = title.sceneObject.AddComponent<Localized>();
        name.Label = title;
        frame.Name = name;
        var line = Label(node.transform, "Description", false, 40, new Color(1f, 1f, 1f, 0.85f), new Vector3(0f, -175f, -0.5f), string.Empty, 5);
        var description = line.sceneObject.AddComponent<Localized>();
        description.Label = line;
        frame.Description = description;

        var buttonAt = new Vector3(0f, -height + 100f, -0.6f);
        var unlock = MessageDialogScene.AddButton<TextScaleButton>(node.transform, "GetNow", new Vector2(420f, 124f), Accent, Color.white, buttonAt, string.Empty);
        Order(unlock.transform, 6);
        frame.UnlockButton = unlock;

        var pay = MessageDialogScene.AddButton<GemsButton>(node.transform, "Pay", new Vector2(420f, 124f), Accent, Color.white, buttonAt, string.Empty);
        Order(pay.transform, 6);
        pay.Text = pay.transform.Find("Caption")?.GetComponent<TextLabel>();
        if (pay.Text != null)
        {
            pay.Text.transform.localPosition = new Vector3(24f, 0f, -0.05f);
        }

        Gem(pay.transform, new Vector3(-70f, 0f, -0.05f), 26f, 8);
        frame.PurchaseButton = pay;
        return frame;
    }

    /// <summary>A faceted gem in gold.</summary>
    public static void Gem(Transform parent, Vector3 position, float size, int order)
    {
        var vertices = new List<Vector3>
        {
            new(-size, size * 0.15f, 0f), new(-size * 0.55f, size * 0.7f, 0f), new(size * 0.55f, size * 0.7f, 0f), new(size, size * 0.15f, 0f), new(0f, -size, 0f),
            new(-size * 0.35f, size * 0.15f, 0f), new(size * 0.35f, size * 0.15f, 0f),
        };
        var colors = new List<Color> { Gold, Gold, Gold, Gold, GoldDeep, Gold, Gold };
        var triangles = new List<int> { 0, 1, 5, 1, 2, 5, 2, 6, 5, 2, 3, 6, 0, 5, 4, 5, 6, 4, 6, 3, 4 };
        Shape(parent, "Gem", vertices, colors, triangles, position, order);
    }

    public static void Triangle(Transform parent, Vector3 position, float size, Color color, int order)
    {
        var vertices = new List<Vector3> { new(-size * 0.6f, size, 0f), new(size, 0f, 0f), new(-size * 0.6f, -size, 0f) };
        Shape(parent, "Play", vertices, new List<Color> { color, color, color }, new List<int> { 0, 1, 2 }, position, order);
    }

    public static void Cross(Transform parent, Vector3 position, float size, Color color, int order)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        Stroke(vertices, colors, triangles, new Vector2(-size, -size), new Vector2(size, size), 8f, color);
        Stroke(vertices, colors, triangles, new Vector2(-size, size), new Vector2(size, -size), 8f, color);
        Shape(parent, "Cross", vertices, colors, triangles, position, order);
    }

    /// <summary>Three bars: the menu icon.</summary>
    public static void Bars(Transform parent, Vector3 position, Color color, int order)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var i = -1; i <= 1; i++)
        {
            Stroke(vertices, colors, triangles, new Vector2(-24f, i * 18f), new Vector2(24f, i * 18f), 7f, color);
        }

        Shape(parent, "Bars", vertices, colors, triangles, position, order);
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
            Stroke(vertices, colors, triangles, corners[i], corners[(i + 1) % 4], 3f, color);
        }

        return Shape(parent, name, vertices, colors, triangles, Vector3.zero, order);
    }

    private static void Stroke(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = (to - from).normalized;
        var side = new Vector2(-along.y, along.x) * (thickness / 2f);
        from -= along * (thickness / 2f);
        to += along * (thickness / 2f);
        var n = vertices.Count;
        vertices.Add(new Vector3(from.x + side.x, from.y + side.y, 0f));
        vertices.Add(new Vector3(to.x + side.x, to.y + side.y, 0f));
        vertices.Add(new Vector3(to.x - side.x, to.y - side.y, 0f));
        vertices.Add(new Vector3(from.x - side.x, from.y - side.y, 0f));
        for (var i = 0; i < 4; i++)
        {
            colors.Add(color);
        }

        triangles.AddRange(new[] { n, n + 2, n + 1, n, n + 3, n + 2 });
    }

    private static MeshRenderer Shape(Transform parent, string name, List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector3 position, int order)
    {
        var mesh = new Mesh { name = name };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        return PanelMesh.Add(parent, name, mesh, Material, position, order);
    }

    private static void Order(Transform button, int order)
    {
        if (button.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.sortingOrder = order;
        }

        if (button.Find("Caption")?.GetComponent<TextLabel>() is { } caption)
        {
            caption.SortingOrder = order + 1;
        }
    }
}
