namespace Tween;

/// <summary>A tween of no duration that acts once, with progress 1, on its step.</summary>
public abstract class TweenInstant : TweenFiniteTime
{
    protected TweenInstant()
        : base(0f)
    {
    }

    public override void Step(float dt)
    {
        Update(1f);
    }
}
