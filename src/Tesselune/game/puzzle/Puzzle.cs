using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tween;

namespace Tesselune.Puzzle;

/// <summary>
/// Shows an artwork mesh as a puzzle: prepares a private copy once (size, incenters, numbers, outlines),
/// shows the placed polygons through the vertex metadata the puzzle material reads (x the number, y the
/// fill), runs the wave, reorders the mesh for the replay and pans while a piece is held near an edge.
/// </summary>
public partial class Puzzle : Behaviour
{
    /// <summary>Largest edge-shift step, in units per frame.</summary>
    public const float MAX_SHIFTING_SPEED = 20f;

    /// <summary>Seconds until the horizontal shift reaches full speed; cap of both shift timers.</summary>
    public const float SHIFT_ACCEL_TIME = 0.8f;

    public const float EPSILON = 0.0001f;

    public const string MATERIAL = "Materials/Puzzle";
    public const string SHADER = "Puzzle/Fill";
    public const string PROGRESS_PARAMETER = "_Progress";
    public const string SOURCE_PARAMETER = "_Source";

    /// <summary>The length of the gameplay reference size (900, 900).</summary>
    public static readonly float WAVE_MAX = new Vector2(900f, 900f).magnitude;

    private static Material? _cachedDefaultMaterial;

    public TransformGestureTarget? GestureTarget;

    public WireframeView? Wireframe;

    /// <summary>The picture's shadow on the field, in play; previews cast none.</summary>
    public PictureShadow? Shadow;

    public Horizontal HorizontaShift;

    public Vertical VerticalShift;

    private readonly List<Vector2> _incenters = new();
    // A copy reads the mesh its filter was given and draws with the same material.
    [NonSerialized]
    private Mesh? _mesh;
    [SharedOnCopy]
    private Material? _material;
    private MeshRenderer? _meshRenderer;
    private Vector3[]? _metadata;
    private float[]? _progress;
    private bool[] _degenerate = Array.Empty<bool>();
    private Vector2 _shifting;
    private Vector2 _shiftingTime;
    private float _minFontScale = -1f;
    [NonSerialized]
    private Routine? _wave;

    static Puzzle()
    {
        // A reset engine has destroyed every material.
        EngineLoop.Resetting += () => _cachedDefaultMaterial = null;
    }

    /// <summary>The puzzle's own mesh; setting stores a copy, so the artwork's mesh never changes.</summary>
    public Mesh? Mesh
    {
        get
        {
            if (_mesh is { vertexCount: > 0 })
            {
                return _mesh;
            }

            var held = GetComponent<MeshFilter>()?.sharedMesh;
            if (held is null || held.vertexCount == 0)
            {
                EngineLog.Error("Puzzle: Trying to use component without Mesh assigned!");
            }

            return held;
        }

        set
        {
            _mesh = value is null ? null : Instantiate(value);
            if (GetComponent<MeshFilter>() is { } filter)
            {
                filter.sharedMesh = _mesh;
            }
        }
    }

    /// <summary>The material in use: the shared default until another is assigned.</summary>
    public Material? Material
    {
        get
        {
            if (_material is null)
            {
                _material = DefaultMaterial();
                if (MeshRenderer is { } renderer)
                {
                    renderer.sharedMaterial = _material;
                }
            }

            return _material;
        }

        set
        {
            _material = value;
            if (MeshRenderer is { } renderer)
            {
                renderer.sharedMaterial = value;
            }
        }
    }

    public MeshRenderer? MeshRenderer => _meshRenderer ??= GetComponent<MeshRenderer>();

    /// <summary>Whether the gesture target's touch area takes touches.</summary>
    public bool ActiveInput
    {
        get => GestureTarget?.Collider is { } collider && collider.enabled;
        set
        {
            if (GestureTarget?.Collider is { } collider)
            {
                collider.enabled = value;
            }
        }
    }

    /// <summary>The smallest number size of all polygons.</summary>
    public float MinFontScale => _minFontScale >= 0f
        ? _minFontScale
        : throw new InvalidOperationException("Puzzle.MinFontScale: Trying to use non initialized puzzle. Call Postprocess first!");

    public int PiecesCount => _progress?.Length ?? 0;

