using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Puzzle.Result;
using Tesselune.Puzzle.Screens;
using Tesselune.Shell;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle;

/// <summary>
/// Builds the gameplay scene over the run's background. Its root is scaled so that everything below it is laid out
/// in design units (1080 x 1920 in portrait): the frame with the puzzle, its shadow and the back button, the belt
/// and the flash.
/// </summary>
public static class GameplayScene
{
    public const string VERTEX_COLOR_SHADER = "Unlit/VertexColor";

    /// <summary>The belt's line: the middle of its slots, this far above the screen's bottom edge.</summary>
    public const float BELT_LINE_ABOVE_BOTTOM = 84f + (Polygon.HEIGHT / 2f);

    public const float BELT_RADIUS = 2600f;
    public const float BELT_SHIFT = 24f;

    /// <summary>Where the back button sits, from the top-left corner.</summary>
    public static readonly Vector2 BACK_BUTTON_INSET = new(48f + 60f, 48f + 60f);

    /// <summary>The least room under a piece on the belt, above the screen's bottom edge.</summary>
    public const float BELT_FLOOR = 24f;

    /// <summary>The band behind the belt reaches this far above the tallest slot's top.</summary>
    public const float BELT_BAND_MARGIN = 24f;

    /// <summary>Height of the soft shadow along the band's top edge.</summary>
    public const float BELT_BAND_SHADOW = 28f;

    /// <summary>Draw order of the band: over the picture and its outlines, under the pieces and their shadows.</summary>
    public const int BELT_BAND_ORDER = Polygon.BELT_ORDER - 5;

    /// <summary>Draw order of the back button, over the picture and the band.</summary>
    public const int BACK_BUTTON_ORDER = 40;

    /// <summary>Draw order of the completion flash: over the picture, under the confetti.</summary>
    public const int FLASH_ORDER = 45;

    private static readonly Color s_dayInk = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_nightInk = new(0.91f, 0.914f, 0.953f, 1f);
    private static readonly Color s_nightDisc = new(0.165f, 0.18f, 0.282f, 1f);
    private static readonly Color s_dayShadow = new(0.1f, 0.1f, 0.15f, 0.16f);
    private static readonly Color s_nightShadow = new(0f, 0f, 0f, 0.4f);

    public static void Register()
    {
        SceneRegistry.Register(Screens.Scenes.Gameplay, () => Build());
        if (!SceneRegistry.IsRegistered(Screens.Scenes.Result))
        {
            ResultScreen.Register();
        }
    }

    /// <summary>The scene's objects; the root's scale turns the world camera's units into design units.</summary>
    public static Gameplay Build()
    {
        var width = Background.Width;
        var height = Background.Height;
        var root = new SceneObject(Screens.Scenes.Gameplay);
        var worldHalfHeight = Game.Registered?.WorldCamera is { } camera ? camera.orthographicSize : CoreTemplate.WORLD_HALF_HEIGHT;
        var k = worldHalfHeight / (height / 2f);
        root.transform.localScale = new Vector3(k, k, k);
        var font = Resources.Load<Font>(NumbersFontManager.FONT);
        var numbers = root.AddComponent<NumbersFontManager>();
        numbers.NumbersFont = font;
        var gameplay = root.AddComponent<Gameplay>();

        var frame = Node("Frame", root.transform, Vector3.zero);
        gameplay.Frame = frame.transform;
        var container = Node("PuzzleContainer", frame.transform, new Vector3(0f, 100f, 0f));
        gameplay.PuzzleContainer = container.transform;
        gameplay.Puzzle = BuildPuzzle(container.transform, width);

        // The back button hangs from the top edge of the screen's view, which the banner spacer lowers under a banner.
        var view = GameAds.Current.AddBannerView(frame.transform, new Vector2(width, height));
        var anchor = ScreenView.AddTopEdge(view, "BackButtonAnchor", new Vector3((-width / 2f) + BACK_BUTTON_INSET.x, -BACK_BUTTON_INSET.y, -3f));
        gameplay.BackButton = BuildBackButton(anchor);

        var beltLine = (-height / 2f) + BELT_LINE_ABOVE_BOTTOM;
        var radius = BeltRadius(width);
        var beltNode = Node("Belt", root.transform, new Vector3(0f, beltLine - radius, -2f));
        var belt = beltNode.AddComponent<Belt>();
        belt.Radius = radius;
        belt.Shift = BELT_SHIFT;
        belt.HalfWidth = width / 2f;
        belt.Floor = (-height / 2f) + BELT_FLOOR - beltNode.transform.localPosition.y;
        gameplay.Belt = belt;
        gameplay.BeltBand = AddBeltBand(beltNode.transform, width, height);

        var flash = Quad("Flasher", root.transform, width, height, Color.white, -30f, FLASH_ORDER);
        var flashRenderer = flash.GetComponent<MeshRenderer>()!;
        flashRenderer.sharedMaterial!.color = Palette.WhiteTransparent;
        flashRenderer.enabled = false;
        var flasher = flash.AddComponent<Flasher>();
        flasher.FlashSprite = flashRenderer;
        gameplay.Flasher = flasher;
        return gameplay;
    }

