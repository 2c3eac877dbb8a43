/*
 * Keeps a colour as hue, saturation, value and alpha, and shows it on a painted square, a hue bar,
 * two markers and an optional preview. Touch picks, single-channel changes and whole-colour
 * assignments all end in Set, which clamps the channels, refreshes the visuals and then raises the
 * event. The square shows one hue at a time, so it is repainted when the hue differs from the one
 * last painted, while other changes just move markers. Build assembles the whole tree in code and
 * ends with a refresh, once the images and markers it needs are assigned.
 */
using System;

namespace Tesselune.Engine.UI;

/// <summary>
/// A hue, saturation and value colour picker: a square whose x is saturation and y is value, beside a bar of hues.
/// It keeps an alpha channel of its own, which only <see cref="CurrentColor"/> and <see cref="AssignColor"/> change.
/// Every change of the colour, by a finger or by code, raises <see cref="ColorChanged"/>.
/// </summary>
public sealed class ColorPicker : Behaviour
{
    private const int BOX_TEXELS = 32;
    private const int HUE_TEXELS = 64;

    public Image? saturationValueBox;
    public Image? hueBar;

    /// <summary>Shows the current colour, when set.</summary>
    public Image? preview;

    public RectTransform? boxMarker;
    public RectTransform? hueMarker;

    private float _hue;
    private float _saturation;
    private float _value;
    private float _alpha = 1f;
    // Each copy paints a square of its own.
    [NonSerialized]
    private Texture2D? _boxTexture;
    /// <summary>
    /// Hue the square was last painted with; -1 lies outside the 0 to 1 range of _hue, so the first
    /// refresh that has a square paints it.
    /// </summary>
    [NonSerialized]
    private float _boxTextureHue = -1f;

    public event Action<Color>? ColorChanged;

    public float H => _hue;

    public float S => _saturation;

    public float V => _value;

    public Color CurrentColor
    {
        get
        {
            // RGB is derived on each read; the stored state is HSV, so hue survives while the
            // colour is grey or black.
            var color = Color.HSVToRGB(_hue, _saturation, _value);
            color.a = _alpha;
            return color;
        }
        set
        {
            Color.RGBToHSV(value, out var h, out var s, out var v);

            // A grey or black colour has no hue of its own: the bar keeps the one it had.
            var hue = s > 0f && v > 0f ? h : _hue;
            Set(hue, s, v, value.a);
        }
    }

    /// <summary>Sets one channel and keeps the others.</summary>
    public void AssignColor(ColorValues channel, float value)
    {
        value = Mathf.Clamp01(value);
        switch (channel)
        {
            case ColorValues.Hue:
                Set(value, _saturation, _value, _alpha);
                break;
            case ColorValues.Saturation:
                Set(_hue, value, _value, _alpha);
                break;
            case ColorValues.Value:
                Set(_hue, _saturation, value, _alpha);
                break;
            case ColorValues.A:
                Set(_hue, _saturation, _value, value);
                break;
            default:
                // The remaining channels index the RGB colour by their number. Going through
                // CurrentColor converts back to HSV, keeps alpha, and keeps the old hue if the
                // result is grey.
                var color = CurrentColor;
                color[(int)channel] = value;
                CurrentColor = color;
                break;
        }
    }

    /// <summary>Makes a picker of the given size under a parent: the square at the left, the hue bar at the right.</summary>
    public static ColorPicker Build(Transform parent, Vector2 size, int sortingOrder)
    {
        var root = AddRect(parent, "ColorPicker", size, Vector3.zero);
        var picker = root.sceneObject.AddComponent<ColorPicker>();
        // The bar takes 15% of the width, at most 80. A width of 400 gives a bar of 60, a gap of
        // 20 and a square of 320.
        var barWidth = MathF.Min(80f, size.x * 0.15f);
        var gap = barWidth / 3f;
        var boxWidth = size.x - barWidth - gap;

        // Positions are offsets from the root's centre: at width 400 the square is centred at -40
        // and the bar at 170, which leaves the gap between 120 and 140.
        picker.saturationValueBox = AddImage(root, "SaturationValue", new Vector2(boxWidth, size.y), new Vector3((-size.x / 2f) + (boxWidth / 2f), 0f, 0f), sortingOrder);
        var box = picker.saturationValueBox.sceneObject.AddComponent<ColorPickerSurface>();
        box.picker = picker;
        picker.hueBar = AddImage(root, "Hue", new Vector2(barWidth, size.y), new Vector3((size.x / 2f) - (barWidth / 2f), 0f, 0f), sortingOrder);
        var bar = picker.hueBar.sceneObject.AddComponent<ColorPickerSurface>();
        bar.picker = picker;
        bar.isHueBar = true;
        picker.hueBar.sprite = MakeHueSprite();

        picker.boxMarker = AddMarker(picker.saturationValueBox.rectTransform, new Vector2(24f, 24f), sortingOrder + 1);
        picker.hueMarker = AddMarker(picker.hueBar.rectTransform, new Vector2(barWidth + 10f, 8f), sortingOrder + 1);
        // Paints the square and places the markers for the starting colour without raising
        // ColorChanged.
        picker.Refresh();
        return picker;
    }

