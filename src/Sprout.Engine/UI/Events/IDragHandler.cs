namespace Sprout.Engine.UI;

/// <summary>Receives the event system's Drag event for the widget it sits on or below.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
