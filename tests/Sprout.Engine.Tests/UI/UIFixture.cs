using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.UI;

namespace Sprout.Engine.Tests.UI;

/// <summary>A fresh world with a 1080 x 1920 screen (scale 1) or one of the size given, a 1080 x 1920 canvas and an event system.</summary>
internal sealed class UIFixture
{
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;

    public UIFixture(int width = 1080, int height = 1920)
    {
        HeadlessHost.ResetWorld();
        Screen.SetSize(width, height);
        var root = SceneObject.CreateUI("Canvas");
        Canvas = root.AddComponent<Canvas>();
        Canvas.ReferenceResolution = new Vector2(1080, 1920);
        root.AddComponent<EventSystem>();
    }

    /// <summary>An image centred at <paramref name="center"/> (canvas units from the screen centre).</summary>
    public Image Box(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var o = SceneObject.CreateUI(name, parent ?? Canvas.Transform);
        var rt = o.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = center;
        return o.AddComponent<Image>();
    }

    /// <summary>Screen pixel of a canvas point (screen centre is the canvas origin).</summary>
    public static Vector2 Px(float x, float y) => new(540 + x, 960 + y);

    public void Tap(Vector2 screen) { HeadlessHost.QueueTap(screen); Host.Step(); }
}
