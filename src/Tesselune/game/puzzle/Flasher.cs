using Tesselune.Engine;
using Tesselune.Shell.UI;
using Tween;

namespace Tesselune.Puzzle;

/// <summary>The full-screen flash when an artwork is completed.</summary>
public class Flasher : Behaviour
{
    /// <summary>The flash sprite: a full-screen quad with a material of its own.</summary>
    public MeshRenderer? FlashSprite;

    public void Flash()
    {
        if (FlashSprite is null || FlashSprite.sharedMaterial is null)
        {
            return;
        }

        FlashSprite.StopAllTweens();
        var light = PlayerSwitches.LightMode.Value;
        var dark = Palette.DarkBack;
        FlashSprite.sharedMaterial.color = light ? new Color(1f, 1f, 1f, 0f) : new Color(dark.r, dark.g, dark.b, 0f);
        FlashSprite.transform.localScale = new Vector3(3f, 3f, 1f);
        FlashSprite.enabled = true;
        FlashSprite.RunTween(new Sequence(
            new EaseExponentialOut(new ColorTo(light ? new Color(1f, 1f, 1f, 0.9f) : dark, 0.2f)),
            new EaseSinOut(new OpacityTo(0f, 0.7f)),
            new InvokeAction(() => FlashSprite.enabled = false)));
    }
}
