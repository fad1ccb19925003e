using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Turns a list of scene objects off or on together (for scene controls while playing).</summary>
public sealed class DebugDisabler : Component
{
    public List<SceneObject> ActivePlayModeGOList = new();

    public void DisableAllObjects()
    {
        foreach (var o in ActivePlayModeGOList) o.SetActive(false);
    }

    public void EnableAllObjects()
    {
        foreach (var o in ActivePlayModeGOList) o.SetActive(true);
    }
}
