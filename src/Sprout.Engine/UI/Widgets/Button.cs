namespace Sprout.Engine.UI;

/// <summary>A widget that raises <see cref="OnClick"/> when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ButtonClickedEvent OnClick { get; } = new();

    /// <summary>Raised for every button that takes a press, before its own listeners (a click sound hooks here).</summary>
    public static event Action<Button>? AnyClicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        AnyClicked?.Invoke(this);
        OnClick.Invoke();
    }
}
