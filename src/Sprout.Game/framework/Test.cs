using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Framework;

/// <summary>
/// The grey-scale screen grab (on a camera): Space asks for the next rendered screen, which comes back in grey and is
/// shown on the optional renderer and on the image.
/// </summary>
public sealed class Test : Component
{
    public bool grab;
    public Renderer? m_Display;
    public Image? image;

    /// <summary>Grabs received so far.</summary>
    public int grabCount { get; private set; }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) grab = true;
        if (!grab) return;
        grab = false;
        ScreenCapture.Request(OnCaptured);
    }

    private void OnCaptured(Texture2D screen)
    {
        if (IsDestroyed) return;
        ToGrey(screen);
        screen.Apply();
        if (m_Display.IsAlive()) m_Display.material.mainTexture = screen;
        // The whole grab, whatever the screen's size (a fixed 1080 x 1920 cut would read past a smaller screen).
        if (image.IsAlive()) image.sprite = Sprite.Create(screen, new Rect(0, 0, screen.width, screen.height), new System.Numerics.Vector2(0.5f, 0.5f));
        grabCount++;
    }

    /// <summary>Every pixel becomes its grey value, (r + g + b) / 3, in all three channels.</summary>
    public static void ToGrey(Texture2D texture)
    {
        var pixels = texture.RawPixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            byte g = (byte)((p.r + p.g + p.b) / 3);
            pixels[i] = new Color32(g, g, g, p.a);
        }
    }
}
