using System;
using System.Collections;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Shell.Effects;

/// <summary>
/// A short celebration: after a delay, bursts of paper bits fly up from the screen's bottom corners and flutter
/// down; each burst calls the explosion action and taps the haptics.
/// </summary>
public class Confetti : Behaviour
{
    public const int BURSTS = 2;
    public const int BITS_PER_BURST = 60;
    public const float BURST_INTERVAL = 0.6f;
    public const float LIFETIME = 2.6f;
    public const float GRAVITY = -1400f;
    public const string SHADER = "Unlit/VertexColor";

    private static readonly Color[] s_colors =
    {
        new(0.93f, 0.42f, 0.36f, 1f), new(0.25f, 0.72f, 0.69f, 1f), new(0.97f, 0.78f, 0.25f, 1f),
        new(0.55f, 0.47f, 0.85f, 1f), new(0.96f, 0.95f, 0.93f, 1f),
    };

    private readonly List<Bit> _bits = new();
    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    [NonSerialized]
    private Mesh? _mesh;
    [NonSerialized]
    private System.Random _random = new(7);

    /// <summary>The bursts made so far.</summary>
    public int Bursts { get; private set; }

    public int LiveBits => _bits.Count;

    /// <summary>Starts the celebration under parent (in its units, 1080 wide); it removes itself when done.</summary>
    public static Confetti InvokeConfetti(Transform parent, float delay, Action? explosion)
    {
        var node = new SceneObject("Confetti") { layer = parent.sceneObject.layer };
        node.transform.SetParent(parent, false);
        node.transform.localPosition = new Vector3(0f, 0f, -20f);
        var confetti = node.AddComponent<Confetti>();
        confetti.StartRoutine(confetti.Run(delay, explosion));
        return confetti;
    }

    protected override void Awake()
    {
        _mesh = new Mesh { name = "Confetti" };
        _mesh.MarkDynamic();
        sceneObject.AddComponent<MeshFilter>().sharedMesh = _mesh;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.sortingOrder = 100;
        if (Shader.Find(SHADER) is { } shader)
        {
            renderer.sharedMaterial = new Material(shader) { name = "Confetti" };
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (var i = _bits.Count - 1; i >= 0; i--)
        {
            var bit = _bits[i];
            bit.Age += dt;
            if (bit.Age >= LIFETIME)
            {
                _bits.RemoveAt(i);
                continue;
            }

            bit.Velocity.y += GRAVITY * dt;
            bit.Velocity *= 1f - (1.6f * dt);
            bit.Position += bit.Velocity * dt;
            bit.Angle += bit.Spin * dt;
            _bits[i] = bit;
        }

        Rebuild();
    }

    protected override void OnDestroy()
    {
        if (_mesh is not null)
        {
            Destroy(_mesh);
        }
    }

    private IEnumerator Run(float delay, Action? explosion)
    {
        yield return new WaitForSeconds(delay);
        for (var b = 0; b < BURSTS; b++)
        {
            Burst(b % 2 == 0 ? -1f : 1f);
            Bursts++;
            Haptic.DoLight();
            explosion?.Invoke();
            yield return new WaitForSeconds(BURST_INTERVAL);
        }

        while (_bits.Count > 0)
        {
            yield return null;
        }

        Destroy(sceneObject);
    }

    private void Burst(float side)
    {
        for (var i = 0; i < BITS_PER_BURST; i++)
        {
            var angle = (90f + (side * -25f) + ((float)_random.NextDouble() * 40f) - 20f) * Mathf.Deg2Rad;
            var speed = 1500f + ((float)_random.NextDouble() * 900f);
            _bits.Add(new Bit
            {
                Position = new Vector2(side * 480f, -900f),
                Velocity = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed),
                Angle = (float)_random.NextDouble() * 6.28f,
                Spin = ((float)_random.NextDouble() * 12f) - 6f,
                Color = s_colors[_random.Next(s_colors.Length)],
                Size = 10f + ((float)_random.NextDouble() * 10f),
            });
        }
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
        foreach (var bit in _bits)
        {
            var n = _vertices.Count;
            var c = MathF.Cos(bit.Angle) * bit.Size;
            var s = MathF.Sin(bit.Angle) * bit.Size * 0.6f;
            var fade = Math.Clamp((LIFETIME - bit.Age) / 0.5f, 0f, 1f);
            var color = new Color(bit.Color.r, bit.Color.g, bit.Color.b, fade);
            _vertices.Add(new Vector3(bit.Position.x - c, bit.Position.y - s, 0f));
            _vertices.Add(new Vector3(bit.Position.x - s, bit.Position.y + c, 0f));
            _vertices.Add(new Vector3(bit.Position.x + c, bit.Position.y + s, 0f));
            _vertices.Add(new Vector3(bit.Position.x + s, bit.Position.y - c, 0f));
            for (var k = 0; k < 4; k++)
            {
                _colors.Add(color);
            }

            _triangles.Add(n);
            _triangles.Add(n + 1);
            _triangles.Add(n + 2);
            _triangles.Add(n);
            _triangles.Add(n + 2);
            _triangles.Add(n + 3);
        }

        _mesh.Clear();
        _mesh.SetVertices(_vertices);
        _mesh.SetColors(_colors);
        _mesh.SetTriangles(_triangles, 0);
    }

    private struct Bit
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public Color Color;
        public float Size;
        public float Age;
    }
}
