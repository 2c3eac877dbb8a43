using System;
using System.Collections;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// The gallery's drag list: moves its content with the finger along its axis, lets it be pulled a little past its
/// bounds, glides on after release and eases back or glides to where <see cref="Snapping"/> says. The first move of
/// a drag decides which list follows it: along the other axis the whole drag goes to <see cref="parent"/>.
/// The mouse wheel turned over the list glides it by <see cref="WheelStep"/> a notch, along its own axis only.
/// </summary>
public class ScrollView : Behaviour, IScrollHandler
{
    public const int MOVES = 7;
    public const int WRITTEN_MOVES = 5;
    public const float GLIDE_SPEED = 0.5f;

    /// <summary>How far one wheel notch moves a list, in its units, unless the scene sets another step.</summary>
    public const float WHEEL_STEP = 180f;

    public ScrollView? parent;

    private readonly Vector2[] _lastMoves = new Vector2[MOVES];
    private TransformGesture? _transformGesture;
    private RectTransform? _content;
    private Vector3 _axis;
    private float _inertia = 1f;
    private float _elasticity = 200f;
    private float _elasticityFactor = 1f;
    private RectTransform? _workingArea;
    private Vector3 _transformValue;
    private bool _transformCompleted = true;
    private float _elasticityValue;
    private int _lastIdx;
    private Vector3 _inertiaStartPos;
    private Vector3 _inertiaDelta;
    private float _inertiaProgress = 1f;
    private Vector2 _firstMove;

    public Func<Vector3, Vector3>? Snapping;

    /// <summary>How far one wheel notch moves the content, in its parent's units.</summary>
    public float WheelStep { get; set; } = WHEEL_STEP;

    public RectTransform? Content => _content;

    public bool Horizontal => _axis.x != 0f;

    public bool Vertical => _axis.y != 0f;

    /// <summary>Whether a finger is down or a glide runs.</summary>
    public bool IsMoving => !_transformCompleted || _inertiaProgress < 1f;

    /// <summary>What the scene sets on the list: the moved content, the visible area, the axis and the feel.</summary>
    public void Setup(RectTransform content, RectTransform workingArea, Vector3 axis, float inertia, float elasticity, float elasticityFactor = 1f)
    {
        _content = content;
        _workingArea = workingArea;
        _axis = axis;
        _inertia = inertia;
        _elasticity = elasticity;
        _elasticityFactor = elasticityFactor;
    }

    public static void OnTransformStarted(ScrollView? list)
    {
        if (list is null)
        {
            return;
        }

        list.StopAllRoutines();
        list._inertiaProgress = 1f;
        list._lastIdx = 0;
        Array.Clear(list._lastMoves);
        list._transformCompleted = false;
        list._elasticityValue = 1f;
    }

    /// <summary>One move of the finger, given in the content's parent units.</summary>
    public static void OnTransformed(ScrollView? list, Vector3 delta)
    {
        if (list is null || list._content is null)
        {
            return;
        }

        list._transformValue = Vector3.Scale(delta, list._axis);
        list._lastMoves[list._lastIdx] = new Vector2(list._transformValue.x, list._transformValue.y);
        list._lastIdx++;
        if (list._lastIdx >= WRITTEN_MOVES)
        {
            list._lastIdx = 0;
        }

        list._content.localPosition += list._transformValue;
        list.ClampPosition();
    }

    public static void OnTransformCompleted(ScrollView? list)
    {
        if (list is null || list._content is null)
        {
            return;
        }

        list._transformCompleted = true;
        var sum = Vector2.zero;
        for (var i = 0; i < MOVES; i++)
        {
            sum += list._lastMoves[i];
        }

        var v = sum / MOVES * list._inertia;
        var start = list._content.localPosition;
        list._inertiaStartPos = start;
        if (list.Snapping is { } snapping)
        {
            var target = snapping(new Vector3(start.x + v.x, start.y + v.y, start.z));
            list._inertiaDelta = target - start;
        }
        else
        {
            list._inertiaDelta = new Vector3(v.x, v.y, 0f);
        }

        list._inertiaProgress = 0f;
    }

    public void ClampPosition()
    {
        if (_content is null)
        {
            return;
        }

        var max = GetMaxOffset();
        var p = _content.localPosition;
        var lx = Lerp(MathF.Max(max.x, 0f), MathF.Max(max.x, 0f) + _elasticity, _elasticityValue);
        var ly = Lerp(MathF.Max(max.y, 0f), MathF.Max(max.y, 0f) + _elasticity, _elasticityValue);
        _content.localPosition = new Vector3(Math.Clamp(p.x, -lx, lx), Math.Clamp(p.y, -ly, ly), 0f);
    }

    public Vector2 GetMaxOffset()
    {
        if (_content is null || _workingArea is null)
        {
            return Vector2.zero;
        }

        var content = _content.sizeDelta;
        var area = _workingArea.sizeDelta;
        return new Vector2(MathF.Max(content.x - area.x, 0f) / 2f * _axis.x, (content.y - area.y) / 2f * _axis.y);
    }

    /// <summary>Lets the content ease back within its (new) bounds from where it stands.</summary>
    public void Correct()
    {
        Array.Clear(_lastMoves);
        _elasticityValue = 1f;
        _transformCompleted = true;
    }

    public void Stop()
    {
        StopAllRoutines();
        _inertiaProgress = 1f;
    }

    public Routine GoToPosition(Vector3 target) => StartRoutine(GoTo(target));