    /// <summary>
    /// The belt's arc radius for a screen this wide: the arc sinks by the square of the half width over twice the
    /// radius at the screen's sides, so a wider screen gets a flatter arc and the outer pieces stay as high.
    /// </summary>
    public static float BeltRadius(float width)
    {
        var ratio = width / DesignSize.WIDTH;
        return BELT_RADIUS * MathF.Max(1f, ratio * ratio);
    }

    /// <summary>The top of the band behind the belt, above the screen's bottom edge.</summary>
    public static float BeltBandTop => BELT_LINE_ABOVE_BOTTOM + (Polygon.HEIGHT / 2f) + BELT_BAND_MARGIN;

    // The field's colour across the bottom, under the pieces, so a zoomed picture ends above the belt instead of
    // running under its pieces; a soft shadow along its top edge shows where.
    private static SceneObject AddBeltBand(Transform belt, float width, float height)
    {
        var light = PlayerSwitches.LightMode.Value;
        var field = light ? Palette.LightBack : Palette.DarkBack;
        var shadow = light ? s_dayShadow : s_nightShadow;
        var clear = new Color(shadow.r, shadow.g, shadow.b, 0f);
        var bottom = (-height / 2f) - belt.localPosition.y;
        var top = bottom + BeltBandTop;
        var w = width / 2f;
        var band = BandQuad(belt, "Band", w, bottom, top, field, field, 1f);
        // Opaque, as the field: blending a quarter of the screen would read every pixel behind it for nothing.
        band.sharedMaterial!.blendMode = BlendMode.Opaque;
        BandQuad(band.transform, "Shadow", w, top, top + BELT_BAND_SHADOW, shadow, clear, 0f);
        return band.sceneObject;
    }

    private static MeshRenderer BandQuad(Transform parent, string name, float halfWidth, float bottom, float top, Color low, Color high, float z)
    {
        var mesh = new Mesh { name = "Belt" + name };
        mesh.SetVertices(new List<Vector3> { new(-halfWidth, bottom, 0f), new(-halfWidth, top, 0f), new(halfWidth, top, 0f), new(halfWidth, bottom, 0f) });
        mesh.SetColors(new List<Color> { low, high, high, low });
        mesh.SetTriangles(new List<int> { 0, 1, 2, 0, 2, 3 }, 0);
        var node = Node(name, parent, new Vector3(0f, 0f, z));
        node.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sortingOrder = BELT_BAND_ORDER;
        renderer.sharedMaterial = VertexColorMaterial("Belt" + name);
        return renderer;
    }

    private static Puzzle BuildPuzzle(Transform parent, float width)
    {
        var node = Node("Puzzle", parent, Vector3.zero);
        node.AddComponent<MeshFilter>();
        node.AddComponent<MeshRenderer>();
        // Under the picture: a placed polygon covers its outline and number, so a finished picture shows none.
        var wire = Node("Wireframe", node.transform, new Vector3(0f, 0f, -0.5f));
        wire.AddComponent<MeshFilter>();
        wire.AddComponent<MeshRenderer>().sortingOrder = -1;
        var puzzle = node.AddComponent<Puzzle>();
        puzzle.Wireframe = wire.AddComponent<WireframeView>();
        puzzle.Shadow = Node("Shadow", node.transform, Vector3.zero).AddComponent<PictureShadow>();

        // The touch area covers the screen above the belt, whatever the zoom.
        var collider = node.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(width, 1400f);
        collider.offset = new Vector2(0f, 130f);
        var target = node.AddComponent<TransformGestureTarget>();
        target.ScreenWidth = width;
        target.Collider = collider;
        target.Touch = node.AddComponent<TransformGesture>();
        target.Tap = node.AddComponent<TapGesture>();
        puzzle.GestureTarget = target;
        return puzzle;
    }

