using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.UI;
using Tween;

namespace Tesselune.Shell.Text;

/// <summary>
/// The game's text: lays a string out in lines from a font's glyph metrics and builds one mesh of glyph quads
/// (with optional outline and shadow copies) drawn through the label shader. Setters only flag work; the
/// per-frame update rebuilds what was flagged. Also a tween target.
/// </summary>
public partial class TextLabel : TweenTarget
{
    public const string SHADER = "TextLabel/Alpha";
    public const string ALPHA_COLOR = "_AlphaColor";

    private const float SAME_SQUARED = 1e-10f;

    private static readonly List<Material> _cachedMaterials = new();

    private ShaderVariant _fxVariant = ShaderVariant.Alpha;
    [NonSerialized]
    private bool _tracker;
    [NonSerialized]
    private DirtyFlags _dirty = DirtyFlags.All;
    private Font? _font;
    private string _text = string.Empty;
    private int _fontSize = 24;
    private HorizontalAlignment _horizontal = HorizontalAlignment.Center;
    private VerticalAlignment _vertical = VerticalAlignment.Center;
    private int _spacingX;
    private int _spacingY;
    private int _maxWidth;
    private int _maxHeight;
    private bool _breakDigits = true;
    private TextEffect _effect = TextEffect.None;
    private float _outlineSize;
    private Color _outlineColor = new(1f, 0f, 0f, 1f);
    private Vector2 _shadowOffset = new(3f, -3f);
    private Color _shadowColor = new(0f, 0f, 0f, 0.3f);
    private Color _color = new(0f, 0f, 0f, 1f);
    private RectBindMode _rectBind = RectBindMode.None;
    private int _sortingOrder;
    [NonSerialized]
    private Vector2 _size;
    [NonSerialized]
    private MeshRenderer? _renderer;
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private Action<Font>? _onFontRebuilt;

    static TextLabel()
    {
        // A reset engine has destroyed every material.
        EngineLoop.Resetting += () => _cachedMaterials.Clear();
    }

