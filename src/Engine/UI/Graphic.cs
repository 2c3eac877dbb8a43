using System;

namespace Tesselune.Engine.UI;

/// <summary>
/// Base of the UI controls that show something: a quad over the object's UI rectangle, tinted by
/// <see cref="color"/>, rebuilt after the rectangle, the colour or the picture changed. It draws like any renderer;
/// under a canvas it takes the canvas's sorting order and its place in the hierarchy breaks ties.
/// </summary>
public abstract class Graphic : Renderer
{
    public const string SHADER = "Unlit/VertexColor";

    private static Material? s_defaultMaterial;

    static Graphic()
    {
        ResetRegistry.Register(nameof(Graphic), static () => s_defaultMaterial = null);
    }

    private Color _color = Color.white;
    // A copy of the graphic builds a quad of its own.
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private Rect _builtRect;
    [NonSerialized]
    private bool _verticesDirty = true;

    protected Graphic()
    {
        sharedMaterial = DefaultMaterial();
    }

    public Color color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Whether the UI event system finds this graphic under a pointer.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The object's UI rectangle; one replaces its plain transform when it has none yet (before its wake-up).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>The canvas this graphic sits under, or none.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The texture the quad shows; none shows the colour alone.</summary>
    public virtual Texture? mainTexture => null;

    internal override Mesh? DrawnMesh
    {
        get
        {
            Rebuild();
            return _mesh;
        }
    }

    internal override Texture? DrawnTexture => mainTexture;

    public void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Whether a world point, seen along the view, lies on this graphic's rectangle.</summary>
    internal bool Contains(Vector3 worldPoint)
    {
        var local = rectTransform.InverseTransformPoint(worldPoint);
        return rectTransform.rect.Contains(new Vector2(local.x, local.y));
    }

    /// <summary>The quad's texture coordinates: the whole texture unless a picture says otherwise.</summary>
    protected virtual Rect UvRect() => new(0f, 0f, 1f, 1f);

    protected override void Awake()
    {
        if (transform is not RectTransform)
        {
            sceneObject.AddComponent<RectTransform>();
        }
    }

    protected override void OnRectTransformDimensionsChange() => SetVerticesDirty();

    protected override void OnDestroy()
    {
        if (_mesh != null)
        {
            Destroy(_mesh);
        }
    }

    // One material for all graphics, made again after a reset.
    private static Material? DefaultMaterial()
    {
        if (s_defaultMaterial == null)
        {
            var shader = Shader.Find(SHADER);
            s_defaultMaterial = shader == null ? null : new Material(shader) { name = "UI-Default" };
        }

        return s_defaultMaterial;
    }

    private void Rebuild()
    {
        if (transform is not RectTransform rect)
        {
            return;
        }

        var r = rect.rect;
        if (!_verticesDirty && _mesh != null && r == _builtRect)
        {
            return;
        }

        _verticesDirty = false;
        _builtRect = r;
        _mesh = QuadMesh.Fill(_mesh, "UI Quad", r.min, r.max, UvRect(), _color);
    }
}
