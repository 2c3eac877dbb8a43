namespace Tween;

/// <summary>Runs a tween over and over until stopped or until its target dies; it is never done.</summary>
public sealed class RepeatForever : BaseTween
{
    private readonly TweenInterval _tween;

    public RepeatForever(TweenInterval tween)
    {
        System.ArgumentNullException.ThrowIfNull(tween);
        _tween = tween;
    }

    public override bool Done => false;

    public override void Start(ITarget target)
    {
        base.Start(target);
        _tween.Start(target);
    }

    public override void Stop()
    {
        base.Stop();
        _tween.Stop();
    }

    public override void Step(float dt)
    {
        _tween.Step(dt);
        var target = Target;
        if (target == null || !_tween.Done)
        {
            return;
        }

        // A new cycle begins at its start state; the time by which the last cycle overran is dropped.
        _tween.Stop();
        _tween.Start(target);
        _tween.Update(0f);
    }

    public override void Update(float f)
    {
    }
}
