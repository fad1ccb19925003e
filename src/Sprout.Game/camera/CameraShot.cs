using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;
using Sprout.Game.UI;

namespace Sprout.Game.CameraRig;

/// <summary>Captures the rendered screen into a texture and shows it on three raw images (Space or <see cref="Shot"/>).</summary>
public sealed class CameraShot : ManagerSingleton<CameraShot>
{
    /// <summary>Capture after the next render.</summary>
    public bool Grab;
    public RawImage? RawImage;
    public RawImage? RawImage2;
    public RawImage? RawImage3;
    /// <summary>Size of the last capture in pixels.</summary>
    public int Width;
    public int Height;

    public void Shot() => Grab = true;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) Grab = true;
        if (!Grab) return;
        Grab = false;
        ScreenCapture.Request(OnCaptured);
    }

    private void OnCaptured(Texture2D texture)
    {
        if (IsDestroyed) return;
        Width = texture.Width;
        Height = texture.Height;
        Show(RawImage, texture);
        Show(RawImage2, texture);
        Show(RawImage3, texture);
    }

    private static void Show(RawImage? target, Texture2D texture)
    {
        if (!target.IsAlive()) return;
        target.Texture = texture;
        CanvasExtension.SizeToParent(target, 0f);
    }
}
