namespace Sprout.Engine.UI;

/// <summary>
/// A one-line text entry. A tap focuses it; while focused it takes the typed characters of <see cref="TextInput"/>:
/// '\b' deletes the last character, '\n' or '\r' ends the edit, as does pressing anywhere else.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private int _characterLimit;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }
    public bool IsFocused { get; private set; }

    /// <summary>Most characters kept; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); if (_characterLimit > 0 && _text.Length > _characterLimit) Text = _text[.._characterLimit]; }
    }

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_characterLimit > 0 && value.Length > _characterLimit) value = value[.._characterLimit];
            if (value == _text) return;
            _text = value;
            Show();
            OnValueChanged.Invoke(value);
        }
    }

    public void SetTextWithoutNotify(string value) { _text = value ?? ""; Show(); }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        EventSystem.Current?.SetSelectedGameObject(SceneObject);
    }

    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected override void OnCreate() { base.OnCreate(); Show(); }
    protected override void OnDisable() { base.OnDisable(); DeactivateInputField(); }

    protected override void OnUpdate()
    {
        if (!IsFocused) return;
        var selected = EventSystem.Current?.CurrentSelectedGameObject;
        if (selected != SceneObject && (selected == null || !selected.Transform.IsChildOf(Transform))) { DeactivateInputField(); return; }
        var chars = TextInput.FrameCharacters;
        for (int i = 0; i < chars.Count && IsFocused; i++)
        {
            char c = chars[i];
            if (c == '\b') { if (_text.Length > 0) Text = _text[..^1]; }
            else if (c == '\n' || c == '\r') DeactivateInputField();
            else if (!char.IsControl(c) && (_characterLimit == 0 || _text.Length < _characterLimit)) Text = _text + c;
        }
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Content = _text;
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }
}
