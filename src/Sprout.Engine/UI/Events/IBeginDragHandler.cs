namespace Sprout.Engine.UI;

/// <summary>Receives the event system's BeginDrag event for the widget it sits on or below.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
