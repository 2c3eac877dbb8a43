using System;
using System.Collections;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>A short flash: the object swells and shines while a bright band sweeps across its own material copy.</summary>
public class BaseGlare : Behaviour
{
    public const string MATERIAL = "Materials/PolygonGlare";

    private static readonly int _offset = Shader.PropertyToID("_Offset");
    private static readonly int _shine = Shader.PropertyToID("_Shine");

    private MeshRenderer? _meshRenderer;
    [NonSerialized]
    private Material? _material;

    /// <summary>The renderer whose material is replaced by the glare's copy; set on the template.</summary>
    public MeshRenderer? MeshRenderer
    {
        get => _meshRenderer;
        set => _meshRenderer = value;
    }

    /// <summary>The copy of the glare material, made on first use.</summary>
    public Material Material => _material ??= EffectMaterials.Copy(MATERIAL);

    /// <summary>The whole effect: the shine begins, and a tenth of a second later the band sweeps across.</summary>
    public IEnumerator StartEffect()
    {
        StartRoutine(Shine());
        yield return new WaitForSeconds(0.1f);
        yield return Glare();
    }

    /// <summary>The swell: up to 7/6 of the size and back in about a sixth of a second.</summary>
    public IEnumerator Shine()
    {
        var t = 0f;
        while (t < 1f)
        {
            var s = MathF.Sin(MathF.PI * t);
            transform.localScale = Vector3.one * (1f + (s / 6f));
            Material.SetFloat(_shine, s);
            t += 6f * Time.deltaTime;
            yield return null;
        }

        transform.localScale = Vector3.one;
        Material.SetFloat(_shine, 0f);
    }

    /// <summary>The band: from one side of the object to the other in about a third of a second.</summary>
    public IEnumerator Glare()
    {
        var t = 1f;
        while (t > -1f)
        {
            Material.SetFloat(_offset, t);
            t -= 6f * Time.deltaTime;
            yield return null;
        }

        Material.SetFloat(_offset, -1f);
    }

    protected override void Awake()
    {
        if (_meshRenderer != null)
        {
            _meshRenderer.sharedMaterial = Material;
        }
    }

    protected override void OnEnable()
    {
        Material.SetFloat(_offset, -1f);
        Material.SetFloat(_shine, 0f);
    }

    protected override void OnDestroy()
    {
        if (_material != null)
        {
            Destroy(_material);
        }
    }
}
