using System;

namespace Tesselune.Engine.UI;

/// <summary>
/// Sets its canvas's scale factor from the pixel size the canvas fills. By default the canvas scales with the
/// screen against a 1080 x 1920 reference and expands: the reference fits inside the canvas, which grows in width
/// on wider screens and in height on narrower ones.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private ScaleMode _uiScaleMode = ScaleMode.ScaleWithScreenSize;
    private Vector2 _referenceResolution = new(1080f, 1920f);
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.Expand;
    private float _matchWidthOrHeight;
    private float _scaleFactor = 1f;

    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
    }

    public enum ScreenMatchMode
    {
        /// <summary>Blends between matching the width (0) and the height (1), by <see cref="matchWidthOrHeight"/>.</summary>
        MatchWidthOrHeight = 0,

        /// <summary>The canvas is at least the reference size on both axes.</summary>
        Expand = 1,

        /// <summary>The canvas is at most the reference size on both axes.</summary>
        Shrink = 2,
    }

    public ScaleMode uiScaleMode
    {
        get => _uiScaleMode;
        set => Changed(ref _uiScaleMode, value);
    }

    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => Changed(ref _referenceResolution, value);
    }

    public ScreenMatchMode screenMatchMode
    {
        get => _screenMatchMode;
        set => Changed(ref _screenMatchMode, value);
    }

    public float matchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => Changed(ref _matchWidthOrHeight, Mathf.Clamp01(value));
    }

    /// <summary>The factor used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor
    {
        get => _scaleFactor;
        set => Changed(ref _scaleFactor, value > 0f ? value : 1f);
    }

    /// <summary>Sprite pixels that make one canvas unit when a sprite is shown at its own size.</summary>
    public float referencePixelsPerUnit { get; set; } = 1f;

    /// <summary>The canvas scale factor for a canvas that fills <paramref name="pixels"/>.</summary>
    public float ScaleFactorFor(Vector2 pixels)
    {
        if (_uiScaleMode == ScaleMode.ConstantPixelSize || _referenceResolution.x <= 0f || _referenceResolution.y <= 0f
            || pixels.x <= 0f || pixels.y <= 0f)
        {
            return _uiScaleMode == ScaleMode.ConstantPixelSize ? _scaleFactor : 1f;
        }

        var byWidth = pixels.x / _referenceResolution.x;
        var byHeight = pixels.y / _referenceResolution.y;
        return _screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2f, Mathf.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), _matchWidthOrHeight)),
        };
    }

    protected override void OnEnable() => Refresh();

    private void Changed<T>(ref T field, T value)
    {
        field = value;
        Refresh();
    }

    private void Refresh()
    {
        if (isActiveAndEnabled && GetComponent<Canvas>() is { } canvas)
        {
            canvas.scaleFactor = ScaleFactorFor(canvas.PixelSize());
        }
    }
}
