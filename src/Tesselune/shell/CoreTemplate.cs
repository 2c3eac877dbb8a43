using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Engine.UI;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Sound;
using Tesselune.Shell.UI;

namespace Tesselune.Shell;

/// <summary>
/// Builds the core object's template: the game with its delegate (added by the installed composition) and the sound
/// manager's template, the world and dialog cameras, the touch input source, and the dialog manager with its shade.
/// </summary>
public static class CoreTemplate
{
    /// <summary>The layer that only the dialog camera draws.</summary>
    public const int DIALOG_LAYER = 8;

    /// <summary>Half the height of the 7.2 x 12.8 world that the world camera shows.</summary>
    public const float WORLD_HALF_HEIGHT = 6.4f;

    /// <summary>World units per design unit: the world camera shows 12.8 units of the 1920 design units' height.</summary>
    public const float WORLD_SCALE = 12.8f / Background.REFERENCE_HEIGHT;

    public const string VERTEX_COLOR_SHADER = "Unlit/VertexColor";

    /// <summary>What the start-up wiring adds to the core; installed once per process and kept across the engine's resets.</summary>
    public static ICoreComposition? Composition { get; set; }

    /// <summary>Whether the template was registered since the engine was last reset.</summary>
    internal static bool IsRegistered { get; set; }

    /// <summary>Whether the template registered on demand carries the application delegate (tests of other parts leave it out).</summary>
    internal static bool WithAppDelegateByDefault { get; set; } = true;

    /// <summary>Registers the template under its resource path, with or without the application delegate.</summary>
    public static void Register() => Register(WithAppDelegateByDefault);

    public static void Register(bool withAppDelegate)
    {
        Resources.RegisterTemplate(Game.CORE_TEMPLATE, () => Build(withAppDelegate));
        IsRegistered = true;
    }

    public static SceneObject Build(bool withAppDelegate)
    {
        var core = new SceneObject("worldCamera");
        // The shadow layer is the background's shadow camera's alone, with or without a background.
        var world = AddCamera(core, "WorldCamera", 0f, CameraClearFlags.SolidColor, ~((1 << DIALOG_LAYER) | (1 << BackgroundTemplate.SHADOW_LAYER)));
        world.tag = Camera.MAIN_CAMERA_TAG;
        var dialog = AddCamera(core, "DialogCamera", 1f, CameraClearFlags.Depth, 1 << DIALOG_LAYER);
        core.AddComponent<TouchInputSource>();
        core.AddComponent<EventSystem>();
        var dialogs = core.AddComponent<DialogManager>();
        dialogs.Shade = BuildShade(core);
        var game = core.AddComponent<Game>();
        game.WorldCamera = world.GetComponent<Camera>();
        game.DialogCamera = dialog.GetComponent<Camera>();
        if (withAppDelegate && Composition is { } composition)
        {
            composition.AddAppDelegate(core, new List<SceneObject> { BuildSoundManager() });
        }

        return core;
    }

    private static SceneObject AddCamera(SceneObject core, string name, float depth, CameraClearFlags clear, int cullingMask)
    {
        var node = new SceneObject(name);
        node.transform.SetParent(core.transform, false);
        node.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = node.AddComponent<Camera>();
        camera.orthographicSize = WORLD_HALF_HEIGHT;
        camera.depth = depth;
        camera.clearFlags = clear;
        camera.cullingMask = cullingMask;

        // Canvases stand at plane distances from 0 down to -30 (dialogs -15, the wait screen -30): the cameras see them.
        camera.nearClipPlane = -100f;
        camera.backgroundColor = new Color(0.11f, 0.12f, 0.2f, 1f);
        return node;
    }

    // The veil behind the dialogs: the game's own shade when the start-up wiring gives one, else a plain one.
    private static DialogShade BuildShade(SceneObject core)
    {
        if (Composition?.AddDialogShade(core) is { } shade)
        {
            return shade;
        }

        var sprite = AddShadeSprite(core.transform, new Color(0.04f, 0.05f, 0.09f, 0.59f));
        var plain = sprite.transform.parent!.sceneObject.AddComponent<SolidColorShade>();
        plain.Shade = sprite;
        return plain;
    }

    /// <summary>
    /// A node for a dialog shade under the core, holding a sprite in the colour over the whole game area, drawn by
    /// the dialog camera behind the dialogs; the sprite is hidden until a dialog comes.
    /// </summary>
    public static AtlasSprite AddShadeSprite(Transform core, Color color)
    {
        var node = new SceneObject("Shade") { layer = DIALOG_LAYER };
        node.transform.SetParent(core, false);
        var veil = new SceneObject("Veil") { layer = DIALOG_LAYER };
        veil.transform.SetParent(node.transform, false);
        veil.transform.localPosition = new Vector3(0f, 0f, 5f);
        var sprite = veil.AddComponent<AtlasSprite>();
        sprite.Collection = ShadeCollection();
        sprite.Color = color;

        // Twice the game area's width and height: the veil still covers a wider window.
        sprite.Scale = new Vector3(WORLD_HALF_HEIGHT * 2f, WORLD_HALF_HEIGHT * 4f, 1f);
        veil.GetComponent<MeshRenderer>()!.sortingOrder = -1000;
        veil.SetActive(false);
        return sprite;
    }

    // One untextured frame of one unit: the vertex colour is the veil's whole look.
    private static SpriteCollection ShadeCollection()
    {
        var shader = Shader.Find(VERTEX_COLOR_SHADER) ?? throw new InvalidOperationException($"Shader '{VERTEX_COLOR_SHADER}' not found.");
        var frame = new SpriteDefinition("Shade", new Rect(0f, 0f, 1f, 1f), new Bounds(Vector3.zero, new Vector3(1f, 1f, 0f)));
        return new SpriteCollection("Shade", new Material(shader) { name = "Shade" }, frame);
    }

    // The sound manager's object with its four sources, each routed to its group of the mixer.
    internal static SceneObject BuildSoundManager()
    {
        var node = new SceneObject("SoundManager");
        var sound = node.AddComponent<SoundManager>();
        var mixer = Resources.Load<AudioMixer>(SoundManager.MIXER_RESOURCE);
        sound.Mixer = mixer;
        sound.MusicSource1 = AddSource(node, "Music1", mixer, "Master/BGM/Music1");
        sound.MusicSource2 = AddSource(node, "Music2", mixer, "Master/BGM/Music2");
        sound.SfxSource = AddSource(node, "Sfx", mixer, "Master/SFX");
        sound.DuckSource = AddSource(node, "Duck", mixer, "Master/SFX/Duck");
        return node;
    }

    private static AudioSource AddSource(SceneObject owner, string name, AudioMixer? mixer, string groupPath)
    {
        var node = new SceneObject(name);
        node.transform.SetParent(owner.transform, false);
        var source = node.AddComponent<AudioSource>();
        source.playOnAwake = false;
        if (mixer is not null)
        {
            foreach (var group in mixer.groups)
            {
                if (group.path == groupPath)
                {
                    source.outputAudioMixerGroup = group;
                }
            }
        }

        return source;
    }
}
