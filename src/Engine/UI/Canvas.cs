using System.Collections.Generic;

namespace Tesselune.Engine.UI;

/// <summary>
/// The root of a UI tree. In <see cref="RenderMode.ScreenSpaceCamera"/> a root canvas stands <see cref="planeDistance"/>
/// in front of <see cref="worldCamera"/>, faces it and fills its view; its rectangle measures the camera's pixels
/// divided by <see cref="scaleFactor"/> (which a <see cref="CanvasScaler"/> on it sets). Graphics under a canvas draw
/// with its sorting order, in hierarchy order where nothing else tells them apart.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> s_enabled = new();

    private RenderMode _renderMode = RenderMode.ScreenSpaceCamera;
    private Camera? _worldCamera;
    private float _planeDistance = 100f;
    private float _scaleFactor = 1f;
    private int _rank;

    static Canvas()
    {
        ResetRegistry.Register(nameof(Canvas), static () => s_enabled.Clear());
    }

    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            Apply();
        }
    }

    /// <summary>The camera that draws the canvas and through which it is touched.</summary>
    public Camera? worldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            Apply();
        }
    }

    /// <summary>World units from the camera to the canvas plane along the camera's view; may be negative.</summary>
    public float planeDistance
    {
        get => _planeDistance;
        set
        {
            _planeDistance = value;
            Apply();
        }
    }

    /// <summary>Camera pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = value > 0f ? value : 1f;
            Apply();
        }
    }

    public int sortingOrder { get; set; }

    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The outermost canvas this one sits in, itself when it is a root.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindParentCanvas(); c is not null; c = c.FindParentCanvas())
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>The object's UI rectangle; one replaces its plain transform when it has none yet (before its wake-up).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Places every root canvas and resolves all layout now, size-change notices included.</summary>
    public static void ForceUpdateCanvases()
    {
        UpdateRootCanvases();
        LayoutSystem.ResolveNow();
        StampDrawOrder();
    }

    internal static void UpdateRootCanvases()
    {
        for (var i = 0; i < s_enabled.Count; i++)
        {
            s_enabled[i].Apply();
        }
    }

    /// <summary>Gives the renderers under each root canvas their hierarchy rank for ties in draw order.</summary>
    internal static void StampDrawOrder()
    {
        for (var i = 0; i < s_enabled.Count; i++)
        {
            var canvas = s_enabled[i];
            if (canvas.isRootCanvas)
            {
                canvas._rank = 0;
                canvas.Stamp(canvas.transform, canvas.sortingOrder);
            }
        }
    }

    protected override void Awake()
    {
        if (transform is not RectTransform)
        {
            sceneObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
        }

        Apply();
    }

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
    }

    /// <summary>The pixel size the canvas fills: its camera's viewport, or the screen without one.</summary>
    internal Vector2 PixelSize()
    {
        if (_renderMode == RenderMode.ScreenSpaceCamera && _worldCamera != null)
        {
            var pixels = _worldCamera.pixelRect;
            return new Vector2(pixels.width, pixels.height);
        }

        return new Vector2(Screen.width, Screen.height);
    }

    private void Stamp(Transform node, int order)
    {
        var components = node.sceneObject._components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
            {
                renderer.HierarchyRank = ++_rank;
                if (renderer is Graphic)
                {
                    renderer.sortingOrder = order;
                }
            }
        }

        foreach (var child in node)
        {
            if (child.sceneObject.GetComponent<Canvas>() is { } nested && nested.isActiveAndEnabled)
            {
                // A nested canvas keeps its own sorting order for its subtree.
                nested._rank = _rank;
                nested.Stamp(child, nested.sortingOrder);
                _rank = nested._rank;
                continue;
            }

            Stamp(child, order);
        }
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            if (t.sceneObject.GetComponent<Canvas>() is { } canvas && canvas.isActiveAndEnabled)
            {
                return canvas;
            }
        }

        return null;
    }

    private void Apply()
    {
        if (!isActiveAndEnabled || transform is not RectTransform rect || !isRootCanvas)
        {
            return;
        }

        if (GetComponent<CanvasScaler>() is { } scaler && scaler.isActiveAndEnabled)
        {
            _scaleFactor = scaler.ScaleFactorFor(PixelSize());
        }

        if (_renderMode != RenderMode.ScreenSpaceCamera)
        {
            return;
        }

        var pixels = PixelSize();
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.zero;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = pixels / _scaleFactor;
        var camera = _worldCamera;
        if (camera == null)
        {
            return;
        }

        // One canvas unit is scaleFactor pixels, and the camera shows 2 x orthographicSize world units over its height.
        var unit = pixels.y > 0f ? 2f * camera.orthographicSize * _scaleFactor / pixels.y : 1f;
        var eye = camera.transform;
        var position = eye.position + (eye.forward * _planeDistance);
        var rotation = eye.rotation;
        var scale = new Vector3(unit, unit, unit);
        if (transform.position != position)
        {
            transform.position = position;
        }

        if (transform.rotation != rotation)
        {
            transform.rotation = rotation;
        }

        if (transform.localScale != scale)
        {
            transform.localScale = scale;
        }
    }
}
