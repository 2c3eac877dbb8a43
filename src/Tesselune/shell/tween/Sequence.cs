/*
 * Divides one overall progress value among child tweens in proportion to their durations. Update
 * finds the child k whose span contains f, moves _current there one child at a time, and then
 * updates that child with its local progress. Just one child is running at a time, and each must
 * be stopped before its neighbour starts.
 */
using System;

namespace Tween;

/// <summary>Runs its children one after another; a child is started only when the sequence reaches it.</summary>
public sealed class Sequence : TweenInterval
{
    private readonly TweenFiniteTime[] _tweens;
    /// <summary>
    /// Index of the running child; it equals the array length once Update has run past the last
    /// one.
    /// </summary>
    private int _current;

    public Sequence(params TweenFiniteTime[] tweens)
        : base(SumDurations(tweens), keepZero: true)
    {
        _tweens = tweens;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _current = 0;
        ThrowIfEmpty();
        _tweens[0].Start(target);
    }

    public override void Stop()
    {
        base.Stop();
        if (_current < _tweens.Length)
        {
            _tweens[_current].Stop();
        }
    }

    public override void Update(float f)
    {
        ThrowIfEmpty();
        var tweens = _tweens;
        var count = tweens.Length;
        var total = _duration;
        int k;
        float s;
        float e;
        if (f >= 1f)
        {
            // Choosing the last child directly avoids relying on summed fractions reaching exactly
            // 1.
            k = count - 1;
            e = 1f;
            s = total == 0f ? 1f : (total - tweens[k].Duration) / total;
        }
        else if (f <= 0f && total != 0f)
        {
            k = 0;
            s = 0f;
            e = tweens[0].Duration / total;
        }
        else
        {
            // With durations 1 and 3 and f = 0.5, the first span ends at 0.25 and the second at 1,
            // so k is 1 and the local progress is 0.25 / 0.75, a third.
            k = count;
            s = 0f;
            e = 0f;
            for (var i = 0; i < count; i++)
            {
                s = e;
                if (total != 0f)
                {
                    e += tweens[i].Duration / total;
                }

                if (e >= f)
                {
                    k = i;
                    break;
                }
            }

            if (k == count)
            {
                // Float error left every end below f.
                s = e;
            }
        }

        // Children passed over in one large step are still started and brought to their end, so
        // their callbacks and end values are not lost.
        while (_current < k)
        {
            tweens[_current].Update(1f);
            var target = Target;
            // A child's update may leave the sequence without a target, and then no further child
            // may start.
            if (target == null)
            {
                return;
            }

            tweens[_current].Stop();
            _current++;
            if (_current >= count)
            {
                return;
            }

            tweens[_current].Start(target);
        }

        while (_current > k)
        {
            // Past the end every child is already stopped: step back without touching one.
            if (_current < count)
            {
                // Going backwards, a child is returned to its start state before the previous one
                // takes over.
                tweens[_current].Update(0f);
                if (Target == null)
                {
                    return;
                }

                tweens[_current].Stop();
            }

            _current--;
            tweens[_current].Start(Target!);
        }

        if (Target == null)
        {
            return;
        }

        // A child with an empty span gets 1, which avoids dividing by zero.
        tweens[_current].Update(e == s ? 1f : (f - s) / (e - s));
    }

    private void ThrowIfEmpty()
    {
        if (_tweens.Length == 0)
        {
            throw new InvalidOperationException("Sequence has no tweens to run.");
        }
    }

    private static float SumDurations(TweenFiniteTime[] tweens)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        var sum = 0f;
        for (var i = 0; i < tweens.Length; i++)
        {
            sum += tweens[i].Duration;
        }

        return sum;
    }
}
