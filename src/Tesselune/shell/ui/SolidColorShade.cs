/*
 * Fades the shade sprite between its authored colour and the same colour at zero alpha. Awake
 * records both colours and leaves the sprite clear; Show activates the object and fades in, while
 * Hide fades out and then deactivates it. Both act only when the base class accepts the change,
 * and both keep their tween in _transition so the next one can stop it.
 */
using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.Screens;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>A plain-colour dimming shade behind dialogs that fades a sprite in and out.</summary>
public class SolidColorShade : DialogShade
{
    public const float TRANSITION_TIME = 0.4f;

    public AtlasSprite? Shade;

    private Color _activeColor;
    private Color _hidedColor;
    [NonSerialized]
    private BaseTween? _transition;

    public override bool Show()
    {
        if (!base.Show())
        {
            return false;
        }

        if (Shade != null)
        {
            // Stopping a Hide still in progress also stops its closing step, which would otherwise
            // deactivate the shade just shown.
            StopTransition();
            Shade.sceneObject.SetActive(true);
            _transition = new EaseExponentialOut(new ColorTo(_activeColor, TRANSITION_TIME, ColorChannels.RGBA));
            Shade.RunTween(_transition);
        }

        return true;
    }

    public override bool Hide()
    {
        if (!base.Hide())
        {
            return false;
        }

        if (Shade != null)
        {
            StopTransition();
            var shade = Shade;
            // Deactivation comes second in the sequence, so the object stays active until the fade
            // has ended.
            _transition = new Sequence(
                new EaseExponentialIn(new ColorTo(_hidedColor, TRANSITION_TIME, ColorChannels.RGBA)),
                new InvokeAction(() => shade.sceneObject.SetActive(false)));
            Shade.RunTween(_transition);
        }

        return true;
    }

    protected override void Awake()
    {
        if (Shade == null)
        {
            return;
        }

        // The active colour must be read before the sprite is cleared two lines on, or Show would
        // fade to a transparent colour.
        _activeColor = Shade.Color;
        _hidedColor = new Color(_activeColor.r, _activeColor.g, _activeColor.b, 0f);
        Shade.Color = _hidedColor;
    }

    private void StopTransition()
    {
        if (_transition != null)
        {
            Shade!.StopTween(_transition);
        }
    }
}
