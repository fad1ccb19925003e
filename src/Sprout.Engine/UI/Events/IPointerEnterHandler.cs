namespace Sprout.Engine.UI;

/// <summary>Receives the event system's PointerEnter event for the widget it sits on or below.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
