using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>Answers whether the pointer is over a canvas widget (optionally not counting widgets by name).</summary>
public static class UIRaycaster
{
    // A fresh world looks for its own canvas and event system.
    static UIRaycaster() => World.Resetting += () => InitRaycasters(null, null);

    /// <summary>The canvas whose widgets are hit-tested (the canvas is the engine's graphic ray caster).</summary>
    private static Canvas? _raycaster;
    private static EventSystem? _eventSystem;

    public static bool InitRaycasters()
    {
        if (!_raycaster.IsAlive()) _raycaster = Canvas.All.FirstOrDefault(c => c.IsActiveAndEnabled);
        if (!_eventSystem.IsAlive()) _eventSystem = EventSystem.Current;
        if (!_raycaster.IsAlive())
        {
            Log.Error("Cant find any graphic raycaster");
            return false;
        }
        if (!_eventSystem.IsAlive())
        {
            Log.Error("Cant find any event system");
            return false;
        }
        return true;
    }

    public static void InitRaycasters(Canvas? gr, EventSystem? es)
    {
        _raycaster = gr;
        _eventSystem = es;
    }

    public static bool IsRaycastedUI() => InitRaycasters() && Hits().Count > 0;

    public static bool IsRaycastedUI(string skip)
    {
        foreach (var g in Hits()) if (g.SceneObject.Name != skip) return true;
        return false;
    }

    public static bool IsRaycastedUI(IReadOnlyCollection<string> skips)
    {
        foreach (var g in Hits()) if (!skips.Contains(g.SceneObject.Name)) return true;
        return false;
    }

    private static List<Graphic> Hits()
    {
        var hits = new List<Graphic>();
        if (InitRaycasters()) GraphicRaycaster.RaycastAll(Input.PointerPosition, hits);
        return hits;
    }
}
