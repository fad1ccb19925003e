using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.Content.Showcases;

/// <summary>Keeps a canvas widget over a point of the world, as the main camera sees it.</summary>
internal sealed class WorldLabel : Component
{
    public Transform? target;
    public Vector3 offset;
    public Canvas? canvas;

    protected override void OnLateUpdate()
    {
        var camera = Camera.main;
        if (camera == null || canvas == null || !target.IsAlive() || rectTransform == null) return;
        var screen = camera.WorldToScreenPoint(target.position + offset);
        rectTransform.anchoredPosition = canvas.ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
    }
}
