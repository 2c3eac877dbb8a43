namespace Tesselune.Engine.UI;

/// <summary>A component told when a finger lifts over the same object it went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
