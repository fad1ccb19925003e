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
    public bool Grab;
    public Renderer? Display;
    public Image? Image;

    /// <summary>Grabs received so far.</summary>
    public int GrabCount { get; private set; }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) Grab = true;
        if (!Grab) return;
        Grab = false;
        ScreenCapture.Request(OnCaptured);
    }

    private void OnCaptured(Texture2D screen)
    {
        if (IsDestroyed) return;
        ToGrey(screen);
        screen.Apply();
        if (Display.IsAlive()) Display.Material.MainTexture = screen;
        // The whole grab, whatever the screen's size (a fixed 1080 x 1920 cut would read past a smaller screen).
        if (Image.IsAlive()) Image.Sprite = Sprite.Create(screen, new Rect(0, 0, screen.Width, screen.Height), new System.Numerics.Vector2(0.5f, 0.5f));
        GrabCount++;
    }

    /// <summary>Every pixel becomes its grey value, (r + g + b) / 3, in all three channels.</summary>
    public static void ToGrey(Texture2D texture)
    {
        var pixels = texture.RawPixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            byte g = (byte)((p.R + p.G + p.B) / 3);
            pixels[i] = new Color32(g, g, g, p.A);
        }
    }
}
