using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>
/// The full-screen field behind every screen. Its size is the visible screen in design units: a 1080 x 1920
/// portrait screen widened on wider screens and heightened on narrower ones. The zoom of the picture scales its shadow.
/// </summary>
public class Background : Behaviour
{
    public const float REFERENCE_WIDTH = 1080f;
    public const float REFERENCE_HEIGHT = 1920f;
    public const float ReferenceAspect = REFERENCE_HEIGHT / REFERENCE_WIDTH;

    private static Background? _instance;
    [NonSerialized]
    private Routine? _setShadowScaleFactorRoutine;

    static Background()
    {
        EngineLoop.Resetting += () => _instance = null;
    }

    public static Background? Instance => _instance is not null && _instance.IsAlive ? _instance : null;

    /// <summary>Screen height over screen width, in pixels.</summary>
    public static float Aspect => Screen.width > 0 ? (float)Screen.height / Screen.width : ReferenceAspect;

    public static float Width => Aspect < ReferenceAspect ? REFERENCE_HEIGHT / Aspect : REFERENCE_WIDTH;

    public static float Height => Aspect < ReferenceAspect ? REFERENCE_HEIGHT : Aspect * REFERENCE_WIDTH;

    /// <summary>The shadow's scale factor last set; 1 at rest.</summary>
    public float ShadowScaleFactor { get; private set; } = 1f;

    /// <summary>Where the shadow source sits for the factor; the zoom moves it away as the picture grows.</summary>
    public Vector3 ShadowOffset { get; private set; } = new(0f, 15f, 0f);

    public void SetShadowScaleFactor(float factor)
    {
        ShadowScaleFactor = factor;
        ShadowOffset = new Vector3(0f, 15f * MathF.Pow(factor, 0.3333f), 0f);
    }

    /// <summary>Eases the factor over time seconds with easing(t, from, to, time), t running from 0 to 1.</summary>
    public void SetShadowScaleFactor(float from, float to, float time, Func<float, float, float, float, float> easing)
    {
        if (_setShadowScaleFactorRoutine is not null)
        {
            StopRoutine(_setShadowScaleFactorRoutine);
        }

        _setShadowScaleFactorRoutine = StartRoutine(Run(from, to, time, easing));
    }

    protected override void Awake()
    {
        if (Instance is null)
        {
            _instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private IEnumerator Run(float from, float to, float time, Func<float, float, float, float, float> easing)
    {
        var t = 0f;
        while (true)
        {
            t = MathF.Min(1f, t + (time > 0f ? Time.deltaTime / time : 1f));
            SetShadowScaleFactor(easing(t, from, to, time));
            if (t >= 1f)
            {
                _setShadowScaleFactorRoutine = null;
                yield break;
            }

            yield return null;
        }
    }
}