    /// <summary>The polygons whose fill is exactly placed (truncates to 1).</summary>
    public int Filled
    {
        get
        {
            var count = 0;
            if (_progress is null)
            {
                return 0;
            }

            foreach (var fill in _progress)
            {
                if ((int)fill == 1)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>False as soon as one polygon is not yet placed; a fill between 0 and 1 is not placed.</summary>
    public bool IsFullyPainted
    {
        get
        {
            if (_progress is null)
            {
                return true;
            }

            foreach (var fill in _progress)
            {
                if ((int)fill == 0)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Whether preparation found the polygon without area; such a polygon is filled from the start.</summary>
    public bool IsDegenerate(int number) => number >= 1 && number <= _degenerate.Length && _degenerate[number - 1];

    /// <summary>
    /// Adopts the array (the progress record's own, not a copy) as the fill state. Degenerate polygons have
    /// no piece, so they are marked placed here.
    /// </summary>
    public void ApplyProgress(float[] progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        if (_metadata is null)
        {
            EngineLog.Error("Puzzle: Do NOT call ApplyProgress before Postprocess!");
            return;
        }

        _progress = progress;
        for (var i = 0; i < _degenerate.Length && i < progress.Length; i++)
        {
            if (_degenerate[i])
            {
                progress[i] = 1f;
            }
        }

        UpdateProgress();
    }

    /// <summary>Marks polygon number (from 1) placed, in the metadata and in the progress record.</summary>
    public void FillPolygon(int number)
    {
        if (_metadata is null || _progress is null || number < 1 || number > _progress.Length || (3 * number) > _metadata.Length)
        {
            return;
        }

        _progress[number - 1] = 1f;
        var first = 3 * (number - 1);
        for (var v = first; v < first + 3; v++)
        {
            _metadata[v].y = 1f;
        }

        WriteMetadata();
    }

    /// <summary>Marks every polygon placed.</summary>
    public void Fill()
    {
        if (_metadata is null)
        {
            return;
        }

        _progress ??= new float[_metadata.Length / 3];
        _progress.Fill(1f);
        UpdateProgress();
    }

    /// <summary>A new array of each polygon's fill as the metadata holds it.</summary>
    public float[] GetProgress()
    {
        var count = _metadata is null ? 0 : _metadata.Length / 3;
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = _metadata![3 * i].y;
        }

        return result;
    }

    /// <summary>The incenter of polygon number, the number clamped to the polygons; (0, 0) before preparation.</summary>
    public Vector2 GetIncenter(int number)
    {
        if (_incenters.Count == 0)
        {
            return Vector2.zero;
        }

        return _incenters[Math.Clamp(number, 1, _incenters.Count) - 1];
    }

    /// <summary>The incenter scaled by the node's world scale and moved by its world position; rotation is not applied.</summary>
    public Vector2 GetWorldIncenter(int number)
    {
        var incenter = GetIncenter(number);
        var scale = transform.lossyScale;
        var position = transform.position;
        return new Vector2((incenter.x * scale.x) + position.x, (incenter.y * scale.y) + position.y);
    }

    // In a scene being built the component wakes only after the build; a puzzle prepared by then keeps
    // the renderer state its owner gave it.
    protected override void Awake()
    {
        if (MeshRenderer is { } renderer)
        {
            renderer.sharedMaterial = Material;
            if (_metadata is null)
            {
                renderer.enabled = false;
            }
        }
    }

    protected override void Update()
    {
        if (GestureTarget is null)
        {
            return;
        }

        var dt = Time.deltaTime;
        _shifting.x = HorizontaShift switch
        {
            Horizontal.Left => MAX_SHIFTING_SPEED * Easing.SinIn(Advance(ref _shiftingTime.x, dt) / SHIFT_ACCEL_TIME),
            Horizontal.Right => -MAX_SHIFTING_SPEED * Easing.SinIn(Advance(ref _shiftingTime.x, dt) / SHIFT_ACCEL_TIME),
            _ => _shiftingTime.x = 0f,
        };
        // The vertical step eases over a second, but its timer stops at the same cap.
        _shifting.y = VerticalShift switch
        {
            Vertical.Up => -MAX_SHIFTING_SPEED * Easing.SinIn(Advance(ref _shiftingTime.y, dt)),
            Vertical.Down => MAX_SHIFTING_SPEED * Easing.SinIn(Advance(ref _shiftingTime.y, dt)),
            _ => _shiftingTime.y = 0f,
        };

        transform.Translate(new Vector3(_shifting.x, _shifting.y, 0f));
        GestureTarget.ClampPosition();
    }

    private static float Advance(ref float timer, float dt)
    {
        timer = MathF.Min(timer + dt, SHIFT_ACCEL_TIME);
        return timer;
    }

    private static Material? DefaultMaterial() => _cachedDefaultMaterial ??= PuzzleMaterials.Instance(MATERIAL, SHADER);

    private void UpdateProgress()
    {
        if (MeshRenderer is { } renderer)
        {
            renderer.enabled = Filled > 0;
        }

        var progress = _progress!;
        var metadata = _metadata!;
        for (var i = 0; i < progress.Length && (3 * i) + 2 < metadata.Length; i++)
        {
            var fill = progress[i];
            metadata[3 * i].y = fill;
            metadata[(3 * i) + 1].y = fill;
            metadata[(3 * i) + 2].y = fill;
        }

        WriteMetadata();
    }

    private void WriteMetadata()
    {
        if (_mesh is not null && _metadata is not null)
        {
            _mesh.normals = _metadata;
        }
    }
}
