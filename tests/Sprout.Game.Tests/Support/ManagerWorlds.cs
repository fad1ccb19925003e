using Sprout.Engine;
using Sprout.Game.Core;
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

    /// <summary>
    /// Adds a manager to the object, hands it the managers it works with through <paramref name="handOver"/> (its
    /// <c>Wire</c>, as the scene calls it) and sets it up.
    /// </summary>
    public static T AddManager<T>(this SceneObject obj, Action<T> handOver) where T : Component, IManager, new()
    {
        var manager = obj.AddComponent<T>();
        handOver(manager);
        ManagerSetup.SetUp(manager);
        return manager;
    }

    /// <summary>
    /// The level list with its database, set up in the scene's order and handed the saved data set up already; the
    /// world has no camera background unless it set one up before.
    /// </summary>
    public static (LevelManager Levels, EditorDatabase Database) AddLevels()
    {
        var levels = new SceneObject("LevelManager").AddComponent<LevelManager>();
        var database = new SceneObject("EditorDatabase").AddComponent<EditorDatabase>();
        levels.Wire(MainData.Instance, database, BackgroundScript.TryGet(out var background) ? background : null);
        ManagerSetup.SetUp(levels, database);
        return (levels, database);
    }

    /// <summary>
    /// The game flow, handed what a world without the interface and the camera rig has: the saved data and the
    /// level list. The flow does without the rest.
    /// </summary>
    public static GameManager AddFlow(this SceneObject obj, LevelManager? levels) =>
        obj.AddManager<GameManager>(game => game.Wire(MainData.Instance, levels, null, null, null, null));
}
