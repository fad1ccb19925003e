using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.CameraRig;

/// <summary>
/// Marks the camera whose field of view the levels drive and remembers the camera's own field of view, so a level
/// that zooms (the clicker widens to 60 when it ends) leaves nothing behind for the next one.
/// </summary>
public sealed class CameraFOV : Component
{
    /// <summary>The camera's own field of view, taken when this marker is added (NaN until then).</summary>
    public float DefaultFieldOfView = float.NaN;

    protected override void OnCreate()
    {
        if (float.IsNaN(DefaultFieldOfView) && GetComponent<Camera>() is { } camera) DefaultFieldOfView = camera.FieldOfView;
    }

    /// <summary>Puts the camera back to its own field of view.</summary>
    public void RestoreDefault()
    {
        if (!float.IsNaN(DefaultFieldOfView) && GetComponent<Camera>() is { } camera) camera.FieldOfView = DefaultFieldOfView;
    }
}
