namespace Sprout.Engine.UI;

/// <summary>Receives the event system's EndDrag event for the widget it sits on or below.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
