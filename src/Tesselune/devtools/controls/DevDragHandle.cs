using System;
using Tesselune.Engine;
using Tesselune.Engine.UI;

namespace Tesselune.Devtools.Controls;

/// <summary>Passes on the drags of a finger that went down on its graphic.</summary>
public sealed class DevDragHandle : Behaviour, IPointerDownHandler, IDragHandler
{
    public event Action<PointerEventData>? Dragged;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData) => Dragged?.Invoke(eventData);
}
