namespace Sprout.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="isOn"/>; the checkmark graphic is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>The checkmark.</summary>
    public Graphic? graphic { get => _graphic; set { _graphic = value; Show(); } }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;
            _isOn = value;
            Show();
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { _isOn = value; Show(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    private void Show()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }
}
