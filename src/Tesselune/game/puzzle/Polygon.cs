using System;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;

namespace Tesselune.Puzzle;

/// <summary>
/// A loose piece: one polygon cut out as its own mesh with its number, fitted to a belt slot, gliding to the
/// place the belt gives it and glaring once when it arrives.
/// </summary>
public partial class Polygon : Behaviour
{
    /// <summary>Where a new piece starts, in the belt's coordinates (whose x points to the screen's left).</summary>
    public static readonly Vector3 ZERO_POSITION = new(-1700f, 1500f, 0f);

    public const string SHADER = "Geometry/Polygon";
    public const string SHADOW_SHADER = "Geometry/PolygonShadow";
    public const string SHADOW_KEYWORD = "DRAW_SHADOW";
    public const float MOVE_SPEED = 0.1f;
    public const float WIDTH = 220f;
    public const float HEIGHT = 350f;

    /// <summary>Draw order of pieces on the belt, of their shadows, and of a piece being dragged.</summary>
    public const int BELT_ORDER = 10;
    public const int DRAG_ORDER = 20;

    public static readonly Vector2 MIN_COLLIDER_SIZE = new(130f, 250f);

    private const float NO_GLIDE = float.MaxValue;

    private static Material? _piecesMat;
    private static Material? _shadowMat;

    public TransformGesture? Gesture;

    /// <summary>The target position in the parent's coordinates, set by the belt.</summary>
    public Vector3 Position = ZERO_POSITION;

    private PolygonData _data;
    private float _appearingDelay = NO_GLIDE;
    private bool _blinked = true;
    private bool _bindPosition = true;
    private MeshFilter? _filter;
    private MeshRenderer? _renderer;
    private MeshRenderer? _shadow;
    [NonSerialized]
    private Mesh? _mesh;
    private float _scale = 1f;
    private Vector2 _center;
    private Vector2 _size;
    private NumbersFontManager? _fontManager;

    static Polygon()
    {
        // A reset engine has destroyed every material.
        EngineLoop.Resetting += () =>
        {
            _piecesMat = null;
            _shadowMat = null;
        };
    }

    /// <summary>Raised when the piece glares on arrival; the glare itself is made by <see cref="Shine"/>.</summary>
    public event Action<Polygon>? Shone;

    public int Idx => _data.Idx;

    public PolygonData Data => _data;

    /// <summary>Setting it clears the arrival glare, so the piece glares again when it next reaches its place.</summary>
    public bool BindPosition
    {
        get => _bindPosition;
        set
        {
            _bindPosition = value;
            _blinked = false;
        }
    }

    public Mesh? Mesh => _mesh;

    public Vector2 Size => _size;

    public Vector2 ScaledSize => _size * _scale;

    /// <summary>The scale the piece has on the belt.</summary>
    public float BeltScale => _scale;

    public float LeftScaledWidth => ((_size.x / 2f) - _center.x) * _scale;

    public float RightScaledWidth => ((_size.x / 2f) + _center.x) * _scale;

    /// <summary>How far the middle of the piece's box lies above its origin (its incenter) on the belt.</summary>
    public float CenterScaledHeight => _center.y * _scale;

    public BoxCollider2D? Collider { get; set; }

    /// <summary>Whether a glide was planned (by the belt's layout).</summary>
    public bool IsPlanned => _appearingDelay != NO_GLIDE;

    public MeshRenderer? Renderer => _renderer;

    /// <summary>Switches the global shader keyword that draws the pieces' shadows.</summary>
    public static void SetGlobalShadow(bool enabled)
    {
        if (enabled)
        {
            Shader.EnableKeyword(SHADOW_KEYWORD);
        }
        else
        {
            Shader.DisableKeyword(SHADOW_KEYWORD);
        }
    }

    /// <summary>The slot scale of a piece whose mesh is size: fitted into 220 x 350, then clamped to 0.5 .. maxScale.</summary>
    public static float FitScale(Vector2 size, float maxScale)
    {
        var scale = size.y * (WIDTH / size.x) > HEIGHT ? HEIGHT / size.y : WIDTH / size.x;
        return Math.Clamp(scale, 0.5f, MathF.Max(0.5f, maxScale));
    }

