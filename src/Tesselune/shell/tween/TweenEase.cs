using System;

namespace Tween;

/// <summary>Reshapes the progress of the tween it wraps; the wrapped tween's duration is kept.</summary>
public abstract class TweenEase : TweenInterval
{
    private readonly TweenInterval _tween;

    protected TweenEase(TweenInterval tween)
        : base(DurationOf(tween))
    {
        _tween = tween;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _tween.Start(target);
    }

    public override void Stop()
    {
        _tween.Stop();
        base.Stop();
    }

    /// <summary>The wrapped tween, which receives the eased progress.</summary>
    protected TweenInterval Inner => _tween;

    private static float DurationOf(TweenInterval tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return tween.Duration;
    }
}
