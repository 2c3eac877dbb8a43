using System;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>
/// A renderer that samples the background's shadow texture. All samplers share one material, so one keyword
/// change reaches every one of them.
/// </summary>
public class ShadowSampler : UIThemeSwitchable
{
    public const string NIGHT_MODE = "NIGHT_MODE";
    public const string SCREEN_SIZE = "_ScreenSize";
    public const string MATERIAL = "Materials/ShadowSampler";

    private static Material? _material;

    private Renderer? _renderer;

    static ShadowSampler()
    {
        ResetRegistry.Register(nameof(ShadowSampler), static () => _material = null);
    }

    public Renderer? Renderer
    {
        get => _renderer;
        set => _renderer = value;
    }

    /// <summary>The material every sampler of the run shares; none before the first sampler starts.</summary>
    public static Material? SharedMaterial => _material;

    /// <summary>Makes the renderer show the field beneath it, tinted by its vertex colours (white shows the field itself).</summary>
    public static ShadowSampler Place(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        renderer.sharedMaterial = _material ?? Resources.Load<Material>(MATERIAL);
        var sampler = renderer.sceneObject.AddComponent<ShadowSampler>();
        sampler.Renderer = renderer;
        return sampler;
    }

    public override void Switch()
    {
        if (_material == null)
        {
            return;
        }

        if (PlayerSwitches.LightMode.Value)
        {
            _material.DisableKeyword(NIGHT_MODE);
        }
        else
        {
            _material.EnableKeyword(NIGHT_MODE);
        }
    }

    protected override void Start()
    {
        _material ??= new Material(_renderer!.sharedMaterial!);
        _renderer!.sharedMaterial = _material;
        _material.SetTexture(Background.SHADOW_TEXTURE, Background.Instance?.ShadowCamera?.targetTexture);
        _material.SetVector(SCREEN_SIZE, new Vector4(Screen.width, Screen.height, 0f, 0f));
        Switch();
    }
}