    public void ScrollTo(float position)
    {
        var m = GetMaxOffset().x;
        var p = Math.Clamp(position, -m, m);
        var current = _content?.localPosition ?? Vector3.zero;
        GoToPosition(new Vector3(-p, current.y, current.z));
    }

    public void ResetContentPosition()
    {
        var max = GetMaxOffset();
        GoToPosition(new Vector3(max.x, max.y, 0f));
    }

    public void ClampAxis(float offset, float maxOffset, ref float localPosition)
    {
        var l = Lerp(maxOffset, maxOffset + _elasticity, _elasticityValue);
        if (offset < -l)
        {
            localPosition = -l;
        }
        else if (offset > l)
        {
            localPosition = l;
        }
    }

    /// <summary>
    /// A wheel turn over the list: a glide of one step a notch along its axis, added to a wheel glide still
    /// running, to where the snapping function says or within the bounds. A turn along the other axis is left to
    /// the lists around it; so is every turn while a finger drags this one (it is taken, and does nothing).
    /// </summary>
    public bool OnScroll(ScrollEventData eventData)
    {
        var notches = Horizontal ? eventData.delta.x : eventData.delta.y;
        if (notches == 0f || _content is null)
        {
            return false;
        }

        if (!_transformCompleted)
        {
            return true;
        }

        // Turned towards the player the wheel shows what lies below, as a finger pushing the content up does;
        // turned to the right it shows what lies on the right.
        var move = Horizontal ? new Vector3(-notches * WheelStep, 0f, 0f) : new Vector3(0f, -notches * WheelStep, 0f);
        var from = _content.localPosition;
        var gliding = _inertiaProgress < 1f;
        var target = (gliding ? _inertiaStartPos + _inertiaDelta : from) + move;
        if (Snapping is { } snapping)
        {
            target = snapping(target);
        }
        else
        {
            var max = GetMaxOffset();
            var mx = MathF.Max(max.x, 0f);
            var my = MathF.Max(max.y, 0f);
            target = new Vector3(Math.Clamp(target.x, -mx, mx), Math.Clamp(target.y, -my, my), 0f);
        }

        StopAllRoutines();
        Array.Clear(_lastMoves);
        _elasticityValue = 0f;
        _inertiaStartPos = from;
        _inertiaDelta = new Vector3(target.x - from.x, target.y - from.y, 0f);
        _inertiaProgress = 0f;
        return true;
    }

    protected override void Awake()
    {
        _transformGesture = GetComponent<TransformGesture>() ?? sceneObject.AddComponent<TransformGesture>();
        _transformGesture.Type = TransformType.Translation;
        _transformGesture.maxTouches = 1;
        _transformGesture.TransformStarted += (_, _) =>
        {
            OnTransformStarted(this);
            OnTransformStarted(parent);
        };
        _transformGesture.Transformed += (_, _) => Route(_transformGesture.DeltaPosition);
        _transformGesture.TransformCompleted += (_, _) =>
        {
            OnTransformCompleted(this);
            OnTransformCompleted(parent);
            _firstMove = Vector2.zero;
        };
    }

    protected override void Update()
    {
        if (_content is null)
        {
            return;
        }

        if (_inertiaProgress < 1f)
        {
            _inertiaProgress += Time.deltaTime * GLIDE_SPEED;
            var t = MathF.Min(_inertiaProgress, 1f);
            _content.localPosition = new Vector3(
                ExpoOut(t, _inertiaStartPos.x, _inertiaDelta.x),
                ExpoOut(t, _inertiaStartPos.y, _inertiaDelta.y),
                0f);
        }

        if (_transformCompleted)
        {
            if (Snapping is not null)
            {
                _elasticityValue = 0f;
                return;
            }

            if (_elasticityValue > 0f)
            {
                _elasticityValue -= _elasticityValue * _elasticityFactor * Time.deltaTime;
                if (_elasticityValue < 0.000001f)
                {
                    _elasticityValue = 0f;
                }

                ClampPosition();
            }
        }
        else if (Snapping is null)
        {
            ClampPosition();
        }
    }

    // The first move of a drag decides, for the whole drag, whether this list or its parent follows the finger.
    private void Route(Vector3 worldDelta)
    {
        var list = _content?.parent is { } space ? space : transform;
        var delta = list.InverseTransformVector(worldDelta);
        if (_firstMove == Vector2.zero)
        {
            _firstMove = new Vector2(delta.x, delta.y);
        }

        var horizontal = MathF.Abs(_firstMove.x) > MathF.Abs(_firstMove.y);
        if ((horizontal && Horizontal) || (!horizontal && Vertical))
        {
            OnTransformed(this, delta);
        }
        else if (parent is not null)
        {
            var parentSpace = parent._content?.parent is { } p ? p : parent.transform;
            OnTransformed(parent, parentSpace.InverseTransformVector(worldDelta));
        }
    }

    private IEnumerator GoTo(Vector3 target)
    {
        if (_content is null)
        {
            yield break;
        }

        var t = 0f;
        var start = _content.localPosition;
        var delta = target - start;
        while (t < 1f)
        {
            t += Time.deltaTime;
            _content.localPosition = new Vector3(SinInOut(t, start.x, delta.x), SinInOut(t, start.y, delta.y), _content.localPosition.z);
            yield return null;
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    // Penner's exponential ease-out and sine ease-in-out over a duration of 1.
    private static float ExpoOut(float t, float b, float c) => t >= 1f ? b + c : (c * (-MathF.Pow(2f, -10f * t) + 1f)) + b;

    private static float SinInOut(float t, float b, float c) => (-c / 2f * (MathF.Cos(MathF.PI * t) - 1f)) + b;
}