    // A round button with a chevron that points back.
    private static ScaleButton BuildBackButton(Transform parent)
    {
        var node = Node("BackButton", parent, Vector3.zero);
        var view = Node("View", node.transform, Vector3.zero);
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        const float radius = 60f;
        var light = PlayerSwitches.LightMode.Value;
        // An opaque disc on a soft shadow: the picture may be zoomed or panned under it.
        AddDisc(vertices, colors, triangles, new Vector2(0f, -6f), radius + 4f, light ? s_dayShadow : s_nightShadow);
        AddDisc(vertices, colors, triangles, Vector2.zero, radius, light ? Color.white : s_nightDisc);

        // Two strokes of 12 units meeting at the point on the left.
        var ink = light ? s_dayInk : s_nightInk;
        AddStroke(vertices, colors, triangles, new Vector2(10f, 26f), new Vector2(-14f, 0f), 12f, ink);
        AddStroke(vertices, colors, triangles, new Vector2(-14f, 0f), new Vector2(10f, -26f), 12f, ink);
        var mesh = new Mesh { name = "BackButton" };
        mesh.SetVertices(vertices);
        mesh.SetColors(colors);
        mesh.SetTriangles(triangles, 0);
        view.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = view.AddComponent<MeshRenderer>();
        renderer.sortingOrder = BACK_BUTTON_ORDER;
        renderer.sharedMaterial = VertexColorMaterial("BackButton");
        var box = node.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2f * radius, 2f * radius);
        var button = node.AddComponent<ScaleButton>();
        button.View = view.transform;
        return button;
    }

    private static void AddDisc(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector2 centre, float radius, Color color)
    {
        const int segments = 40;
        var first = vertices.Count;
        vertices.Add(new Vector3(centre.x, centre.y, 0f));
        colors.Add(color);
        for (var i = 0; i < segments; i++)
        {
            var a = 2f * MathF.PI * i / segments;
            vertices.Add(new Vector3(centre.x + (MathF.Cos(a) * radius), centre.y + (MathF.Sin(a) * radius), 0f));
            colors.Add(color);
            triangles.AddRange(new[] { first, first + 1 + ((i + 1) % segments), first + 1 + i });
        }
    }

    private static void AddStroke(List<Vector3> vertices, List<Color> colors, List<int> triangles, Vector2 from, Vector2 to, float thickness, Color ink)
    {
        var along = (to - from).normalized;
        var side = new Vector2(-along.y, along.x) * (thickness / 2f);
        from -= along * (thickness / 2f);
        to += along * (thickness / 2f);
        var n = vertices.Count;
        vertices.Add(new Vector3(from.x + side.x, from.y + side.y, -0.1f));
        vertices.Add(new Vector3(to.x + side.x, to.y + side.y, -0.1f));
        vertices.Add(new Vector3(to.x - side.x, to.y - side.y, -0.1f));
        vertices.Add(new Vector3(from.x - side.x, from.y - side.y, -0.1f));
        for (var i = 0; i < 4; i++)
        {
            colors.Add(ink);
        }

        triangles.AddRange(new[] { n, n + 2, n + 1, n, n + 3, n + 2 });
    }

    private static SceneObject Node(string name, Transform parent, Vector3 position)
    {
        var node = new SceneObject(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        return node;
    }

    private static SceneObject Quad(string name, Transform parent, float width, float height, Color color, float z, int order)
    {
        var node = Node(name, parent, new Vector3(0f, 0f, z));
        var w = width / 2f;
        var h = height / 2f;
        var mesh = new Mesh { name = name };
        mesh.SetVertices(new List<Vector3> { new(-w, -h, 0f), new(w, h, 0f), new(w, -h, 0f), new(-w, h, 0f) });
        mesh.SetColors(new List<Color> { Color.white, Color.white, Color.white, Color.white });
        mesh.SetTriangles(new List<int> { 0, 1, 2, 0, 3, 1 }, 0);
        node.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sortingOrder = order;
        renderer.sharedMaterial = VertexColorMaterial(name);
        renderer.sharedMaterial!.color = color;
        return node;
    }

    private static Material? VertexColorMaterial(string name) =>
        Shader.Find(VERTEX_COLOR_SHADER) is { } shader ? new Material(shader) { name = name } : null;
}
