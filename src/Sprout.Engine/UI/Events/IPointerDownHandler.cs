namespace Sprout.Engine.UI;

/// <summary>Receives the event system's PointerDown event for the widget it sits on or below.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
