using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.Tests.Support;

/// <summary>Partial worlds set their managers up through the scenes' own path, one at a time in the order added.</summary>
internal static class ManagerWorlds
{
    /// <summary>Adds a manager to the object and sets it up, as a scene holding it would.</summary>
    public static T AddManager<T>(this SceneObject obj) where T : Component, IManager, new()
    {
        var manager = obj.AddComponent<T>();
        ManagerSetup.SetUp(manager);
        return manager;
    }
}
