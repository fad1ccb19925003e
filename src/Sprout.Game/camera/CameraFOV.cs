using Sprout.Engine;

namespace Sprout.Game.CameraRig;

/// <summary>Marks the camera whose field of view the levels drive; it carries no behaviour of its own.</summary>
public sealed class CameraFOV : Component
{
    protected override void OnStart() { }
    protected override void OnUpdate() { }
}
