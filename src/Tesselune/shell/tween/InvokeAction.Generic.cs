using System;

namespace Tween;

/// <summary>Calls an action with a value stored at creation.</summary>
public sealed class InvokeAction<T> : InvokeBase
{
    private readonly Action<T>? _action;
    private readonly T _val;

    public InvokeAction(Action<T>? action, T val, bool reusable = false)
        : base(reusable)
    {
        _action = action;
        _val = val;
    }

    protected override void Invoke()
    {
        _action?.Invoke(_val);
    }
}
