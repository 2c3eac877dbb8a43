using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Puzzle.Gallery;

namespace Tesselune.Shell.Effects;

/// <summary>
/// Goodies that burst from a point, fall a little and then fly into a catcher: each one caught calls back,
/// and the puff ends (and removes itself) when the last one is in. It draws in the units of its parent.
/// </summary>
public class GoodiesPuff : Behaviour
{
    public const float HOMING_AFTER = 0.45f;
    public const float MAX_FLIGHT = 2.5f;

    private readonly List<Goody> _goodies = new();
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private Transform? _target;
    [NonSerialized]
    private Action? _onCaught;
    [NonSerialized]
    private Action? _onEnd;
    private Vector2 _catcher;
    private float _size;
    private float _gravity;

    /// <summary>Goodies still flying.</summary>
    public int Flying => _goodies.Count;

    /// <summary>
    /// Starts a puff under parent from a world point to target: quantity goodies of the given size, caught within
    /// catcherSize of the target; rotations in degrees and start speeds are drawn from their ranges; scale
    /// multiplies sizes, speeds and gravity.
    /// </summary>
    public static GoodiesPuff Invoke(
        Transform parent, Vector3 fromWorld, Transform target, int quantity, Material? material, float particleSize,
        Vector2 catcherSize, float gravity, float scale, Vector2 rotationRange, Vector2 speedRange, Action? onCaught, Action? onEnd)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(target);
        var node = new SceneObject("GoodiesPuff") { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = new Vector3(0f, 0f, -5f);
        var puff = node.AddComponent<GoodiesPuff>();
        puff._target = target;
        puff._onCaught = onCaught;
        puff._onEnd = onEnd;
        puff._catcher = catcherSize;
        puff._size = particleSize * scale;
        puff._gravity = gravity * scale * 20f;
        node.GetComponent<MeshRenderer>()!.sharedMaterial = material ?? puff.DefaultMaterial();
        var from = node.transform.InverseTransformPoint(fromWorld);
        var random = Foundation.Geometry.Help.Random;
        for (var i = 0; i < Math.Max(0, quantity); i++)
        {
            var direction = (float)(random.NextDouble() * Math.PI * 2.0);
            var speed = (speedRange.x + ((float)random.NextDouble() * (speedRange.y - speedRange.x))) * scale * 2f;
            var spin = rotationRange.x + ((float)random.NextDouble() * (rotationRange.y - rotationRange.x));
            puff._goodies.Add(new Goody
            {
                Position = new Vector2(from.x, from.y),
                Velocity = new Vector2(MathF.Cos(direction) * speed, MathF.Sin(direction) * speed),
                Spin = spin * Mathf.Deg2Rad * 4f,
            });
        }

        if (quantity <= 0)
        {
            puff.Finish();
        }

        return puff;
    }

    protected override void Awake()
    {
        _mesh = new Mesh { name = "GoodiesPuff" };
        _mesh.MarkDynamic();
        sceneObject.AddComponent<MeshFilter>().sharedMesh = _mesh;
        sceneObject.AddComponent<MeshRenderer>().sortingOrder = 120;
    }

    protected override void Update()
    {
        if (_target == null)
        {
            Finish();
            return;
        }

        var dt = Time.deltaTime;
        var aim = transform.InverseTransformPoint(_target.position);
        var goal = new Vector2(aim.x, aim.y);
        for (var i = _goodies.Count - 1; i >= 0; i--)
        {
            var g = _goodies[i];
            g.Age += dt;
            if (g.Age < HOMING_AFTER)
            {
                g.Velocity.y -= _gravity * dt;
                g.Velocity *= 1f - (2f * dt);
            }
            else
            {
                // Steer ever harder towards the catcher, so every goody arrives.
                var pull = Math.Clamp((g.Age - HOMING_AFTER) * 3f, 0.2f, 1f);
                var wanted = (goal - g.Position).normalized * 2600f;
                g.Velocity = Vector2.Lerp(g.Velocity, wanted, pull * Math.Min(1f, dt * 10f));
            }

            g.Position += g.Velocity * dt;
            g.Angle += g.Spin * dt;
            var off = goal - g.Position;
            var caught = (g.Age >= HOMING_AFTER && Math.Abs(off.x) <= _catcher.x / 2f && Math.Abs(off.y) <= _catcher.y / 2f) || g.Age >= MAX_FLIGHT;
            if (caught)
            {
                _goodies.RemoveAt(i);
                _onCaught?.Invoke();
                continue;
            }

            _goodies[i] = g;
        }

        Rebuild();
        if (_goodies.Count == 0)
        {
            Finish();
        }
    }

    protected override void OnDestroy()
    {
        if (_mesh is not null)
        {
            Destroy(_mesh);
        }
    }

    private void Finish()
    {
        if (_onEnd is { } end)
        {
            _onEnd = null;
            end();
        }

        Destroy(sceneObject);
    }

    private void Rebuild()
    {
        if (_mesh is null)
        {
            return;
        }

        _vertices.Clear();
        _colors.Clear();
        _triangles.Clear();
        foreach (var g in _goodies)
        {
            GemMesh.Add(_vertices, _colors, _triangles, new Vector3(g.Position.x, g.Position.y, 0f), _size, g.Angle);
        }

        _mesh.Clear();
        _mesh.SetVertices(_vertices);
        _mesh.SetColors(_colors);
        _mesh.SetTriangles(_triangles, 0);
    }

    private Material? DefaultMaterial() =>
        Shader.Find(CoreTemplate.VERTEX_COLOR_SHADER) is { } shader ? new Material(shader) { name = "GoodiesPuff" } : null;

    private struct Goody
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Age;
    }
}
