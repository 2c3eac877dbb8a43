using System;
using Tesselune.Devtools.Controls;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace DevMenu;

/// <summary>The floating button that opens the menu: a tap opens it, a drag moves it and opens nothing.</summary>
public class DraggableButton : Behaviour, IPointerDownHandler, IDragHandler
{
    public DevButton? button;
    [NonSerialized]
    private bool dragged;

    public event Action? OnClick;

    public void OnPointerDown(PointerEventData eventData) => dragged = false;

    public void OnDrag(PointerEventData eventData)
    {
        dragged = true;
        var camera = GetComponent<Graphic>()?.canvas?.rootCanvas.worldCamera;
        if (camera is not null)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(eventData.position.x, eventData.position.y, 0f));
            transform.position = new Vector3(world.x, world.y, transform.position.z);
        }
    }

    protected override void Awake()
    {
        if (button is not null)
        {
            button.Clicked += OnButtonClicked;
        }
    }

    // The release after a drag is no tap.
    private void OnButtonClicked()
    {
        if (!dragged)
        {
            OnClick?.Invoke();
        }
    }
}
