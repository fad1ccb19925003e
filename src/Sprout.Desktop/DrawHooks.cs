namespace Sprout.Desktop;

/// <summary>Drawing steps the window host runs each frame: 3D passes per camera, then screen overlays.</summary>
public static class DrawHooks
{
    public static readonly List<Action> Overlay = new();
    public static readonly List<Action<Sprout.Engine.Rendering.Camera>> World3D = new();
}
