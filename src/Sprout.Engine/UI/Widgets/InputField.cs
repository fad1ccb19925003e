namespace Sprout.Engine.UI;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed characters of <see cref="TextInput"/>:
/// '\b' deletes the last character, '\n' or '\r' ends the edit, as does pressing anywhere else.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;

    public UIEvent<string> onValueChanged { get; } = new();
    public UIEvent<string> onEndEdit { get; } = new();
    /// <summary>The label that shows the text.</summary>
    public Text? textComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }
    public bool isFocused { get; private set; }

    /// <summary>Most characters kept; 0 means no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); if (_characterLimit > 0 && _text.Length > _characterLimit) text = _text[.._characterLimit]; }
    }

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
            if (value == _text) return;
            _text = value;
            Show();
            onValueChanged.Invoke(value);
        }
    }

    public void SetTextWithoutNotify(string value) { _text = value ?? ""; Show(); }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        isFocused = true;
        EventSystem.current?.SetSelectedGameObject(sceneObject);
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        onEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void OnCreate() { base.OnCreate(); Show(); }
    protected override void OnDisable() { base.OnDisable(); DeactivateInputField(); }

    protected override void OnUpdate()
    {
        if (!isFocused) return;
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (selected != sceneObject && (selected == null || !selected.transform.IsChildOf(transform))) { DeactivateInputField(); return; }
        var chars = TextInput.frameCharacters;
        for (int i = 0; i < chars.Count && isFocused; i++)
        {
            char c = chars[i];
            if (c == '\b') { if (_text.Length > 0) text = _text[..^1]; }
            else if (c == '\n' || c == '\r') DeactivateInputField();
            else if (!char.IsControl(c) && (_characterLimit == 0 || _text.Length < _characterLimit)) text = _text + c;
        }
    }

    private void Show()
    {
        if (textComponent != null) textComponent.text = _text;
        if (placeholder != null) placeholder.enabled = _text.Length == 0;
    }
}