    /// <summary>
    /// Takes a position as fractions of the touched area; the bar uses just the height. Set clamps
    /// values beyond the edges.
    /// </summary>
    internal void Pick(bool hue, Vector2 at)
    {
        if (hue)
        {
            Set(at.y, _saturation, _value, _alpha);
        }
        else
        {
            Set(_hue, at.x, at.y, _alpha);
        }
    }

    protected override void OnDestroy()
    {
        if (_boxTexture is not null)
        {
            Destroy(_boxTexture);
        }
    }

    private void Set(float hue, float saturation, float value, float alpha)
    {
        // Must be read before the fields below are overwritten, or there would be nothing to
        // compare with.
        var before = CurrentColor;
        var hueMoved = hue != _hue;
        _hue = Mathf.Clamp01(hue);
        _saturation = Mathf.Clamp01(saturation);
        _value = Mathf.Clamp01(value);
        _alpha = Mathf.Clamp01(alpha);
        Refresh();
        // Hue is compared on its own because RGB can hide it: on white, moving hue from 0.2 to 0.6
        // leaves the colour white, yet listeners that read H must hear of it.
        if (hueMoved || CurrentColor != before)
        {
            ColorChanged?.Invoke(CurrentColor);
        }
    }

    private void Refresh()
    {
        if (preview is not null)
        {
            preview.color = CurrentColor;
        }

        if (saturationValueBox is not null)
        {
            if (_boxTextureHue != _hue)
            {
                PaintBox();
            }

            Place(boxMarker, saturationValueBox.rectTransform, _saturation, _value);
        }

        if (hueBar is not null)
        {
            Place(hueMarker, hueBar.rectTransform, 0.5f, _hue);
        }
    }

    /// <summary>
    /// Needs saturationValueBox to be set, which Refresh checks first. The texture and its sprite
    /// are made once and reused by later repaints.
    /// </summary>
    private void PaintBox()
    {
        if (_boxTexture is null)
        {
            _boxTexture = new Texture2D(BOX_TEXELS, BOX_TEXELS) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            saturationValueBox!.sprite = Sprite.Create(_boxTexture, new Rect(0f, 0f, BOX_TEXELS, BOX_TEXELS), new Vector2(0.5f, 0.5f));
        }

        var pixels = new Color[BOX_TEXELS * BOX_TEXELS];
        for (var y = 0; y < BOX_TEXELS; y++)
        {
            for (var x = 0; x < BOX_TEXELS; x++)
            {
                // Dividing by 31 rather than 32 makes the last column and row reach exactly 1, so
                // full saturation and value appear at the edges.
                pixels[(y * BOX_TEXELS) + x] = Color.HSVToRGB(_hue, x / (BOX_TEXELS - 1f), y / (BOX_TEXELS - 1f));
            }
        }

        _boxTexture.SetPixels(pixels);
        _boxTexture.Apply();
        saturationValueBox!.SetVerticesDirty();
        _boxTextureHue = _hue;
    }

    private static Sprite MakeHueSprite()
    {
        var texture = new Texture2D(1, HUE_TEXELS) { filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color[HUE_TEXELS];
        for (var y = 0; y < HUE_TEXELS; y++)
        {
            // Hue runs from 0 in the first texel to 1 in the last, both red, matching the range
            // over which the marker travels.
            pixels[y] = Color.HSVToRGB(y / (HUE_TEXELS - 1f), 1f, 1f);
        }

        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 1f, HUE_TEXELS), new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Turns fractions into an offset from the area's centre: x of 0.75 on a width of 320 gives 80,
    /// and 0 gives -160, the left edge.
    /// </summary>
    private static void Place(RectTransform? marker, RectTransform area, float x, float y)
    {
        if (marker is not null)
        {
            var size = area.sizeDelta;
            marker.localPosition = new Vector3((x - 0.5f) * size.x, (y - 0.5f) * size.y, 0f);
        }
    }

    private static RectTransform AddRect(Transform parent, string name, Vector2 size, Vector3 position)
    {
        var node = new SceneObject(name) { layer = parent.sceneObject.layer };
        var rect = node.AddComponent<RectTransform>();
        // Parented first, so the size and local position set next are relative to the new parent.
        rect.SetParent(parent, false);
        rect.sizeDelta = size;
        rect.localPosition = position;
        return rect;
    }

    private static Image AddImage(Transform parent, string name, Vector2 size, Vector3 position, int sortingOrder)
    {
        var image = AddRect(parent, name, size, position).sceneObject.AddComponent<Image>();
        image.color = Color.white;
        image.sortingOrder = sortingOrder;
        return image;
    }

    /// <summary>
    /// A white rectangle with a black core 8 units smaller on each axis, so a 24-unit marker shows
    /// a 4-unit rim that stands out on light and dark colours. Neither part is a raycast target,
    /// which leaves touches to the surface beneath. The core is a child, so moving the returned
    /// outer rectangle moves both.
    /// </summary>
    private static RectTransform AddMarker(RectTransform area, Vector2 size, int sortingOrder)
    {
        var outer = AddImage(area, "Marker", size, Vector3.zero, sortingOrder);
        outer.color = Color.white;
        outer.raycastTarget = false;
        var inner = AddImage(outer.rectTransform, "Core", size - new Vector2(8f, 8f), Vector3.zero, sortingOrder + 1);
        inner.color = Color.black;
        inner.raycastTarget = false;
        return outer.rectTransform;
    }
}
