using Sprout.Engine.Rendering;

namespace Sprout.Desktop;

/// <summary>
/// Extra drawing the host runs each frame: the world hooks inside every camera's 3D pass (same space as the
/// meshes), then the overlay hooks in screen space once the cameras are done. Each hook stays until the handle
/// its <c>Add</c> returned is disposed.
/// </summary>
public static class DrawHooks
{
    private static readonly List<Action<Camera>> World3D = new();
    private static readonly List<Action> Overlay = new();

    /// <summary>Draws <paramref name="draw"/> inside each camera's 3D mode, after its meshes.</summary>
    public static IDisposable AddWorld3D(Action<Camera> draw) => Add(World3D, draw);

    /// <summary>Draws <paramref name="draw"/> in 2D screen space (pixels, top-left origin as Raylib draws) after all cameras.</summary>
    public static IDisposable AddOverlay(Action draw) => Add(Overlay, draw);

    internal static void RunWorld3D(Camera camera)
    {
        for (int i = 0; i < World3D.Count; i++) World3D[i](camera);
    }

    internal static void RunOverlay()
    {
        for (int i = 0; i < Overlay.Count; i++) Overlay[i]();
    }

    private static IDisposable Add<T>(List<T> hooks, T hook) where T : Delegate
    {
        hooks.Add(hook);
        return new Hook<T>(hooks, hook);
    }

    private sealed class Hook<T>(List<T> hooks, T hook) : IDisposable where T : Delegate
    {
        private bool _removed;

        public void Dispose()
        {
            if (_removed) return;
            _removed = true;
            int i = hooks.LastIndexOf(hook);
            if (i >= 0) hooks.RemoveAt(i);
        }
    }
}
