using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>Keeps a marker widget over a point of the 3D world, and hides it when asked.</summary>
public sealed class TargetPanelUI : ManagerSingleton<TargetPanelUI>
{
    public RectTransform? Target;

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        SetDisabled();
        Enabled = true;
    }

    public void SetDisabled()
    {
        if (Target != null && Target.SceneObject.ActiveInHierarchy) Target.SceneObject.SetActive(false);
    }

    public void SetActive()
    {
        if (Target != null && !Target.SceneObject.ActiveInHierarchy) Target.SceneObject.SetActive(true);
    }

    /// <summary>Shows the marker where the main camera sees <paramref name="worldTr"/>.</summary>
    public void Move(Transform worldTr)
    {
        SetActive();
        var camera = Camera.Main;
        if (Target == null || camera == null) return;
        var screen = camera.WorldToScreenPoint(worldTr.Position);
        var canvas = Target.SceneObject.GetComponentInParent<Canvas>();
        var p = canvas != null ? canvas.ScreenToWorldPoint(new System.Numerics.Vector2(screen.X, screen.Y)) : new System.Numerics.Vector2(screen.X, screen.Y);
        Target.Position = new System.Numerics.Vector3(p, Target.Position.Z);
    }
}
