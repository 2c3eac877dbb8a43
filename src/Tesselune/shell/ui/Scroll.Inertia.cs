/*
 * Carries the content on after the finger has left, one step per frame, until the inertia time has
 * passed and no axis is still bouncing. Each active axis is in one of two phases, told apart by
 * its _bounceTime: zero means it coasts on _offsetRelative, anything else that it fades that
 * offset out towards a new base position. CorrectEdgeInertia makes the change from the first to
 * the second when an edge is crossed.
 */
using Tesselune.Engine;

namespace Tesselune.Shell.UI;

public partial class Scroll
{
    /// <summary>
    /// Just above zero: it marks a bounce as begun without using up noticeable time.
    /// </summary>
    private const float BOUNCE_MARK = 0.000001f;

    private void StepInertia(float dt)
    {
        if (_inertiaTime > InertiaTime && BounceOver(_bounceTime.x) && BounceOver(_bounceTime.y))
        {
            _underInertia = false;
            _inertiaTime = 0f;
            _bounceTime = Vector2.zero;
            return;
        }

        foreach (var vertical in s_axesVerticalFirst)
        {
            if (Active(vertical))
            {
                StepAxis(vertical, dt);
            }
        }

        Place();
        _inertiaTime += dt;
    }

    private bool BounceOver(float bounceTime) => bounceTime == 0f || bounceTime > BounceTime;

    private void StepAxis(bool vertical, float dt)
    {
        if (Get(_bounceTime, vertical) == 0f)
        {
            // The offset is a distance per step and isn't scaled by dt.
            Add(ref _offsetAbsolute, vertical, Get(_offsetRelative, vertical));
            var position = Get(Position, vertical);
            if (position > UpperEdge(vertical))
            {
                CorrectEdgeInertia(vertical, minEdge: true);
            }
            else if (position < LowerEdge(vertical))
            {
                CorrectEdgeInertia(vertical, minEdge: false);
            }

            // Applied to the already shrunken value, so the coasting dies away faster than
            // linearly.
            Set(ref _offsetRelative, vertical, Mathf.Lerp(Get(_offsetRelative, vertical), 0f, _inertiaTime / InertiaTime));
        }

        // Read again, because the edge check above may have just started a bounce; it then begins
        // in this same step.
        var bounce = Get(_bounceTime, vertical);
        if (bounce != 0f)
        {
            Set(ref _offsetAbsolute, vertical, Mathf.Lerp(Get(_offsetRelative, vertical), 0f, bounce / BounceTime));
            Set(ref _bounceTime, vertical, bounce + dt);
        }
    }

    // The content goes on from about where it stood and bounces back inside the edge.
    private void CorrectEdgeInertia(bool vertical, bool minEdge)
    {
        var edge = minEdge ? UpperEdge(vertical) : LowerEdge(vertical);
        var b = edge - Get(_startedPosition, vertical);
        var c = Get(_offsetAbsolute, vertical);
        var z = ElasticZone;
        float k;
        if (minEdge)
        {
            // Overshoot is cut to ElasticZone past the edge.
            k = c - b > z ? b + z : c;
        }
        else
        {
            k = b - c > z ? b - z : c;
        }

        var diff = k - b;
        if ((minEdge && diff > 0f) || (!minEdge && diff < 0f))
        {
            var local = Rect.localPosition;
            // With edge 200, start 0, content at 195 and offset 205, b is 200, k is 205 and the
            // new base is 190, where the leftover offset of 5 fades out.
            Set(ref _startedPosition, vertical, b + (vertical ? local.y : local.x) - k);
            Set(ref _offsetRelative, vertical, diff);
            Add(ref _bounceTime, vertical, BOUNCE_MARK);
            var border = vertical ? (minEdge ? Border.Bottom : Border.Top) : (minEdge ? Border.Left : Border.Right);
            OnBorderReached?.Invoke(this, border);
            return;
        }

        // With a zero ElasticZone k equals b, so the content stops on the edge without a bounce or
        // an event.
        Set(ref _offsetAbsolute, vertical, k);
    }
}
