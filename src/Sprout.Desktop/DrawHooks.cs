using Sprout.Engine.Rendering;

namespace Sprout.Desktop;

/// <summary>
/// Extra drawing the host runs each frame: <see cref="World3D"/> inside every camera's 3D pass (same space as the
/// meshes), then <see cref="Overlay"/> in screen space once the cameras are done.
/// </summary>
public static class DrawHooks
{
    /// <summary>Called inside each camera's 3D mode, after its meshes.</summary>
    public static readonly List<Action<Camera>> World3D = new();

    /// <summary>Called in 2D screen space (pixels, top-left origin as Raylib draws) after all cameras.</summary>
    public static readonly List<Action> Overlay = new();

    internal static void RunWorld3D(Camera camera)
    {
        for (int i = 0; i < World3D.Count; i++) World3D[i](camera);
    }

    internal static void RunOverlay()
    {
        for (int i = 0; i < Overlay.Count; i++) Overlay[i]();
    }
}
