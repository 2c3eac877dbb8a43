/*
 * Fades a sprite in and out behind dialogs. Show and Hide act only when the base class accepts the
 * change, and return its answer. Each stops the tween kept in _transition before starting its own,
 * so one fade runs at a time.
 */
using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell.Screens;
using Tween;

namespace Tesselune.Puzzle.Screens;

/// <summary>The shade behind dialogs, in the light or night colours the player's mode picks when it starts to move.</summary>
public class DialogShadeExt : DialogShade
{
    public const float TRANSITION_TIME = 0.4f;

    public AtlasSprite? Shade;

    /// <summary>
    /// Each hidden colour shares its active colour's RGB, so within one mode only alpha moves, for
    /// example 0 to 0.55 in light mode.
    /// </summary>
    public Color ActiveNormalColor = new(0.18f, 0.19f, 0.26f, 0.55f);
    public Color HidedNormalColor = new(0.18f, 0.19f, 0.26f, 0f);
    public Color ActiveNightColor = new(0.02f, 0.03f, 0.08f, 0.7f);
    public Color HidedNightColor = new(0.02f, 0.03f, 0.08f, 0f);

    [NonSerialized]
    private BaseTween? _transition;

    public Color ActiveColor => PlayerSwitches.LightMode.Value ? ActiveNormalColor : ActiveNightColor;

    public Color HidedColor => PlayerSwitches.LightMode.Value ? HidedNormalColor : HidedNightColor;

    public override bool Show()
    {
        if (!base.Show())
        {
            return false;
        }

        if (Shade != null)
        {
            // A hide still running would otherwise end by deactivating the sprite just shown.
            StopTransition();
            Shade.sceneObject.SetActive(true);
            _transition = new EaseExponentialIn(new ColorTo(ActiveColor, TRANSITION_TIME, ColorChannels.RGBA));
            Shade.RunTween(_transition, TimeMode.UnscaledTime);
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
            // Deactivation comes last in the sequence, so the sprite stays drawn until the fade
            // has finished.
            _transition = new Sequence(
                new EaseExponentialIn(new ColorTo(HidedColor, TRANSITION_TIME, ColorChannels.RGBA)),
                new InvokeAction(() => shade.sceneObject.SetActive(false)));
            Shade.RunTween(_transition, TimeMode.UnscaledTime);
        }

        return true;
    }

    protected override void Awake()
    {
        if (Shade != null)
        {
            Shade.Color = HidedColor;
        }
    }

    private void StopTransition()
    {
        if (_transition != null)
        {
            // Both callers have already checked Shade for null.
            Shade!.StopTween(_transition);
            _transition = null;
        }
    }
}
