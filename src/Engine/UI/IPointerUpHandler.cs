namespace Tesselune.Engine.UI;

/// <summary>A component told when a finger that went down on it lifts or is cancelled, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
