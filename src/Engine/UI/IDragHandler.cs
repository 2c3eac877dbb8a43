namespace Tesselune.Engine.UI;

/// <summary>Told each frame a finger that went down on the object moves; the event carries this frame's movement.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
