namespace Tween;

/// <summary>The base of every tween: a small object that changes properties of one target over time.</summary>
public abstract class BaseTween
{
    private ITarget? _target;

    /// <summary>Lets a creator find and stop the tween later; the largest int unless set.</summary>
    public int Tag { get; set; } = int.MaxValue;

    /// <summary>The target while running; null when never started or stopped.</summary>
    public ITarget? Target => _target;

    public virtual bool Done => true;

    public virtual void Start(ITarget target)
    {
        _target = target;
    }

    public virtual void Stop()
    {
        _target = null;
    }

    /// <summary>Advances by a time step of <paramref name="dt"/> seconds.</summary>
    public abstract void Step(float dt);

    /// <summary>Applies progress <paramref name="f"/>: 0 is the start, 1 the end; easing may push it outside.</summary>
    public abstract void Update(float f);
}
