using Sprout.Engine;

namespace Sprout.Game.Framework;

/// <summary>Turns a list of scene objects off or on together (for scene controls while playing).</summary>
public sealed class DebugDisabler : Component
{
    public List<SceneObject> m_activePlayModeGOList = new();

    public void DisableAllObjects()
    {
        foreach (var o in m_activePlayModeGOList) o.SetActive(false);
    }

    public void EnableAllObjects()
    {
        foreach (var o in m_activePlayModeGOList) o.SetActive(true);
    }
}
