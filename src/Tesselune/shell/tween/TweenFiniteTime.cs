namespace Tween;

/// <summary>A tween with a known duration in seconds.</summary>
public abstract class TweenFiniteTime : BaseTween
{
    private protected float _duration;

    private protected TweenFiniteTime(float duration)
    {
        _duration = duration;
    }

    public virtual float Duration => _duration;
}
