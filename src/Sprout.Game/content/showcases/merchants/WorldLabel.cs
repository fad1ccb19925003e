using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content.Showcases;

/// <summary>Keeps a canvas widget over a point of the world, as the main camera sees it.</summary>
internal sealed class WorldLabel : Component
{
    public Transform? Target;
    public Vector3 Offset;
    public Canvas? Canvas;

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || Canvas == null || !Target.IsAlive() || RectTransform == null) return;
        var screen = camera.WorldToScreenPoint(Target.Position + Offset);
        RectTransform.AnchoredPosition = Canvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }
}
