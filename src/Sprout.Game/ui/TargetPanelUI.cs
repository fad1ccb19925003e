using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>Keeps a marker widget over a point of the 3D world, and hides it when asked.</summary>
public sealed class TargetPanelUI : ManagerSingleton<TargetPanelUI>
{
    public RectTransform? target;

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        SetDisabled();
        enabled = true;
    }

    public void SetDisabled()
    {
        if (target != null && target.sceneObject.activeInHierarchy) target.sceneObject.SetActive(false);
    }

    public void SetActive()
    {
        if (target != null && !target.sceneObject.activeInHierarchy) target.sceneObject.SetActive(true);
    }

    /// <summary>Shows the marker where the main camera sees <paramref name="worldTr"/>.</summary>
    public void Move(Transform worldTr)
    {
        SetActive();
        var camera = Camera.main;
        if (target == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(worldTr.position);
        var canvas = target.sceneObject.GetComponentInParent<Canvas>();
        var p = canvas != null ? canvas.ScreenToWorldPoint(new System.Numerics.Vector2(screen.X, screen.Y)) : new System.Numerics.Vector2(screen.X, screen.Y);
        target.position = new System.Numerics.Vector3(p, target.position.Z);
    }
}
