/*
 * Builds the splash scene when the scene registry calls for it. Register files Build under the
 * splash scene's name; Build then creates the root, adds the SplashScreen component and hands it
 * each part through its fields, so the screen can animate them later. Depth comes from sorting
 * orders: field 0, triangles 1, moon and mark 2, texts 3, fade 10. Plain one-colour parts become
 * MeshTweenTarget objects that share one material, while the many-coloured marks go through Tinted
 * with a material asked for separately.
 */
using Tesselune.Engine;
using Tesselune.Shell;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>
/// The "Splash" scene on the dialog camera's canvas: the themed field, drifting triangles, the low-poly moon and
/// mark, the title and the line beneath it, and the fade in front of them all.
/// </summary>
public static class SplashScreenScene
{
    // Far larger than any screen's design size, so the field and the fade cover every aspect.
    private const float COVER = 6000f;

    private static readonly Color s_dayInk = new(0.18f, 0.19f, 0.26f, 1f);
    private static readonly Color s_nightInk = new(0.91f, 0.914f, 0.953f, 1f);

    public static void Register()
    {
        // Only the first call registers the builder; later calls leave the existing entry as it
        // is.
        if (!SceneRegistry.IsRegistered(Scenes.Splash))
        {
            SceneRegistry.Register(Scenes.Splash, Build);
        }
    }

    private static void Build()
    {
        // The mode is read once per build, and field, ink and triangles all follow this one value,
        // so they can't disagree within a scene.
        var light = PlayerSwitches.LightMode.Value;
        var field = light ? BackgroundTemplate.DayField : BackgroundTemplate.NightField;
        var ink = light ? s_dayInk : s_nightInk;

        var root = new SceneObject(Scenes.Splash) { layer = CoreTemplate.DIALOG_LAYER };
        var screen = root.AddComponent<SplashScreen>();
        screen.SetUpCanvas();
        var canvas = root.transform;
        var material = MessageDialogScene.VertexColorMaterial();

        screen.Frame = Target(canvas, "Frame", PanelMesh.RoundedRect(COVER, COVER, 0f, field), material, Vector3.zero, 0);
        screen.Meshes = BackTriangles(canvas, material, light);
        // The moon starts fully transparent and the mark opaque; the moon stays unseen until its
        // tint's alpha is raised.
        screen.Character = Tinted(canvas, "Character", LowPolyMark.Crescent(150f), new Vector3(250f, 560f, 0f), 0f);
        screen.Logo = Tinted(canvas, "Logo", LowPolyMark.Gem(170f), new Vector3(0f, 180f, 0f), 1f);

        var title = MessageDialogScene.AddLabel(canvas, "Title", Fonts.PtSans_bold, 120, ink, new Vector3(0f, -90f, 0f), LocaleDict.GetWord("Splash.Tesselune"));
        title.FxVariant = ShaderVariant.AlphaAriseScaleFX;
        title.SpacingX = 6;
        title.SortingOrder = 3;
        screen.Label = title;
        var subtitle = MessageDialogScene.AddLabel(canvas, "Subtitle", Fonts.PtSans_reg, 44, ink, new Vector3(0f, -220f, 0f), LocaleDict.GetWord("Splash.RelaxAndCreate"));
        subtitle.SpacingX = 8;
        subtitle.SortingOrder = 3;
        screen.Subtitle = subtitle;

        // The fade has the field's own colour and sorts above the texts, so while it is opaque the
        // screen looks like an empty field.
        screen.Fade = Target(canvas, "Fade", PanelMesh.RoundedRect(COVER, COVER, 0f, field), material, Vector3.zero, 10);
    }

    private static MeshTweenTarget Target(Transform parent, string name, Mesh mesh, Material material, Vector3 position, int order)
    {
        var renderer = PanelMesh.Add(parent, name, mesh, material, position, order);
        return renderer.sceneObject.AddComponent<MeshTweenTarget>();
    }

    // Many-coloured meshes fade through their own material's tint, which keeps every vertex's colour.
    private static MeshMatTweenTarget Tinted(Transform parent, string name, Mesh mesh, Vector3 position, float alpha)
    {
        // The alpha is written into the material itself, so using the shared one here would tint
        // the field, triangles and fade too.
        var material = MessageDialogScene.VertexColorMaterial();
        material.SetColor("_Color", new Color(1f, 1f, 1f, alpha));
        var renderer = PanelMesh.Add(parent, name, mesh, material, position, 2);
        return renderer.sceneObject.AddComponent<MeshMatTweenTarget>();
    }

    // A few large soft triangles around the edges, a shade off the field.
    private static BackMeshes BackTriangles(Transform parent, Material material, bool light)
    {
        var node = new SceneObject("BackMeshes") { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        var tint = light ? new Color(0.918f, 0.898f, 0.86f, 1f) : new Color(0.17f, 0.185f, 0.29f, 1f);
        var places = new[]
        {
            new Vector3(-380f, 760f, 0f), new Vector3(390f, 330f, 0f), new Vector3(-420f, -480f, 0f),
            new Vector3(360f, -700f, 0f), new Vector3(-330f, 80f, 0f), new Vector3(60f, -880f, 0f),
        };
        // A wide screen spreads them to its sides.
        var widen = Screen.height > 0 ? Mathf.Max(1f, DesignSize.HEIGHT * Screen.width / Screen.height / DesignSize.WIDTH) : 1f;
        var meshes = node.AddComponent<BackMeshes>();
        for (var i = 0; i < places.Length; i++)
        {
            // Sizes cycle through 260, 320 and 380: index 4 gives 4 % 3 = 1, so 320.
            var size = 260f + (60f * (i % 3));
            // A triangle looks the same after 120 degrees, and steps of 47 keep the six turns
            // different: index 5 gives 260, which looks like 20.
            var mesh = Triangle(size, 25f + (47f * i), tint);
            // Only x is stretched. On a screen with twice the design's width-to-height ratio widen
            // is 2 and x goes from -380 to -760; on a narrower screen it stays 1.
            var place = new Vector3(places[i].x * widen, places[i].y, 0f);
            meshes.Meshes.Add(Target(node.transform, "Mesh" + i, mesh, material, place, 1));
        }

        return meshes;
    }

    private static Mesh Triangle(float size, float degrees, Color colour)
    {
        var vertices = new Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            // Corners lie 120 degrees apart on a circle around the origin, so size is the distance
            // from centre to corner; a size of 260 gives sides of about 450.
            var angle = (degrees + (120f * i)) * Mathf.Deg2Rad;
            vertices[i] = new Vector3(size * Mathf.Cos(angle), size * Mathf.Sin(angle), 0f);
        }

        var mesh = new Mesh { name = "BackTriangle" };
        mesh.vertices = vertices;
        mesh.colors = new[] { colour, colour, colour };
        mesh.triangles = new[] { 0, 1, 2 };
        return mesh;
    }
}