    /// <summary>Sets the piece up once; a second call does nothing.</summary>
    public void Init(PolygonData data, NumbersFontManager fontManager, float maxScale)
    {
        if (_mesh is not null)
        {
            return;
        }

        _fontManager = fontManager;
        _data = data;
        _mesh = BuildMesh(data, fontManager);
        _filter = GetComponent<MeshFilter>() ?? sceneObject.AddComponent<MeshFilter>();
        _renderer = GetComponent<MeshRenderer>() ?? sceneObject.AddComponent<MeshRenderer>();
        _filter.sharedMesh = _mesh;
        _renderer.sharedMaterial = PiecesMaterial(fontManager);
        _renderer.sortingOrder = BELT_ORDER;
        AddShadow();

        var bounds = _mesh.bounds;
        _size = new Vector2(bounds.size.x, bounds.size.y);
        _center = new Vector2(bounds.center.x, bounds.center.y);
        _scale = FitScale(_size, maxScale);

        var collider = sceneObject.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(MathF.Max(_size.x, MIN_COLLIDER_SIZE.x / _scale), MathF.Max(_size.y, MIN_COLLIDER_SIZE.y / _scale));
        collider.offset = _center;
        Collider = collider;

        Gesture = GetComponent<TransformGesture>() ?? sceneObject.AddComponent<TransformGesture>();
        Gesture.Type = TransformType.Translation;
        // The drag belongs to the finger that picked the piece.
        Gesture.maxTouches = 1;

        fontManager.FontTextureRebuilt += RefreshNumbers;
    }

    /// <summary>Plans the glide to <see cref="Position"/> after delay seconds, unless one was planned already.</summary>
    public void PlanShiningIfNeed(float delay)
    {
        if (_appearingDelay == NO_GLIDE)
        {
            _appearingDelay = delay;
            _blinked = false;
        }
    }

    /// <summary>The arrival glare.</summary>
    public void Shine()
    {
        _blinked = true;
        if (PolygonGlare.Create(transform, this, new Vector2(transform.position.x, transform.position.y)) is { } glare)
        {
            glare.transform.localPosition = new Vector3(0f, 0f, -1f);
        }

        Shone?.Invoke(this);
    }

    /// <summary>The draw order of the piece and its shadow.</summary>
    public void SetOrder(int order)
    {
        if (_renderer is not null)
        {
            _renderer.sortingOrder = order;
        }

        if (_shadow is not null)
        {
            _shadow.sortingOrder = order - 1;
        }
    }

    protected override void Update()
    {
        transform.rotation = Quaternion.identity;
        if (!_bindPosition)
        {
            return;
        }

        var scale = transform.localScale;
        transform.localScale = scale + ((new Vector3(_scale, _scale, 1f) - scale) * MOVE_SPEED);
        var position = transform.localPosition;
        if (_appearingDelay > 0f)
        {
            _appearingDelay -= Time.deltaTime;
        }
        else
        {
            position += (Position - position) * MOVE_SPEED;
            transform.localPosition = position;
        }

        if (!_blinked && MathF.Abs(position.x - Position.x) <= 5f && MathF.Abs(position.y - Position.y) <= 5f)
        {
            Shine();
        }
    }

    protected override void OnDestroy()
    {
        if (_fontManager is not null)
        {
            _fontManager.FontTextureRebuilt -= RefreshNumbers;
        }

        if (_mesh is not null)
        {
            Destroy(_mesh);
        }
    }

    // The shadow is the same mesh drawn offset and dark behind the piece; its shader draws only while the global keyword is on.
    private void AddShadow()
    {
        var node = new SceneObject("Shadow") { layer = sceneObject.layer };
        node.transform.SetParent(transform, false);
        node.AddComponent<MeshFilter>().sharedMesh = _mesh;
        _shadow = node.AddComponent<MeshRenderer>();
        _shadow.sharedMaterial = _shadowMat ??= Shader.Find(SHADOW_SHADER) is { } shader ? new Material(shader) { name = "PolygonShadow" } : null;
        _shadow.sortingOrder = BELT_ORDER - 1;
    }

    private static Material? PiecesMaterial(NumbersFontManager fontManager)
    {
        if (_piecesMat is null && Shader.Find(SHADER) is { } shader)
        {
            _piecesMat = new Material(shader) { name = "Pieces", hideFlags = HideFlags.DontSave };
        }

        if (_piecesMat is not null && fontManager.NumbersFont is { } font)
        {
            _piecesMat.mainTexture = font.GetTexture(NumbersFontManager.FONT_SIZE);
        }

        return _piecesMat;
    }
}
