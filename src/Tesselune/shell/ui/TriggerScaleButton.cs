using Tesselune.Platform.Sprites;

namespace Tesselune.Shell.UI;

/// <summary>An on/off toggle: every press flips it; the "off" sprite shows while it is off.</summary>
public class TriggerScaleButton : ScaleButton
{
    private AtlasSprite? _disabledLabel;

    public AtlasSprite? DisabledLabel
    {
        get => _disabledLabel;
        set => _disabledLabel = value;
    }

    public bool Enabled
    {
        get => _disabledLabel == null || !_disabledLabel.sceneObject.activeSelf;
        set => _disabledLabel?.sceneObject.SetActive(!value);
    }

    protected override void Start()
    {
        OnPressed += (_, _) => Enabled = !Enabled;
    }
}
