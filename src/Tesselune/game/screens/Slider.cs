using System;
using Tesselune.Engine;
using Tesselune.Engine.Gestures;

namespace Tesselune.Puzzle.Screens;

/// <summary>The photo-import level slider: a thumb dragged along x between two ends, giving a value from 0 to 1.</summary>
public class Slider : Behaviour
{
    public const float START_POS = -330f;
    public const float END_POS = 330f;
    public const float LENGTH = 660f;

    // The value moves in steps of at least this much, so that small drags add up.
    private const float STEP = 0.01f;

    public TransformGesture? Gesture;

    private float _value;

    /// <summary>Raised with the new value when dragging changes it.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Setting clamps to 0..1 and moves the thumb without raising <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp01(value);
            transform.localPosition = new Vector3(Mathf.Lerp(START_POS, END_POS, _value), 0f, -0.2f);
        }
    }

    protected override void Start()
    {
        Gesture ??= GetComponent<TransformGesture>();
        if (Gesture != null)
        {
            Gesture.Transformed += OnDrag;
        }
    }

    private void OnDrag(object? sender, EventArgs e)
    {
        var p = transform.localPosition;
        p.x = Mathf.Clamp(p.x + Gesture!.LocalDeltaPosition.x, START_POS, END_POS);
        transform.localPosition = p;
        var v = (p.x - START_POS) / LENGTH;
        if (MathF.Abs(v - _value) < STEP)
        {
            return;
        }

        _value = v;
        ValueChanged?.Invoke(v);
    }
}
