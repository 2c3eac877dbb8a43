using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>A camera whose clear colour follows the theme and whose picture passes through a post effect.</summary>
public class BackgroundTheme : UIThemeSwitchable
{
    private Camera? _camera;
    [SharedOnCopy]
    private Material? _postEffectMaterial;

    public Camera? Camera
    {
        get => _camera;
        set => _camera = value;
    }

    public Material? PostEffectMaterial
    {
        get => _postEffectMaterial;
        set => _postEffectMaterial = value;
    }

    public override void Switch()
    {
        _camera!.backgroundColor = ThemeColor;
    }

    protected override void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        Graphics.Blit(source, destination, _postEffectMaterial);
    }
}
