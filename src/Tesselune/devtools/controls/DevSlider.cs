/*
 * Turns a finger's position on the track into a value. OnPointerDown remembers the finger, Update
 * follows it each frame and OnPointerUp takes the last position and lets go. All ways of changing
 * the value meet in Set, which limits it, redraws the fill and, if asked, raises ValueChanged.
 */
using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Devtools.Controls;

/// <summary>
/// A horizontal slider: a finger pressed on the track moves the value with it until it lifts. The value is kept in
/// the range, and whole when asked.
/// </summary>
public sealed class DevSlider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Image? Track;
    public RectTransform? Fill;
    public float Width = 500f;

    private float _min;
    private float _max = 1f;
    private float _value;
    /// <summary>
    /// The finger being followed, or -1 for none.
    /// </summary>
    private int _finger = -1;

    public event Action<float>? ValueChanged;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetRange(float min, float max)
    {
        _min = min;
        _max = max;
        // Fits the old value into the new range without an event.
        Set(_value, false);
    }

    /// <summary>Sets the value without telling listeners.</summary>
    public void SetWithoutNotify(float value) => Set(value, false);

    public void OnPointerDown(PointerEventData eventData)
    {
        _finger = eventData.pointerId;
        Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Follow(eventData.position);
        _finger = -1;
    }

    protected override void Update()
    {
        if (_finger < 0)
        {
            return;
        }

        foreach (var touch in Input.touches)
        {
            if (touch.fingerId == _finger)
            {
                Follow(touch.position);
                return;
            }
        }
    }

    private void Follow(Vector2 screen)
    {
        var camera = Track?.canvas?.rootCanvas.worldCamera;
        if (camera is null)
        {
            return;
        }

        var local = transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f)));
        // The track is centred on local x 0: with Width 500, x = 125 gives 0.75, or 7.5 in a range
        // of 0 to 10. Beyond the ends it stays at 0 or 1.
        var t = Mathf.Clamp01((local.x / Width) + 0.5f);
        Set(_min + ((_max - _min) * t), true);
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound is the greater, so a reversed range is put in
        // order first.
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var next = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            next = MathF.Round(next);
        }

        // Compared after limiting and rounding, so a drag within one whole step or past an end
        // raises no event.
        var changed = next != _value;
        _value = next;
        if (Fill is not null)
        {
            // A range of zero length would divide by zero; the fill is then empty.
            var share = _max == _min ? 0f : (next - _min) / (_max - _min);
            Fill.sizeDelta = new Vector2(Width * share, Fill.sizeDelta.y);
            // Moves the centre so that the left edge stays put: a share of 0.25 of 500 is 125
            // wide, centred at -187.5, and starts at -250.
            Fill.localPosition = new Vector3((-Width / 2f) + (Width * share / 2f), 0f, 0f);
        }

        if (changed && notify)
        {
            ValueChanged?.Invoke(next);
        }
    }
}
