/*
 * Runs a small state machine that Update advances each frame. Show sets the text, the delay and
 * the callback and starts the entry; Update then goes from entering (1) to HOLDING, counts the
 * delay down, leaves (-1) and rests at 0, where it runs the callback. AnimateIn and AnimateOut
 * only record the starting position and reset the progress that Update eases from.
 */
using System;
using Tesselune.Engine;
using Tesselune.Shell.Text;
using Tesselune.Shell.UI;

namespace Tesselune.Puzzle.Gallery;

/// <summary>A balloon that slides in, shows a hint for a few seconds and slides out, then runs its callback.</summary>
public class GemsHint : Behaviour
{
    public const float W_MIN = 106f;
    public const float W_MAX = 820f;
    /// <summary>
    /// Greater than 0, so Update has to test for it before the entering branch, which accepts any
    /// positive state.
    /// </summary>
    public const int HOLDING = int.MaxValue;

    public Transform? Back;
    public TextLabel? TextLabel;

    private readonly Vector2 _moveBy = new(880f, 0f);
    private int _state;
    private float _animation;
    private float _stayFor;
    private Action? _callback;
    private Vector2 _startedPos;

    public int State => _state;

    public void Show(string key, float stayFor, Action? callback)
    {
        if (TextLabel != null)
        {
            TextLabel.Text = LocaleDict.GetWord(key);
        }

        _stayFor = stayFor;
        _callback = callback;
        AnimateIn();
    }

    public void AnimateIn()
    {
        _startedPos = new Vector2(transform.localPosition.x, transform.localPosition.y);
        SetWidth(W_MIN);
        SetText(0.1f, 0f);
        _state = 1;
        _animation = 0f;
    }

    public void AnimateOut()
    {
        _state = -1;
        _animation = 0f;
        _startedPos = new Vector2(transform.localPosition.x, transform.localPosition.y);
    }

    protected override void Update()
    {
        if (_state == 0)
        {
            return;
        }

        if (_state == HOLDING)
        {
            // The delay runs only while holding, so the time spent sliding is not part of it.
            _stayFor -= Time.deltaTime;
            if (_stayFor > 0f)
            {
                return;
            }

            // There is no return after this: the leaving slide takes its first step in the same
            // frame.
            AnimateOut();
        }

        // Progress grows by 2 per second, so a slide lasts half a second.
        _animation = MathF.Min(1f, _animation + (Time.deltaTime * 2f));
        if (_state > 0)
        {
            // The balloon opens only in the second half of the slide: at progress 0.75, c is 0.5,
            // CubicOut covers 0.875 of the change and the width is 730.75.
            var c = Math.Clamp(_animation - 0.5f, 0f, 1f) * 2f;
            SetWidth(CubicOut(c, W_MIN, W_MAX - W_MIN));
            SetText(CubicOut(c, 0.1f, 0.9f), CubicOut(c, 0f, 1f));
            transform.localPosition = new Vector3(CubicOut(_animation, _startedPos.x, _moveBy.x), CubicOut(_animation, _startedPos.y, 0f), transform.localPosition.z);
        }
        else
        {
            var c = Math.Clamp(_animation * 2f, 0f, 1f);
            SetWidth(CubicIn(c, W_MAX, W_MIN - W_MAX));
            SetText(CubicIn(c, 1f, -0.9f), CubicIn(c, 1f, -1f));
            transform.localPosition = new Vector3(CubicIn(_animation, _startedPos.x, Background.Width / 2f), _startedPos.y, transform.localPosition.z);
        }

        if (_animation >= 1f)
        {
            if (_state > 0)
            {
                _state = HOLDING;
            }
            else
            {
                _state = 0;
                // Cleared before the call, so a callback that calls Show again keeps the new
                // callback it registers.
                var callback = _callback;
                _callback = null;
                callback?.Invoke();
            }
        }
    }

    private void SetWidth(float width)
    {
        if (Back != null)
        {
            Back.localScale = new Vector3(width / W_MAX, 1f, 1f);
        }
    }

    private void SetText(float scaleX, float opacity)
    {
        if (TextLabel != null)
        {
            TextLabel.transform.localScale = new Vector3(scaleX, 1f, 1f);
            var color = TextLabel.Color;
            TextLabel.Color = new Color(color.r, color.g, color.b, opacity);
        }
    }

    // Penner's cubic equations over a duration of 1.
    private static float CubicIn(float t, float b, float c) => (c * t * t * t) + b;

    private static float CubicOut(float t, float b, float c)
    {
        t -= 1f;
        return (c * ((t * t * t) + 1f)) + b;
    }
}
