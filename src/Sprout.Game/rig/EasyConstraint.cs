using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>Moves a main object so that one of its inner parts sits on a controller, with position and rotation offsets.</summary>
public sealed class EasyConstraint : Component
{
    public Transform? ControllerTr;
    public Transform? MainObjectTr;
    public Transform? InsideObjectTr;
    public Vector3 PosOffset;
    /// <summary>Euler degrees.</summary>
    public Vector3 RotOffset;

    protected override void OnLateUpdate() => Apply();

    /// <summary>One step of following (run after the frame's other updates).</summary>
    public void Apply()
    {
        if (MainObjectTr == null || InsideObjectTr == null) return;
        var controller = ControllerTr ?? Transform;
        var c = controller.Rotation * MathX.Euler(RotOffset);
        MainObjectTr.Rotation = Quaternion.Normalize(c * Quaternion.Inverse(InsideObjectTr.Rotation) * MainObjectTr.Rotation);
        MainObjectTr.Position = MainObjectTr.Position - InsideObjectTr.Position + controller.Position + Vector3.Transform(PosOffset, controller.Rotation);
    }
}
