/*
 * Places the content at _startedPosition plus _offsetAbsolute, and every phase works by changing
 * these two. Began takes a fresh base, Changed derives the offset from the whole finger path and
 * corrects it at the borders, and Ended averages the recent movements into _offsetRelative and
 * hands over to inertia, which Update steps. Awake must run before Start, since it provides the
 * gesture that Start subscribes to. Helpers taking a vertical flag let one piece of code serve
 * both axes.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;
using Tesselune.Foundation.Geometry;
using Tesselune.General;
using Tween;

namespace Tesselune.Shell.UI;

/// <summary>
/// Moves its own layout rectangle with one finger inside <see cref="Borders"/>: a free drag with a rubber band
/// past the borders, then inertia from the last finger movements and a linear bounce back from a border.
/// </summary>
public partial class Scroll : Behaviour
{
    public const int RING_SIZE = 5;

    public Axis ActiveAxis = Axis.XY;
    public float InertiaTime = 0.5f;
    public float BounceTime = 0.5f;
    public float ElasticZone;
    private float _elasticDrag = 3f;
    public Rect Borders;

    [NonSerialized]
    private RectTransform? _transform;
    [NonSerialized]
    private TransformGesture? _gesture;
    /// <summary>
    /// The base of the current movement; border corrections shift it as well, so it need not be
    /// where the drag began.
    /// </summary>
    private Vector2 _startedPosition;
    private Vector2 _offsetAbsolute;
    /// <summary>
    /// During inertia the distance added per step; during a bounce the offset that is faded out.
    /// </summary>
    private Vector2 _offsetRelative;
    private Vector2 _prevPoint;
    private Vector2 _currentPoint;
    private bool _underInertia;
    private float _inertiaTime;
    /// <summary>
    /// Seconds into the bounce for each axis; zero means that axis isn't bouncing.
    /// </summary>
    private Vector2 _bounceTime;
    private Vector2 _startedPoint;
    /// <summary>
    /// Ring of the latest finger movements, with the oldest overwritten first.
    /// </summary>
    private Vector2[] _lastOffsets = new Vector2[RING_SIZE];
    private int _lastOffsetIdx;

    public event Action<Scroll, Border>? OnBorderReached;

    /// <summary>Finger distance per unit of elastic travel, kept within 1..10.</summary>
    public float ElasticDrag
    {
        get => _elasticDrag;
        set => _elasticDrag = Mathf.Clamp(value, 1f, 10f);
    }

    /// <summary>The size of the scroll's own rectangle.</summary>
    public Vector2 ScreenSize => Rect.rect.size;

    /// <summary>
    /// Top and right are the lowest allowed positions, bottom and left the highest: moving the
    /// content up brings its bottom into view. With Borders 1000 high at y 0 and a 600 high
    /// rectangle, y runs from -200 to 200.
    /// </summary>
    public float BorderTop => (-(Borders.height - ScreenSize.y) / 2f) - Borders.y;

    public float BorderBottom => ((Borders.height - ScreenSize.y) / 2f) - Borders.y;

    public float BorderRight => (-(Borders.width - ScreenSize.x) / 2f) - Borders.x;

    public float BorderLeft => ((Borders.width - ScreenSize.x) / 2f) - Borders.x;

    /// <summary>Whether inertia or a bounce is running.</summary>
    public bool UnderInertia => _underInertia;

    private RectTransform Rect => _transform ??= GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    /// <summary>Puts the content at a position within the borders, at once or eased out over a second.</summary>
    public void JumpTo(Vector2 position, bool animate)
    {
        var x = position.x.Clamp(BorderRight, BorderLeft);
        var y = position.y.Clamp(BorderTop, BorderBottom);
        // A jump still easing would otherwise go on moving the content away from the new position.
        Rect.StopAllTweens();
        if (!animate)
        {
            Rect.localPosition = new Vector3(x, y, 0f);
            return;
        }

        Rect.RunTween(new EaseExponentialOut(new PositionTo(new Vector3(x, y, 0f), 1f, CoordinateSpace.Self, Axes.All)));
    }

    protected override void Awake()
    {
        _gesture = GetComponent<TransformGesture>() ?? sceneObject.AddComponent<TransformGesture>();
        _gesture.Type = TransformType.Translation;
        var rect = Rect;
        // Stretches the rectangle over its parent around a central pivot, so ScreenSize equals the
        // parent's size and the border formulas can count from the centre.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.offsetMin = Vector2.zero;
        rect.offsetMax = Vector2.zero;
        _lastOffsets = new Vector2[RING_SIZE];
    }

    protected override void Start()
    {
        _gesture!.StateChanged += OnGestureStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_gesture != null)
        {
            _gesture.StateChanged -= OnGestureStateChanged;
        }
    }

    protected override void Update()
    {
        if (_underInertia)
        {
            StepInertia(Time.smoothDeltaTime);
        }
    }

    private void OnGestureStateChanged(object? sender, GestureStateChangeEventArgs e)
    {
        switch (e.State)
        {
            case GestureState.Began:
                Began();
                break;
            case GestureState.Changed:
                Changed();
                break;
            case GestureState.Ended:
                Ended();
                break;
        }
    }

    private Vector2 FingerPoint()
    {
        var screen = _gesture!.ScreenPosition;
        var camera = Game.Instance?.WorldCamera;
        var world = camera != null ? camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f)) : new Vector3(screen.x, screen.y, 0f);
        // An axis that isn't active reads as zero, so the finger has no movement on it.
        var x = (ActiveAxis & Axis.X) != 0 ? world.x : 0f;
        var y = ActiveAxis != Axis.X ? world.y : 0f;
        return new Vector2(x, y);
    }

    private Vector2 Position => _startedPosition + _offsetAbsolute;

    private void Began()
    {
        var local = Rect.localPosition;
        _startedPosition = new Vector2(local.x, local.y);
        _currentPoint = _prevPoint = _startedPoint = FingerPoint();
        _offsetAbsolute = Vector2.zero;
        // Touching the content catches it in the middle of inertia or a bounce.
        _underInertia = false;
        _bounceTime = Vector2.zero;
        // Movements of an earlier drag must not count towards this one's inertia.
        Array.Clear(_lastOffsets);
        _lastOffsetIdx = 0;
    }

    private void Changed()
    {
        _prevPoint = _currentPoint;
        _currentPoint = FingerPoint();
        // Measured from the start of the drag, not added up per event. A border correction to the
        // offset thus lasts for one event only, while one to _startedPosition stays.
        var move = transform.worldToLocalMatrix.MultiplyVector(_currentPoint - _startedPoint);
        _offsetAbsolute = new Vector2(move.x, move.y);
        // Has to come before Place, which would otherwise show the content beyond the elastic
        // zone.
        CheckBordersWhileDragging();
        Place();
        StoreOffset();
    }

    private void Ended()
    {
        StoreOffset();
        var sum = Vector2.zero;
        var moving = 0;
        foreach (var offset in _lastOffsets)
        {
            sum += offset;
            if (offset.sqrMagnitude >= 1e-10f)
            {
                moving++;
            }
        }

        // Divides by the slots with real movement only: three moves of 10 and two empty slots give
        // 10, not 6. Without any movement the sum is used as it is, which avoids dividing by zero.
        _offsetRelative = moving > 0 ? sum / moving : sum;
        _startedPoint = Vector2.zero;
        _inertiaTime = 0f;
        _underInertia = true;
    }

    // The finger's movement is kept in the scroll's own units, the units inertia adds it in.
    private void StoreOffset()
    {
        var move = transform.worldToLocalMatrix.MultiplyVector(_currentPoint - _prevPoint);
        _lastOffsets[_lastOffsetIdx] = new Vector2(move.x, move.y);
        _lastOffsetIdx = (_lastOffsetIdx + 1) % RING_SIZE;
    }

    private void Place() => Rect.localPosition = new Vector3(Position.x, Position.y, 0f);

    private bool Active(bool vertical) => (ActiveAxis & (vertical ? Axis.Y : Axis.X)) != 0;

    /// <summary>
    /// The highest position allowed on the axis; callers name this side minEdge.
    /// </summary>
    private float UpperEdge(bool vertical) => vertical ? BorderBottom : BorderLeft;

    private float LowerEdge(bool vertical) => vertical ? BorderTop : BorderRight;

    private void CheckBordersWhileDragging()
    {
        foreach (var vertical in s_axesVerticalFirst)
        {
            if (!Active(vertical))
            {
                continue;
            }

            var position = Get(Position, vertical);
            if (position > UpperEdge(vertical))
            {
                CorrectEdgeManual(vertical, minEdge: true);
            }
            else if (position < LowerEdge(vertical))
            {
                CorrectEdgeManual(vertical, minEdge: false);
            }
        }
    }

    private void CorrectEdgeManual(bool vertical, bool minEdge)
    {
        var edge = minEdge ? UpperEdge(vertical) : LowerEdge(vertical);
        // b is the offset at which the content just touches the edge, c the offset the finger asks
        // for; c - b is the distance past the edge.
        var b = edge - Get(_startedPosition, vertical);
        var c = Get(_offsetAbsolute, vertical);
        var z = ElasticZone;
        var d = ElasticDrag;
        if (z == 0f)
        {
            // No elastic zone: shifting the base puts the content exactly on the edge, and the
            // finger moves it again as soon as it turns back.
            Add(ref _startedPosition, vertical, b - c);
            return;
        }

        // The finger distance that uses up the whole elastic zone: a zone of 50 with a drag of 3
        // takes 150.
        var f = z * d;
        if (minEdge)
        {
            if (c > b + f)
            {
                // The finger is past the full stretch, so the base gives up the excess. With edge
                // 200, start 150, offset 250, zone 50 and drag 3, the base drops by 50 to 100, and
                // turning the finger back eases the stretch at once.
                Add(ref _startedPosition, vertical, b - c + f);
                if (d > 1f)
                {
                    // Takes the remaining 150 past the edge down to the zone's 50: the offset
                    // becomes 150 and the content stands at 250.
                    Add(ref _offsetAbsolute, vertical, -z * (d - 1f));
                }
            }
            else
            {
                // Within the stretch, the share of f used so far sets how far into the zone the
                // content goes.
                Set(ref _offsetAbsolute, vertical, b + Help.LerpOut(0f, z, (c - b) / f));
            }
        }
        else if (c < b - f)
        {
            // Mirror image for the lower edge, with the signs turned round.
            Add(ref _startedPosition, vertical, b - c - f);
            if (d > 1f)
            {
                Add(ref _offsetAbsolute, vertical, z * (d - 1f));
            }
        }
        else
        {
            Set(ref _offsetAbsolute, vertical, b - Help.LerpOut(0f, z, (b - c) / f));
        }
    }

    private static readonly bool[] s_axesVerticalFirst = { true, false };

    private static float Get(Vector2 v, bool vertical) => vertical ? v.y : v.x;

    private static void Set(ref Vector2 v, bool vertical, float value)
    {
        if (vertical)
        {
            v.y = value;
        }
        else
        {
            v.x = value;
        }
    }

    /// <summary>
    /// The vector is passed by reference because Vector2 is a value type; a copy would lose the
    /// change.
    /// </summary>
    private static void Add(ref Vector2 v, bool vertical, float value) => Set(ref v, vertical, Get(v, vertical) + value);
}
