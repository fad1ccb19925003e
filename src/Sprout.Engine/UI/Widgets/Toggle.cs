namespace Sprout.Engine.UI;

/// <summary>An on/off switch: a tap flips <see cref="IsOn"/>; the checkmark graphic is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark.</summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; Show(); } }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn) return;
            _isOn = value;
            Show();
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { _isOn = value; Show(); }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    private void Show()
    {
        if (_graphic != null) _graphic.Enabled = _isOn;
    }
}
