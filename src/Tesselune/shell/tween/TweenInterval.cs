namespace Tween;

/// <summary>A tween that spreads its progress over its duration; base of every action, composite and easing.</summary>
public abstract class TweenInterval : TweenFiniteTime
{
    private float _elapsed;
    private bool _firstTick = true;

    /// <summary>A duration of 0 or less becomes the smallest positive float, so the tween never divides by zero.</summary>
    protected TweenInterval(float duration)
        : base(duration > 0f ? duration : float.Epsilon)
    {
    }

    // Composites whose children are all instant keep a true zero duration.
    private protected TweenInterval(float duration, bool keepZero)
        : base(keepZero && duration == 0f ? 0f : (duration > 0f ? duration : float.Epsilon))
    {
    }

    public float Elapsed => _elapsed;

    public override bool Done => _duration <= _elapsed;

    public override void Start(ITarget target)
    {
        base.Start(target);
        _firstTick = true;
        _elapsed = 0f;
    }

    /// <summary>The first step after a start discards its time, so every tween shows its start state once.</summary>
    public override void Step(float dt)
    {
        // Held in a local: reading the field back would wait for its own store on every step.
        var elapsed = _elapsed;
        if (_firstTick)
        {
            _firstTick = false;
        }
        else
        {
            elapsed += dt;
            _elapsed = elapsed;
        }

        var duration = _duration;
        if (duration == 0f)
        {
            Update(1f);
            return;
        }

        var p = elapsed / duration;
        Update(p < 1f ? p : 1f);
    }
}