    /// <summary>Raised with the label as sender after every mesh build.</summary>
    public event EventHandler? OnRebuilded;

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _dirty |= DirtyFlags.Mesh;
            }
        }
    }

    public Font? Font
    {
        get => _font;
        set
        {
            if (!ReferenceEquals(_font, value))
            {
                _font = value;
                _dirty |= DirtyFlags.All;
            }
        }
    }

    /// <summary>Glyph size in the font's pixels; the label's geometry is in these units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize != value)
            {
                _fontSize = value;
                // A mesh build refreshes the material too, so the atlas of the new size is picked up.
                _dirty = DirtyFlags.Mesh;
            }
        }
    }

    public HorizontalAlignment Horizontal
    {
        get => _horizontal;
        set => SetMesh(ref _horizontal, value);
    }

    public VerticalAlignment Vertical
    {
        get => _vertical;
        set => SetMesh(ref _vertical, value);
    }

    /// <summary>Extra advance after every character.</summary>
    public int SpacingX
    {
        get => _spacingX;
        set => SetMesh(ref _spacingX, value);
    }

    /// <summary>Extra distance added to every line step.</summary>
    public int SpacingY
    {
        get => _spacingY;
        set => SetMesh(ref _spacingY, value);
    }

    /// <summary>The widest a line may be; 0 for no limit.</summary>
    public int MaxWidth
    {
        get => _maxWidth;
        set => SetMesh(ref _maxWidth, Math.Max(0, value));
    }

    /// <summary>The tallest the block of lines may be; 0 for no limit.</summary>
    public int MaxHeight
    {
        get => _maxHeight;
        set => SetMesh(ref _maxHeight, Math.Max(0, value));
    }

    /// <summary>True keeps a number written in space-separated digit groups on one line.</summary>
    public bool BreakDigits
    {
        get => _breakDigits;
        set => SetMesh(ref _breakDigits, value);
    }

    public TextEffect Effect
    {
        get => _effect;
        set => SetMesh(ref _effect, value);
    }

    public float OutlineSize
    {
        get => _outlineSize;
        set
        {
            if (_outlineSize != value)
            {
                _outlineSize = value;
                FlagWhen(HasOutline);
            }
        }
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set
        {
            if (Differs(_outlineColor, value))
            {
                _outlineColor = value;
                FlagWhen(HasOutline);
            }
        }
    }

    public Vector2 ShadowOffset
    {
        get => _shadowOffset;
        set
        {
            if ((_shadowOffset - value).sqrMagnitude >= SAME_SQUARED)
            {
                _shadowOffset = value;
                FlagWhen(HasShadow);
            }
        }
    }

    public Color ShadowColor
    {
        get => _shadowColor;
        set
        {
            if (Differs(_shadowColor, value))
            {
                _shadowColor = value;
                FlagWhen(HasShadow);
            }
        }
    }

    /// <summary>Red, green and blue go into the mesh; alpha into the material, so a fade rebuilds nothing.</summary>
    public override Color Color
    {
        get => _color;
        set
        {
            if (_color.a != value.a)
            {
                _dirty |= DirtyFlags.Material;
            }

            if (_color.r != value.r || _color.g != value.g || _color.b != value.b)
            {
                _dirty |= DirtyFlags.Mesh;
            }

            _color = value;
        }
    }

    public ShaderVariant FxVariant
    {
        get => _fxVariant;
        set
        {
            if (_fxVariant != value)
            {
                _fxVariant = value;
                UpdateFxVariant();
            }
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            if (_renderer != null)
            {
                _renderer.sortingOrder = value;
            }
        }
    }

    /// <summary>The size of the text as last built; computed from the settings when nothing was built yet.</summary>
    public Vector2 Size
    {
        get
        {
            if (_size == Vector2.zero)
            {
                var lines = GetWrappedText();
                if (lines != null)
                {
                    return MeasureBlock(lines);
                }
            }

            return _size;
        }
    }

    public bool Dirty => _dirty != DirtyFlags.None;

    public Color solidColor => new(_color.r, _color.g, _color.b, 1f);

    /// <summary>The object's layout rectangle, or none when its node is a plain one.</summary>
    public new RectTransform? rectTransform => transform as RectTransform;

    public MeshRenderer Renderer => _renderer ??= GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();

    /// <summary>Active in the hierarchy when read; activates or deactivates the object when written.</summary>
    public override bool Visible
    {
        get => sceneObject.activeInHierarchy;
        set => sceneObject.SetActive(value);
    }

    private bool HasOutline => _effect is TextEffect.Outline or TextEffect.OutlineAndShadow;

    private bool HasShadow => _effect is TextEffect.Shadow or TextEffect.OutlineAndShadow;

    public override void RunTween(BaseTween tween, TimeMode timeMode = TimeMode.Default)
    {
        TweenManager.Instance.AddTween(this, tween, timeMode);
    }

    /// <summary>Flags everything and rebuilds now.</summary>
    public void ForceRebuildAndUpdate()
    {
        _dirty = DirtyFlags.All;
        UpdateView(true);
    }

    /// <summary>Keeps the text's glyphs in the atlas (when asked) and does the flagged work.</summary>
    public void UpdateView(bool requestCharacters)
    {
        if (_font == null)
        {
            return;
        }

        if (requestCharacters)
        {
            _font.RequestCharactersInTexture(_text, _fontSize);
        }

        if ((_dirty & DirtyFlags.Material) != 0)
        {
            UpdateMaterial();
        }

        if ((_dirty & DirtyFlags.Mesh) != 0)
        {
            RebuildMesh();
            if (_rectBind == RectBindMode.DriveSize && rectTransform is { } rect)
            {
                rect.sizeDelta = _size;
                LayoutRebuilder.MarkLayoutForRebuild(rect);
            }
        }

        _dirty = DirtyFlags.None;
    }

    protected override void Awake()
    {
        base.Awake();
        if (GetComponent<MeshFilter>() == null)
        {
            sceneObject.AddComponent<MeshFilter>();
        }

        Renderer.sortingOrder = _sortingOrder;
        _onFontRebuilt = OnFontRebuilt;
        Font.textureRebuilt += _onFontRebuilt;
    }

    protected override void Start()
    {
        base.Start();
        UpdateFxVariant();
    }

    protected override void LateUpdate()
    {
        UpdateView(true);
    }

    protected override void OnDestroy()
    {
        if (_onFontRebuilt != null)
        {
            Font.textureRebuilt -= _onFontRebuilt;
        }

        if (_mesh != null)
        {
            Destroy(_mesh);
            _mesh = null;
        }

        ReleaseOwnMaterial();
        base.OnDestroy();
    }

    private void OnFontRebuilt(Font font)
    {
        if (ReferenceEquals(font, _font))
        {
            _dirty |= DirtyFlags.Mesh;
            // Requesting glyphs here could rebuild the atlas once more.
            UpdateView(false);
        }
    }

    private void SetMesh<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty |= DirtyFlags.Mesh;
        }
    }

    private void FlagWhen(bool shown)
    {
        if (shown)
        {
            _dirty |= DirtyFlags.Mesh;
        }
    }

    private static bool Differs(Color a, Color b)
    {
        var dr = a.r - b.r;
        var dg = a.g - b.g;
        var db = a.b - b.b;
        var da = a.a - b.a;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da) >= SAME_SQUARED;
    }
}
