namespace Sprout.Engine.Rendering;

/// <summary>
/// A sprite that marks a region of the world. The renderer does not clip other sprites by it; with
/// <see cref="ShowMaskGraphic"/> its sprite is drawn like a sprite renderer's, so the mask's shape can be seen.
/// </summary>
public sealed class SpriteMask : Component
{
    private Sprite? _sprite;
    private bool _showMaskGraphic = true;
    [NotCopied] private SpriteRenderer? _graphic;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; Refresh(); } }
    public bool ShowMaskGraphic { get => _showMaskGraphic; set { _showMaskGraphic = value; Refresh(); } }
    public float PixelsPerUnit = 100f;

    protected override void OnEnable()
    {
        _graphic = GetComponent<SpriteRenderer>() ?? AddComponent<SpriteRenderer>();
        Refresh();
    }

    private void Refresh()
    {
        if (_graphic == null) return;
        _graphic.PixelsPerUnit = PixelsPerUnit;
        _graphic.Sprite = _showMaskGraphic ? _sprite : null;
    }
}
