using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Shell.UI;

/// <summary>
/// The full-screen themed background, one for the run. It defines the visible screen in design units
/// (<see cref="Width"/> x <see cref="Height"/>), owns the shadow camera whose texture it shows, and fades between
/// the themes over one second through the global shader value "_LightMode" (0 night, 1 light).
/// </summary>
public class Background : UIThemeSwitchable
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;
    public const float ReferenceAspect = 1.7777778f;
    public const string SHADOW_TEXTURE = "_Shadow";
    public const string LIGHT_MODE = "_LightMode";

    /// <summary>Design units of the shadow camera's height per unit of the scale factor's cube root.</summary>
    public const float SHADOW_HEIGHT = 15f;

    private static readonly int _lightMode = Shader.PropertyToID(LIGHT_MODE);

    private Canvas? _canvas;
    private MeshFilter? _meshFilter;
    private MeshRenderer? _meshRenderer;
    private Camera? _shadowCamera;
    private int _shadowDownsample;

    [NonSerialized]
    private RectTransform? _rectTransform;
    [NonSerialized]
    private Routine? _switchRoutine;
    [NonSerialized]
    private Routine? _setShadowScaleFactorRoutine;
    private bool _switching;

    static Background()
    {
        ResetRegistry.Register(nameof(Background), static () => Instance = null);
    }

    public static Background? Instance { get; private set; }

    public Canvas? Canvas
    {
        get => _canvas;
        set => _canvas = value;
    }

    public MeshFilter? MeshFilter
    {
        get => _meshFilter;
        set => _meshFilter = value;
    }

    public MeshRenderer? MeshRenderer
    {
        get => _meshRenderer;
        set => _meshRenderer = value;
    }

    public int ShadowDownsample
    {
        get => _shadowDownsample;
        set => _shadowDownsample = value;
    }

    public Camera? ShadowCamera
    {
        get => _shadowCamera;
        set => _shadowCamera = value;
    }

    // One background for the run, so its size is the screen's: screens read it before the background has started.

    /// <summary>The visible screen's width in design units.</summary>
    public static float Width => DesignSize(Screen.width, Screen.height).Width;

    /// <summary>The visible screen's height in design units.</summary>
    public static float Height => DesignSize(Screen.width, Screen.height).Height;

    /// <summary>Screen height over screen width.</summary>
    public static float Aspect => DesignSize(Screen.width, Screen.height).Aspect;

    /// <summary>The shadow's scale factor last set; 1 at rest.</summary>
    public float ShadowScaleFactor { get; private set; } = 1f;

    /// <summary>Where the shadow camera stands for that factor, in the background's units.</summary>
    public Vector3 ShadowOffset { get; private set; } = new(0f, SHADOW_HEIGHT, 0f);

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>False from a <see cref="Switch"/> until its fade has reached its end.</summary>
    public bool ThemeIsStable => !_switching;

    /// <summary>The design size for a screen of the given pixels: 1080 x 1920 grown in width or height to its aspect.</summary>
    public static (float Width, float Height, float Aspect) DesignSize(float screenWidth, float screenHeight)
    {
        var aspect = screenWidth > 0f ? screenHeight / screenWidth : ReferenceAspect;
        return aspect < ReferenceAspect ? (1920f / aspect, 1920f, aspect) : (1080f, aspect * 1080f, aspect);
    }

    /// <summary>Fades into the player's theme, from wherever the running fade stands.</summary>
    public override void Switch()
    {
        if (_switchRoutine != null)
        {
            StopRoutine(_switchRoutine);
            _switchRoutine = null;
        }

        if (_shadowCamera == null)
        {
            return;
        }

        _switching = true;
        var routine = StartRoutine(PlayerSwitches.LightMode.Value ? LightRoutine() : NightRoutine());
        _switchRoutine = routine.isDone ? null : routine;
    }

    /// <summary>Night, with a black shadow field: the look before the first switch.</summary>
    public void SetBlackScreen()
    {
        Shader.SetGlobalFloat(_lightMode, 0f);
        if (_shadowCamera != null)
        {
            _shadowCamera.backgroundColor = Color.black;
        }
    }

    /// <summary>Raises the shadow camera with the zoom: its height grows with the factor's cube root.</summary>
    public void SetShadowScaleFactor(float factor)
    {
        ShadowScaleFactor = factor;
        ShadowOffset = new Vector3(0f, SHADOW_HEIGHT * MathF.Pow(factor, 0.3333f), 0f);
        if (_shadowCamera != null)
        {
            _shadowCamera.transform.localPosition = ShadowOffset;
        }
    }

    /// <summary>Moves the shadow scale from one factor to another over time seconds along the caller's easing.</summary>
    public void SetShadowScaleFactor(float from, float to, float time, Func<float, float, float, float, float> easing)
    {
        ArgumentNullException.ThrowIfNull(easing);
        if (_setShadowScaleFactorRoutine != null)
        {
            StopRoutine(_setShadowScaleFactorRoutine);
            _setShadowScaleFactorRoutine = null;
        }

        var routine = StartRoutine(ShadowScaleRoutine(from, to, time, easing));
        _setShadowScaleFactorRoutine = routine.isDone ? null : routine;
    }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        DontDestroyOnLoad(sceneObject);
    }

    // A background without its quad or shadow camera (a screen's test) still defines the size and the scale.
    protected override void Start()
    {
        if (_shadowCamera != null)
        {
            _shadowCamera.enabled = false;
        }

        if (_meshFilter != null)
        {
            _meshFilter.sharedMesh = Quad(Width, Height);
        }

        if (_canvas != null)
        {
            if (Game.Registered?.WorldCamera is { } world)
            {
                _canvas.worldCamera = world;
            }

            _canvas.planeDistance = 1f;
        }

        if (_shadowCamera != null)
        {
            var texture = new RenderTexture(Screen.width >> _shadowDownsample, Screen.height >> _shadowDownsample, 24, RenderTextureFormat.ARGB32)
            {
                name = "Shadow",
            };
            _shadowCamera.targetTexture = texture;
            _meshRenderer?.sharedMaterial?.SetTexture(SHADOW_TEXTURE, texture);
        }

        SetBlackScreen();
    }

    // Eco mode alone holds the shadow pass back: while no fade runs the camera follows it, so the shadows drawn
    // last stay on screen and come back unchanged when it is switched off.
    protected override void Update()
    {
        if (!_switching && _shadowCamera != null)
        {
            _shadowCamera.enabled = !EcoMode;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static Mesh Quad(float width, float height)
    {
        var mesh = new Mesh
        {
            name = "Background",
            vertices = new[]
            {
                new Vector3(-width / 2f, -height / 2f, 0f),
                new Vector3(width / 2f, height / 2f, 0f),
                new Vector3(width / 2f, -height / 2f, 0f),
                new Vector3(-width / 2f, height / 2f, 0f),
            },
            uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 1f) },
            triangles = new[] { 0, 1, 2, 0, 3, 1 },
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private IEnumerator LightRoutine()
    {
        var t = Shader.GetGlobalFloat(_lightMode);
        var c0 = _shadowCamera!.backgroundColor;
        while (true)
        {
            if (t >= 1f)
            {
                SwitchColor(1f, c0, NormalColor);
                EndSwitch();
                yield break;
            }

            _shadowCamera.enabled = true;
            t += Time.deltaTime;
            SwitchColor(t, c0, NormalColor);
            yield return null;
        }
    }

    private IEnumerator NightRoutine()
    {
        var t = Shader.GetGlobalFloat(_lightMode);
        var c0 = _shadowCamera!.backgroundColor;
        _shadowCamera.enabled = true;
        while (true)
        {
            if (t <= 0f)
            {
                // A night switch from the black start is already at 0: it still has to show the night colour.
                SwitchColor(0f, NightColor, c0);
                EndSwitch();
                yield break;
            }

            t -= Time.deltaTime;
            SwitchColor(t, NightColor, c0);
            yield return null;
        }
    }

    private void EndSwitch()
    {
        _switchRoutine = null;
        _switching = false;
        _shadowCamera!.enabled = !EcoMode;
    }

    // The first scene's background runs before start-up has read the profile, and must not read it early.
    private static bool EcoMode => Player.IsLoaded && Player.Instance.EcoMode;

    // The square root eases both the shader value and the clear colour.
    private void SwitchColor(float t, Color nightEnd, Color lightEnd)
    {
        var s = MathF.Sqrt(Mathf.Clamp01(t));
        Shader.SetGlobalFloat(_lightMode, s);
        _shadowCamera!.backgroundColor = nightEnd + ((lightEnd - nightEnd) * s);
    }

    private IEnumerator ShadowScaleRoutine(float from, float to, float time, Func<float, float, float, float, float> easing)
    {
        var t = 0f;
        while (true)
        {
            t = MathF.Min(1f, t + (Time.deltaTime / time));
            SetShadowScaleFactor(easing(t, from, to, time));
            yield return null;
            if (t >= 1f)
            {
                _setShadowScaleFactorRoutine = null;
                yield break;
            }
        }
    }
}
