using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Sweeps a wave over a button's own material copy every period, or when asked.</summary>
public class ButtonWaveAnimation : Behaviour
{
    public const float WAVE_MAX = 1000f;
    public const string PROGRESS = "_Progress";

    public float Speed = 1.5f;

    public float Period = 3f;

    /// <summary>Switches the periodic waves; <see cref="Invoke"/> works either way.</summary>
    public bool EnabledWave = true;

    public MeshRenderer? Renderer;

    [NonSerialized]
    private Material? _material;
    private float _time;

    // The one name for the material's progress value, both ways; the animation itself only writes it.
#pragma warning disable IDE0052
    private float _waveProgress
    {
        get => _material?.GetFloat(PROGRESS) ?? 0f;
        set => _material?.SetFloat(PROGRESS, value);
    }
#pragma warning restore IDE0052

    /// <summary>Starts one wave now; waves may overlap.</summary>
    public void Invoke()
    {
        StartRoutine(Wave());
    }

    protected override void Start()
    {
        Renderer ??= GetComponent<MeshRenderer>();
        var shared = Renderer?.sharedMaterial;
        if (shared != null)
        {
            _material = new Material(shared);
            Renderer!.sharedMaterial = _material;
        }
    }

    protected override void Update()
    {
        if (!EnabledWave)
        {
            return;
        }

        if (_time >= Period)
        {
            Invoke();
            _time = 0f;
        }

        _time += Time.deltaTime;
    }

    protected override void OnDestroy()
    {
        if (_material != null)
        {
            Destroy(_material);
        }
    }

    private IEnumerator Wave()
    {
        var t = 0f;
        while (t < 1f)
        {
            _waveProgress = t * WAVE_MAX;
            t += Time.deltaTime * Speed;
            yield return null;
        }
    }
}
