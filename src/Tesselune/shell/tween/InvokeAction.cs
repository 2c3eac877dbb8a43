/*
 * Holds a callback that InvokeBase.Update reaches through Invoke, which does nothing when the
 * action is null.
 */
using System;

namespace Tween;

/// <summary>Calls an action without arguments.</summary>
public sealed class InvokeAction : InvokeBase
{
    private readonly Action? _action;

    public InvokeAction(Action? action, bool reusable = false)
        : base(reusable)
    {
        _action = action;
    }

    protected override void Invoke()
    {
        _action?.Invoke();
    }
}
