using System;
using System.Collections.Generic;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Foundation.Geometry;
using Tesselune.Shell.Screens;
using Tesselune.Shell.Sound;

namespace Tesselune.Shell.UI;

/// <summary>
/// The base of every tappable control: listens to press, release and tap on its own object, plays the press
/// sound on touch-down, consults its requirement and raises <see cref="OnPressed"/>.
/// A press whose handler starts a scene switch (or a payment held through <see cref="HoldWhile"/>) keeps the
/// button busy until that ends, so a second tap or finger in the frames before touch goes off changes nothing.
/// </summary>
public class Button : Behaviour
{
    public Collider2D? Collider;

    /// <summary>Resource path of the press sound; empty picks one of the game's default button sounds.</summary>
    public string PressedSfx = string.Empty;

    public bool DisableSfx;

    /// <summary>An optional gate consulted before a tap becomes a press.</summary>
    public Func<bool>? PressRequirement;

    // Passed with every event.
    [NonSerialized]
    protected EventArgs arguments = EventArgs.Empty;

    private readonly List<Func<bool>> _holds = new();
    private PressGesture? _pressGesture;
    private ReleaseGesture? _releaseGesture;
    private TapGesture? _tapGesture;

    public event EventHandler? OnPressEffect;

    public event EventHandler? OnReleaseEffect;

    public event EventHandler? OnPressed;

    public event EventHandler? OnRequirementFail;

    /// <summary>True while something a press started (a scene switch, a payment) is still under way.</summary>
    public bool IsBusy
    {
        get
        {
            _holds.RemoveAll(static hold => !hold());
            return _holds.Count > 0;
        }
    }

    /// <summary>Keeps the button from further presses for as long as the condition holds (a payment under way).</summary>
    public void HoldWhile(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        if (condition())
        {
            _holds.Add(condition);
        }
    }

    /// <summary>Turns a tap into a press, unless the button is busy or (when asked) its requirement refuses.</summary>
    public void Press(bool checkRequirements)
    {
        if (IsBusy)
        {
            return;
        }

        if (checkRequirements && PressRequirement != null && !PressRequirement())
        {
            OnRequirementFail?.Invoke(this, arguments);
            return;
        }

        var scenes = Game.Registered is null ? null : SceneManager.Instance;
        var switching = scenes != null && scenes.HasActiveTransitions;
        DoPress(this, arguments);
        if (!switching && scenes != null && scenes.IsAlive && scenes.HasActiveTransitions)
        {
            HoldWhile(() => scenes.IsAlive && scenes.HasActiveTransitions);
        }
    }

    public virtual void DoPress(Button button, EventArgs eventArguments)
    {
        OnPressed?.Invoke(button, eventArguments);
    }

    /// <summary>The press sound, on touch-down, before any press decision.</summary>
    public virtual void PressEffect()
    {
        if (DisableSfx)
        {
            return;
        }

        var sound = SoundManager.Instance;
        if (!string.IsNullOrEmpty(PressedSfx))
        {
            sound?.PlaySfx(PressedSfx, false);
            return;
        }

        var clips = Game.DefaultButtonSfxs;
        if (clips is { Count: > 0 })
        {
            sound?.PlaySfx(clips[Help.Random.Next(clips.Count)], false);
        }
    }

    public virtual void ReleaseEffect()
    {
    }

    protected override void Awake()
    {
        _pressGesture = sceneObject.AddComponent<PressGesture>();
        _releaseGesture = sceneObject.AddComponent<ReleaseGesture>();
        _tapGesture = sceneObject.AddComponent<TapGesture>();
        if (Collider == null)
        {
            Collider = GetComponent<Collider2D>() ?? AddTouchArea();
        }

        _pressGesture.Pressed += (_, _) =>
        {
            PressEffect();
            OnPressEffect?.Invoke(this, arguments);
        };
        _releaseGesture.Released += (_, _) =>
        {
            ReleaseEffect();
            OnReleaseEffect?.Invoke(this, arguments);
        };
        _tapGesture.Tapped += (_, _) => Press(true);
    }

    // A box over what the object shows (the collider takes its mesh's bounds), never smaller than a finger's touch area.
    private BoxCollider2D AddTouchArea()
    {
        var box = sceneObject.AddComponent<BoxCollider2D>();
        box.size = Vector2.Max(box.size, Help.TouchAreaMinSize);
        box.isTrigger = true;
        return box;
    }
}
