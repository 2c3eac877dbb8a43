using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.UI;

/// <summary>
/// Builds the themed background: a canvas of design units holding the quad, and the shadow camera that draws the
/// shadow layer over the theme's field colour into the texture the quad shows.
/// </summary>
public static class BackgroundTemplate
{
    /// <summary>The layer that only the shadow camera draws; the dialogs, the result screen and the effects use 8 to 10.</summary>
    public const int SHADOW_LAYER = 11;

    /// <summary>The field's own layer, so that a camera taking a picture of the scene can leave the field out.</summary>
    public const int FIELD_LAYER = 12;

    public const string MATERIAL = "Materials/Background";
    public const string SHADOW_CASTER_MATERIAL = "Materials/ShadowCaster";

    /// <summary>Day field: a warm off-white; night field: a deep navy.</summary>
    public static readonly Color DayField = new(0.961f, 0.949f, 0.925f, 1f);

    public static readonly Color NightField = new(0.11f, 0.122f, 0.2f, 1f);

    /// <summary>
    /// The run's background: the one the first scene built, else a new one on the game's own fields. It stays black
    /// until the gallery switches it into the player's theme.
    /// </summary>
    public static Background Run(Camera worldCamera) =>
        Background.Instance is { IsAlive: true } background ? background : Build(worldCamera, Palette.LightBack, Palette.DarkBack);

    public static Background Build(Camera worldCamera) => Build(worldCamera, DayField, NightField);

    public static Background Build(Camera worldCamera, Color day, Color night)
    {
        var node = new SceneObject("Background");
        var canvas = node.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = worldCamera;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        worldCamera.cullingMask &= ~(1 << SHADOW_LAYER);

        var quad = new SceneObject("Quad") { layer = FIELD_LAYER };
        quad.transform.SetParent(node.transform, false);
        var filter = quad.AddComponent<MeshFilter>();
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Resources.Load<Material>(MATERIAL)!) { name = "Background" };

        var eye = new SceneObject("ShadowCamera");
        eye.transform.SetParent(node.transform, false);
        eye.transform.localPosition = new Vector3(0f, Background.SHADOW_HEIGHT, 0f);
        var shadowCamera = eye.AddComponent<Camera>();
        shadowCamera.orthographicSize = worldCamera.orthographicSize;
        shadowCamera.depth = worldCamera.depth - 1f;
        shadowCamera.clearFlags = CameraClearFlags.SolidColor;
        shadowCamera.cullingMask = 1 << SHADOW_LAYER;
        shadowCamera.nearClipPlane = -100f;

        // Off until the background has made its texture: without one it would draw onto the screen.
        shadowCamera.enabled = false;

        var background = node.AddComponent<Background>();
        background.Canvas = canvas;
        background.MeshFilter = filter;
        background.MeshRenderer = renderer;
        background.ShadowCamera = shadowCamera;
        background.ShadowDownsample = 1;
        background.NormalColor = day;
        background.NightColor = night;
        return background;
    }

    /// <summary>A soft shadow under a panel of the given design size: a dark rounded shape on the shadow layer.</summary>
    public static MeshRenderer AddShadow(Transform parent, Mesh shape)
    {
        var node = new SceneObject("Shadow") { layer = SHADOW_LAYER };
        node.transform.SetParent(parent, false);
        node.AddComponent<MeshFilter>().sharedMesh = shape;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = Resources.Load<Material>(SHADOW_CASTER_MATERIAL);
        return renderer;
    }
}
