using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Makes a cut-out mask from the picture of <see cref="TargetImage"/>: a frame twice the picture's size, open
/// everywhere except where the picture is opaque.
/// </summary>
public sealed class InverseMask : Component
{
    public Image? TargetImage;
    internal Sprite? _inverseSprite;
    internal Texture2D? _newTexture;
    internal Image? _selfImage;

    protected override void OnCreate() => InverseSprite();

    public void InverseSprite()
    {
        var source = TargetImage?.Sprite?.Texture;
        if (source == null) return;
        int w = source.Width, h = source.Height;
        _newTexture = new Texture2D(w * 2, h * 2) { Name = source.Name + " (cut-out)" };
        _newTexture.Fill(Color.White);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                _newTexture.SetPixel(x + w / 2, y + h / 2, source.GetPixel(x, y).A > 0f ? new Color(0f, 0f, 0f, 0f) : Color.White);
        _newTexture.Apply();

        _selfImage = GetComponent<Image>() ?? AddComponent<Image>();
        _selfImage.Sprite = Sprite.Create(_newTexture, new Rect(0, 0, w * 2, h * 2), new System.Numerics.Vector2(0.5f, 0.5f));
        var mask = GetComponent<Mask>() ?? AddComponent<Mask>();
        mask.ShowMaskGraphic = false;
    }
}
