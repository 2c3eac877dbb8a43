namespace Tesselune.Engine.UI;

/// <summary>A component told when a finger goes down on a graphic of its object or of a child.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
