using System;

namespace Tween;

/// <summary>Calls an event handler with a sender and arguments stored at creation.</summary>
public sealed class InvokeEventHandler : InvokeBase
{
    private readonly EventHandler? _delegate;
    private readonly object? _sender;
    private readonly EventArgs _args;

    public InvokeEventHandler(EventHandler? handler, object? sender, EventArgs? args, bool reusable = false)
        : base(reusable)
    {
        _delegate = handler;
        _sender = sender;
        _args = args ?? EventArgs.Empty;
    }

    protected override void Invoke()
    {
        _delegate?.Invoke(_sender, _args);
    }
}
