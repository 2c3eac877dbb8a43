namespace Tesselune.Engine.UI;

/// <summary>
/// The square or the hue bar of a colour picker: tells the picker where the finger is, as fractions of its
/// rectangle from its lower left corner (each kept in 0 to 1).
/// </summary>
public sealed class ColorPickerSurface : Behaviour, IPointerDownHandler, IDragHandler
{
    // Fields rather than listeners, so that a copy of a template picker talks to its own copy.
    public ColorPicker? picker;
    public bool isHueBar;

    public void OnPointerDown(PointerEventData eventData) => Report(eventData.position);

    public void OnDrag(PointerEventData eventData) => Report(eventData.position);

    private void Report(Vector2 screen)
    {
        var graphic = GetComponent<Graphic>();
        var camera = graphic?.canvas?.rootCanvas.worldCamera;
        if (graphic is null || camera is null)
        {
            return;
        }

        var size = graphic.rectTransform.sizeDelta;
        if (size.x <= 0f || size.y <= 0f)
        {
            return;
        }

        var local = transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0f)));
        var pivot = graphic.rectTransform.pivot;
        picker?.Pick(isHueBar, new Vector2(
            Mathf.Clamp01((local.x / size.x) + pivot.x),
            Mathf.Clamp01((local.y / size.y) + pivot.y)));
    }
}
