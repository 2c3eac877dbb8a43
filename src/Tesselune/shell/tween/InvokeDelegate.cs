namespace Tween;

/// <summary>Calls a <see cref="TweenDelegate"/> with the tween's current target.</summary>
public sealed class InvokeDelegate : InvokeBase
{
    private readonly TweenDelegate? _delegate;

    public InvokeDelegate(TweenDelegate? @delegate, bool reusable = false)
        : base(reusable)
    {
        _delegate = @delegate;
    }

    protected override void Invoke()
    {
        _delegate?.Invoke(Target);
    }
}
