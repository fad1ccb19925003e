namespace Sprout.Engine.UI;

/// <summary>Receives the event system's PointerExit event for the widget it sits on or below.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
