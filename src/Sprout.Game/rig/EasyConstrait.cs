using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Rig;

/// <summary>Moves a main object so that one of its inner parts sits on a controller, with position and rotation offsets.</summary>
public sealed class EasyConstrait : Component
{
    public Transform? controllerTr;
    public Transform? mainObjectTr;
    public Transform? insideObjectTr;
    public Vector3 posOffset;
    /// <summary>Euler degrees.</summary>
    public Vector3 rotOffset;

    protected override void OnLateUpdate() => Apply();

    /// <summary>One step of following (run after the frame's other updates).</summary>
    public void Apply()
    {
        if (mainObjectTr == null || insideObjectTr == null) return;
        var controller = controllerTr ?? transform;
        var c = controller.rotation * MathX.Euler(rotOffset);
        mainObjectTr.rotation = Quaternion.Normalize(c * Quaternion.Inverse(insideObjectTr.rotation) * mainObjectTr.rotation);
        mainObjectTr.position = mainObjectTr.position - insideObjectTr.position + controller.position + Vector3.Transform(posOffset, controller.rotation);
    }
}
