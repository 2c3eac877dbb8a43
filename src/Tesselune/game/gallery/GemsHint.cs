using System;
using Tesselune.Engine;
using Tesselune.Platform.Sprites;
using Tesselune.Shell;
using Tesselune.Shell.Text;

namespace Tesselune.Puzzle.Gallery;

/// <summary>
/// A balloon that slides in while it widens and its text grows in, holds the hint for a while, then narrows
/// and slides off to the right and calls back.
/// </summary>
public class GemsHint : Behaviour
{
    public const float W_MIN = 106f;
    public const float W_MAX = 820f;
    public const int IDLE = 0;
    public const int APPEARING = 1;
    public const int HOLDING = int.MaxValue;
    public const int LEAVING = -1;

    public SlicedSprite? Back;
    public TextLabel? TextLabel;
    public Localized? Localiser;
    public Vector2 MoveBy = new(880f, 0f);

    [NonSerialized]
    private RectTransform? _transform;
    private int _state;
    private float _animation;
    private float _stayFor;
    [NonSerialized]
    private Action? _callback;
    private Vector2 _startedPos;

    public int State => _state;

    public void Show(string key, float stayFor, Action? callback)
    {
        if (Localiser != null)
        {
            Localiser.LocalizationKey = key;
        }

        _stayFor = stayFor;
        _callback = callback;
        AnimateIn();
    }

    public void AnimateIn()
    {
        _startedPos = Position;
        SetWidth(W_MIN);
        SetText(0.1f, 0f);
        _state = APPEARING;
        _animation = 0f;
    }

    public void AnimateOut()
    {
        _state = LEAVING;
        _animation = 0f;
        _startedPos = Position;
    }

    protected override void Awake()
    {
        _transform = GetComponent<RectTransform>();
    }

    protected override void Update()
    {
        if (_state == IDLE)
        {
            return;
        }

        if (_state == HOLDING)
        {
            _stayFor -= Time.deltaTime;
            if (_stayFor > 0f)
            {
                return;
            }

            AnimateOut();
        }

        _animation = Math.Min(1f, _animation + (2f * Time.deltaTime));
        if (_state > 0)
        {
            var c = Math.Clamp(_animation - 0.5f, 0f, 1f) * 2f;
            SetWidth(CubicOut(c, W_MIN, W_MAX - W_MIN));
            SetText(CubicOut(c, 0.1f, 0.9f), CubicOut(c, 0f, 1f));
            Position = new Vector2(CubicOut(_animation, _startedPos.x, MoveBy.x), CubicOut(_animation, _startedPos.y, 0f));
        }
        else
        {
            var c = Math.Clamp(_animation * 2f, 0f, 1f);
            SetWidth(CubicIn(c, W_MAX, W_MIN - W_MAX));
            SetText(CubicIn(c, 1f, -0.9f), CubicIn(c, 1f, -1f));
            var right = Game.Instance?.ScreenCoords.xMax ?? 0f;
            Position = new Vector2(CubicIn(_animation, _startedPos.x, right), _startedPos.y);
        }

        if (_animation >= 1f)
        {
            if (_state > 0)
            {
                _state = HOLDING;
            }
            else
            {
                _state = IDLE;
                var callback = _callback;
                _callback = null;
                callback?.Invoke();
            }
        }
    }

    // Penner's cubic equations over a duration of 1: begin b, change c.
    private static float CubicIn(float t, float b, float c) => (c * t * t * t) + b;

    private static float CubicOut(float t, float b, float c)
    {
        t -= 1f;
        return (c * ((t * t * t) + 1f)) + b;
    }

    private Vector2 Position
    {
        get => _transform != null ? _transform.anchoredPosition : new Vector2(transform.localPosition.x, transform.localPosition.y);
        set
        {
            if (_transform != null)
            {
                _transform.anchoredPosition = value;
            }
            else
            {
                transform.localPosition = new Vector3(value.x, value.y, transform.localPosition.z);
            }
        }
    }

    private void SetWidth(float width)
    {
        if (Back != null)
        {
            Back.Dimensions = new Vector2(width, Back.Dimensions.y);
        }
    }

    private void SetText(float scaleX, float opacity)
    {
        if (TextLabel == null)
        {
            return;
        }

        var s = TextLabel.transform.localScale;
        TextLabel.transform.localScale = new Vector3(scaleX, s.y, s.z);
        var color = TextLabel.Color;
        TextLabel.Color = new Color(color.r, color.g, color.b, opacity);
    }
}
