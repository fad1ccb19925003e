using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// A pool of template copies keyed by name. Templates are registered once; <see cref="Get(string)"/> hands out a
/// recycled inactive copy (the longest idle first) or a fresh one, and <see cref="Pool"/> takes a copy back instead of
/// destroying it. Copies of a template named N are named N + "(Clone)", which is the key of both maps.
/// </summary>
public static class PoolModule
{
    // A fresh world starts with no templates and no waiting copies.
    static PoolModule() => World.Resetting += () => { prefabRegistry = null; pool = null; };

    public const string CloneSuffix = "(Clone)";

    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#7FD4FF");

    /// <summary>Registered templates by copy name; null until the first registration or <see cref="Clear"/>.</summary>
    public static Dictionary<string, SceneObject>? prefabRegistry;

    /// <summary>Inactive copies waiting for reuse, by copy name; null until first needed.</summary>
    public static Dictionary<string, Queue<SceneObject>>? pool;

    public static void RegisterPrefab(SceneObject template)
    {
        if (isDebug) DLog.D("RegisterPrefab " + template.name);
        if (template.name.Contains(CloneSuffix, StringComparison.Ordinal))
        {
            Log.Error("Make sure you are adding prefab without (Clone) postfix here. What was passed: " + template.name);
            return;
        }
        prefabRegistry ??= new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var key = template.name + CloneSuffix;
        if (!prefabRegistry.TryAdd(key, template))
            Log.Error("Prefab " + template.name + " is already registered in pool system");
    }

    /// <summary>An active copy of the template, or null when it is not registered.</summary>
    public static SceneObject? Get(SceneObject template) => Get(template.name);

    /// <summary>An active copy for the template name (with or without "(Clone)"), or null when it is not registered.</summary>
    public static SceneObject? Get(string goName)
    {
        var name = CopyName(goName);
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "Get {0}, {1}", goName, name.Length != goName.Length));
        if (!IsPrefabRegistryContainsSceneObject(name)) return null;
        MakeSurePoolIsInitialized();
        return IsFirstOccuranceInPool(name) || pool![name].Count == 0 ? InstantiateNew(name) : GetFromPool(name);
    }

    /// <summary>Takes a copy back: it is queued and deactivated. An unregistered object is left as it is.</summary>
    public static void Pool(SceneObject copy)
    {
        if (isDebug) DLog.D("Pool " + copy.name);
        if (!IsPrefabRegistryContainsSceneObject(copy.name)) return;
        MakeSurePoolIsInitialized();
        if (IsFirstOccuranceInPool(copy.name)) AddFirstKey(copy);
        else AddToExistingPool(copy);
        copy.SetActive(false);
    }

    /// <summary>Forgets every template and queued copy; queued copies are destroyed when asked (copies in use never are).</summary>
    public static void Clear(bool isDestroyPoolGOs)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "Clear {0}", isDestroyPoolGOs));
        prefabRegistry = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        if (pool != null && isDestroyPoolGOs)
        {
            foreach (var queue in pool.Values)
                while (queue.Count > 0) World.Destroy(queue.Dequeue());
        }
        pool = new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
    }

    public static bool IsPrefabRegistryContainsSceneObject(SceneObject obj) => IsPrefabRegistryContainsSceneObject(obj.name);

    /// <summary>Whether the copy name is registered; logs the registration hint when it is not.</summary>
    public static bool IsPrefabRegistryContainsSceneObject(string name)
    {
        if (isDebug) DLog.D("IsPrefabRegistryContainsGameObject " + name);
        if (prefabRegistry != null && prefabRegistry.ContainsKey(name)) return true;
        Log.Error("Please Register(" + name + ") prefab before use it in pool system");
        return false;
    }

    public static bool IsFirstOccuranceInPool(SceneObject obj) => IsFirstOccuranceInPool(obj.name);

    /// <summary>True while the pool holds no queue for the name.</summary>
    public static bool IsFirstOccuranceInPool(string name)
    {
        if (isDebug) DLog.D("IsFirstOccuranceInPool " + name);
        return pool == null || !pool.ContainsKey(name);
    }

    public static void MakeSurePoolIsInitialized()
    {
        if (isDebug) DLog.D("MakeSurePoolIsInitialized");
        pool ??= new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
    }

    public static void AddFirstKey(SceneObject copy)
    {
        if (isDebug) DLog.D("AddFirstKey " + copy.name);
        MakeSurePoolIsInitialized();
        var queue = new Queue<SceneObject>();
        queue.Enqueue(copy);
        pool![copy.name] = queue;
    }

    public static void AddToExistingPool(SceneObject copy)
    {
        if (isDebug) DLog.D("AddToExistingPool " + copy.name);
        pool![copy.name].Enqueue(copy);
    }

    /// <summary>A fresh copy of the registered template at the scene's root, active.</summary>
    public static SceneObject InstantiateNew(string name)
    {
        if (isDebug) DLog.D("InstantiateNew " + name);
        var copy = World.Instantiate(prefabRegistry![name]);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The longest idle copy of the name, active again.</summary>
    public static SceneObject GetFromPool(string name)
    {
        if (isDebug) DLog.D("GetFromPool " + name);
        var copy = pool![name].Dequeue();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Copies waiting in the queue of a template name (with or without "(Clone)"; 0 when there is none).</summary>
    public static int PooledCount(string name) => pool != null && pool.TryGetValue(CopyName(name), out var q) ? q.Count : 0;

    /// <summary>The copy name, the key of both maps, for a name given with or without "(Clone)".</summary>
    private static string CopyName(string name) => name.Contains(CloneSuffix, StringComparison.Ordinal) ? name : name + CloneSuffix;
}
