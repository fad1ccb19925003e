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
    public bool grab;
    public RawImage? rawImage;
    public RawImage? rawImage2;
    public RawImage? rawImage3;
    /// <summary>Size of the last capture in pixels.</summary>
    public int width;
    public int height;

    public void Shot() => grab = true;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space)) grab = true;
        if (!grab) return;
        grab = false;
        ScreenCapture.Request(OnCaptured);
    }

    private void OnCaptured(Texture2D texture)
    {
        if (IsDestroyed) return;
        width = texture.width;
        height = texture.height;
        Show(rawImage, texture);
        Show(rawImage2, texture);
        Show(rawImage3, texture);
    }

    private static void Show(RawImage? target, Texture2D texture)
    {
        if (!target.IsAlive()) return;
        target.texture = texture;
        CanvasExtension.SizeToParent(target, 0f);
    }
}
