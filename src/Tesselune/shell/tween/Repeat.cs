/*
 * Maps one overall progress value onto repeated runs of a child tween. Update works out which
 * repetition f falls in, finishes and restarts the child until _current matches, then passes on
 * the progress within that repetition. It can also walk backwards when f decreases.
 */
using System;

namespace Tween;

/// <summary>Runs a tween a given number of times, restarting it for every repetition.</summary>
public sealed class Repeat : TweenInterval
{
    private readonly TweenFiniteTime _tween;
    private readonly int _times;
    /// <summary>
    /// Share of the overall progress that one repetition takes.
    /// </summary>
    private readonly float _step;
    private int _current;

    public Repeat(TweenFiniteTime tween, int times = int.MaxValue)
        : base(RepeatedDuration(tween, times))
    {
        _tween = tween;
        _times = times;
        _step = 1f / times;
    }

    public override void Start(ITarget target)
    {
        base.Start(target);
        _tween.Start(target);
        _current = 0;
    }

    public override void Stop()
    {
        base.Stop();
        _tween.Stop();
    }

    public override void Update(float f)
    {
        // With 4 times, _step is 0.25; f = 0.6 gives t = 2, and the child ends up at 0.6 / 0.25 -
        // 2 = 0.4.
        var t = (int)(f / _step);
        // The second condition keeps the last repetition current at f = 1, where t equals _times.
        while (_current < t && _current < _times - 1)
        {
            _tween.Update(1f);
            // The child's update can run callbacks, so the target is read again before restarting.
            var target = Target;
            if (target == null)
            {
                return;
            }

            _tween.Stop();
            _tween.Start(target);
            _current++;
        }

        while (_current > t && _current > 0)
        {
            _tween.Update(0f);
            var target = Target;
            if (target == null)
            {
                return;
            }

            _tween.Stop();
            _tween.Start(target);
            _current--;
        }

        if (Target == null)
        {
            return;
        }

        _tween.Update(f == 0f || f == 1f ? f : f / _step - _current);
    }

    private static float RepeatedDuration(TweenFiniteTime tween, int times)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (times <= 0)
        {
            throw new ArgumentException("The value of argument 'times' must be greater than zero. Perhaps you have wanted to use TweenRepeatForever?");
        }

        // A child without duration counts as the smallest positive float, which keeps the total
        // above zero.
        var d = tween.Duration;
        return (d > 0f ? d : float.Epsilon) * times;
    }
}
