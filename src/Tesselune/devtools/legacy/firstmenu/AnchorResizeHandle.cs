using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

/// <summary>A handle that moves the lower edge of a window's layout rectangle to the finger's height.</summary>
public class AnchorResizeHandle : Behaviour, IPointerDownHandler, IDragHandler
{
    public RectTransform? RectTransform;

    [NonSerialized]
    private RectTransform? ownRect;

    public RectTransform? OwnRect => ownRect;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (RectTransform is null || Screen.height <= 0)
        {
            return;
        }

        var min = RectTransform.anchorMin;
        RectTransform.anchorMin = new Vector2(min.x, Mathf.Clamp01(eventData.position.y / Screen.height));
    }

    protected override void Awake() => ownRect = transform as RectTransform;
}
