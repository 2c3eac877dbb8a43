/*
 * Turns its own progress into one for each child: children are started, updated and stopped from
 * here but never stepped, so their own elapsed time plays no part. The array passed in is kept,
 * not copied.
 */
using System;

namespace Tween;

/// <summary>Runs its children side by side; it lasts as long as the longest child.</summary>
public sealed class Union : TweenInterval
{
    private readonly TweenFiniteTime[] _tweens;

    /// <summary>
    /// With keepZero, an empty or all-instant union gets progress 1 on its first step and is then
    /// done.
    /// </summary>
    public Union(params TweenFiniteTime[] tweens)
        : base(MaxDuration(tweens), keepZero: true)
    {
        _tweens = tweens;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        var tweens = _tweens;
        for (var i = 0; i < tweens.Length; i++)
        {
            tweens[i].Start(target);
        }
    }

    public override void Stop()
    {
        var tweens = _tweens;
        for (var i = 0; i < tweens.Length; i++)
        {
            tweens[i].Stop();
        }

        base.Stop();
    }

    public override void Update(float f)
    {
        var tweens = _tweens;
        var total = _duration;
        for (var i = 0; i < tweens.Length; i++)
        {
            var child = tweens[i];
            var d = child.Duration;
            float p;
            if (total == 0f || d == total)
            {
                p = f;
            }
            else if (d == 0f)
            {
                // An instant child gets 1 on every update with f above 0, not just once.
                p = f > 0f ? 1f : 0f;
            }
            else
            {
                // With total 2 and d 0.5, f 0.1 gives 0.4, and from f 0.25 up the child is held at
                // 1.
                p = f * total / d;
                if (p > 1f)
                {
                    p = 1f;
                }
            }

            child.Update(p);
        }
    }

    private static float MaxDuration(TweenFiniteTime[] tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        var max = 0f;
        for (var i = 0; i < tweens.Length; i++)
        {
            var d = tweens[i].Duration;
            if (d > max)
            {
                max = d;
            }
        }

        return max;
    }
}
