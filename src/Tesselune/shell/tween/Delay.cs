namespace Tween;

/// <summary>Only takes time: a spacer in sequences.</summary>
public sealed class Delay : TweenInterval
{
    public Delay(float duration)
        : base(duration)
    {
    }

    public override void Update(float f)
    {
    }
}
