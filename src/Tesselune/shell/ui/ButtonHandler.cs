/*
 * Finds the Button on its own object in Awake and subscribes to its three events, so that each
 * event runs the matching list of actions in list order.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

/// <summary>Forwards a button's events to lists of handlers without arguments, as scenes bind them.</summary>
public class ButtonHandler : Behaviour
{
    private Button? _button;

    public List<Action> OnPressed { get; } = new();

    public List<Action> OnPressEffect { get; } = new();

    public List<Action> OnReleaseEffect { get; } = new();

    public Button? Button
    {
        get => _button;
        set => _button = value;
    }

    protected override void Awake()
    {
        if (_button != null)
        {
            return;
        }

        _button = GetComponent<Button>();
        if (_button == null)
        {
            return;
        }

        _button.OnPressed += (_, _) => Invoke(OnPressed);
        _button.OnPressEffect += (_, _) => Invoke(OnPressEffect);
        _button.OnReleaseEffect += (_, _) => Invoke(OnReleaseEffect);
    }

    private static void Invoke(List<Action> handlers)
    {
        // Runs over a copy, so a handler may add or remove entries meanwhile; such changes count
        // from the next event. An exception in one handler keeps the later ones from running.
        foreach (var handler in handlers.ToArray())
        {
            handler();
        }
    }
}
