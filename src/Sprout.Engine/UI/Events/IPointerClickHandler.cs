namespace Sprout.Engine.UI;

/// <summary>Receives the event system's PointerClick event for the widget it sits on or below.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
