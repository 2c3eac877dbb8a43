using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Foundation.Geometry;
using Tesselune.General;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>
/// Decorative background meshes that drift slowly around their rest positions (after flying in from farther out)
/// and can be sent flying off. Its colour's opacity fades all meshes together.
/// </summary>
public class BackMeshes : TweenTarget
{
    public int MoveSize = 10;

    /// <summary>Seconds of one drift leg.</summary>
    public float MoveTime = 4f;

    public List<MeshTweenTarget> Meshes = new();

    private float _progress;
    private Vector3[] _source = System.Array.Empty<Vector3>();
    private Vector3[] _target = System.Array.Empty<Vector3>();
    private Vector3[] _started = System.Array.Empty<Vector3>();
    private bool _last;
    private float _moveTime;

    /// <summary>The first mesh's colour; writing gives every mesh the written opacity and keeps its own colour.</summary>
    public override Color Color
    {
        get => Meshes.Count > 0 ? Meshes[0].Color : Color.white;
        set
        {
            foreach (var mesh in Meshes)
            {
                var own = mesh.Color;
                mesh.Color = new Color(own.r, own.g, own.b, value.a);
            }
        }
    }

    /// <summary>One last 2.5 s leg out to five times (and more) the rest distance, then rest.</summary>
    public void FlyAway()
    {
        _progress = 0f;
        _last = true;
        MoveTime = 2.5f;
        for (var i = 0; i < Meshes.Count; i++)
        {
            _started[i] = Meshes[i].transform.localPosition;
            _target[i] = _source[i] * (5f + (0.3f * i));
        }
    }

    protected override void Awake()
    {
        _moveTime = MoveTime;
        MoveTime = 1.5f;
        _progress = 0f;
        var count = Meshes.Count;
        _source = new Vector3[count];
        _started = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            _source[i] = Meshes[i].transform.localPosition;
            _started[i] = _source[i] * (1.5f + (0.05f * i));
        }

        _target = (Vector3[])_source.Clone();
    }

    protected override void Update()
    {
        if (_progress > MoveTime)
        {
            if (_last)
            {
                return;
            }

            _progress = 0f;
            MoveTime = _moveTime;
            for (var i = 0; i < Meshes.Count; i++)
            {
                _started[i] = _target[i];
                var dx = Help.Random.Next(-MoveSize, MoveSize);
                var dy = Help.Random.Next(-MoveSize, MoveSize);
                _target[i] = _source[i].Translate(dx, dy, 0f);
            }
        }
        else
        {
            var e = Mathf.Clamp01(CubicInOut(_progress / MoveTime));
            for (var i = 0; i < Meshes.Count; i++)
            {
                Meshes[i].transform.localPosition = Vector3.Lerp(_started[i], _target[i], e);
            }
        }

        _progress += Time.deltaTime;
    }

    // Penner's cubic ease-in-out over the unit interval.
    private static float CubicInOut(float t)
    {
        t *= 2f;
        if (t < 1f)
        {
            return 0.5f * t * t * t;
        }

        t -= 2f;
        return 0.5f * ((t * t * t) + 2f);
    }
}
