using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>An endless breathing glow: two quick pulses of the material's alpha, a rest of five seconds, again.</summary>
public class BaseGlow : Behaviour
{
    public const string MATERIAL = "Materials/PolygonGlow";
    public const float PULSE_TIME = 0.7f;
    public const float REST_TIME = 5f;

    private static readonly int _glow = Shader.PropertyToID("_Alpha");

    private MeshRenderer? _meshRenderer;
    private bool _rise;
    [NonSerialized]
    private Material? _material;

    public MeshRenderer? MeshRenderer
    {
        get => _meshRenderer;
        set => _meshRenderer = value;
    }

    /// <summary>Kept with the template.</summary>
    public bool Rise
    {
        get => _rise;
        set => _rise = value;
    }

    public Material Material => _material ??= EffectMaterials.Copy(MATERIAL);

    /// <summary>Runs the glow until the object goes; stopping it earlier is the owner's business.</summary>
    public IEnumerator StartEffect()
    {
        yield return Glow();
    }

    /// <summary>One value of the pulse: a quartic rise over the first 30% of d, then a quadratic fall, unclamped.</summary>
    public void SetGlow(float t, float a, float b, float d)
    {
        SetGlow(t <= 0.3f * d ? QuarticIn(t, a, b, d) : QuadraticOut(t, a, b, d));
    }

    public void SetGlow(float value)
    {
        Material.SetFloat(_glow, value);
    }

    protected override void Awake()
    {
        if (_meshRenderer != null)
        {
            _meshRenderer.sharedMaterial = Material;
        }
    }

    protected override void OnDestroy()
    {
        if (_material != null)
        {
            Destroy(_material);
        }
    }

    private IEnumerator Glow()
    {
        while (true)
        {
            for (var pulse = 0; pulse < 2; pulse++)
            {
                var t = 0f;
                do
                {
                    SetGlow(t, 0f, 1f, 0.3f);
                    t += Time.deltaTime;
                    yield return null;
                }
                while (t <= PULSE_TIME);
            }

            SetGlow(0f);
            var rest = 0f;
            while (rest <= REST_TIME)
            {
                rest += Time.deltaTime;
                yield return null;
            }
        }
    }

    // Penner's equations: time t, start a, change b, duration d.
    private static float QuarticIn(float t, float a, float b, float d)
    {
        t /= d;
        return (b * t * t * t * t) + a;
    }

    private static float QuadraticOut(float t, float a, float b, float d)
    {
        t /= d;
        return (-b * t * (t - 2f)) + a;
    }
}
