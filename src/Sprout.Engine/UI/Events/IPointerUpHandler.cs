namespace Sprout.Engine.UI;

/// <summary>Receives the event system's PointerUp event for the widget it sits on or below.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
