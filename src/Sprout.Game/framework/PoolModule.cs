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
    static PoolModule() => World.Resetting += () => { PrefabRegistry = null; Pooled = null; };

    public const string CloneSuffix = "(Clone)";

    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#7FD4FF");

    /// <summary>Registered templates by copy name; null until the first registration or <see cref="Clear"/>.</summary>
    public static Dictionary<string, SceneObject>? PrefabRegistry;

    /// <summary>Inactive copies waiting for reuse, by copy name; null until first needed.</summary>
    public static Dictionary<string, Queue<SceneObject>>? Pooled;

    public static void RegisterPrefab(SceneObject template)
    {
        if (IsDebug) DLog.D("RegisterPrefab " + template.Name);
        if (template.Name.Contains(CloneSuffix, StringComparison.Ordinal))
        {
            Log.Error("Make sure you are adding prefab without (Clone) postfix here. What was passed: " + template.Name);
            return;
        }
        PrefabRegistry ??= new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        var key = template.Name + CloneSuffix;
        if (!PrefabRegistry.TryAdd(key, template))
            Log.Error("Prefab " + template.Name + " is already registered in pool system");
    }

    /// <summary>An active copy of the template, or null when it is not registered.</summary>
    public static SceneObject? Get(SceneObject template) => Get(template.Name);

    /// <summary>An active copy for the template name (with or without "(Clone)"), or null when it is not registered.</summary>
    public static SceneObject? Get(string goName)
    {
        var name = CopyName(goName);
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "Get {0}, {1}", goName, name.Length != goName.Length));
        if (!IsPrefabRegistryContainsSceneObject(name)) return null;
        MakeSurePoolIsInitialized();
        return IsFirstOccurrenceInPool(name) || Pooled![name].Count == 0 ? InstantiateNew(name) : GetFromPool(name);
    }

    /// <summary>Takes a copy back: it is queued and deactivated. An unregistered object is left as it is.</summary>
    public static void Pool(SceneObject copy)
    {
        if (IsDebug) DLog.D("Pool " + copy.Name);
        if (!IsPrefabRegistryContainsSceneObject(copy.Name)) return;
        MakeSurePoolIsInitialized();
        if (IsFirstOccurrenceInPool(copy.Name)) AddFirstKey(copy);
        else AddToExistingPool(copy);
        copy.SetActive(false);
    }

    /// <summary>Forgets every template and queued copy; queued copies are destroyed when asked (copies in use never are).</summary>
    public static void Clear(bool isDestroyPoolGOs)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "Clear {0}", isDestroyPoolGOs));
        PrefabRegistry = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        if (Pooled != null && isDestroyPoolGOs)
        {
            foreach (var queue in Pooled.Values)
                while (queue.Count > 0) World.Destroy(queue.Dequeue());
        }
        Pooled = new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
    }

    public static bool IsPrefabRegistryContainsSceneObject(SceneObject obj) => IsPrefabRegistryContainsSceneObject(obj.Name);

    /// <summary>Whether the copy name is registered; logs the registration hint when it is not.</summary>
    public static bool IsPrefabRegistryContainsSceneObject(string name)
    {
        if (IsDebug) DLog.D("IsPrefabRegistryContainsGameObject " + name);
        if (PrefabRegistry != null && PrefabRegistry.ContainsKey(name)) return true;
        Log.Error("Please Register(" + name + ") prefab before use it in pool system");
        return false;
    }

    public static bool IsFirstOccurrenceInPool(SceneObject obj) => IsFirstOccurrenceInPool(obj.Name);

    /// <summary>True while the pool holds no queue for the name.</summary>
    public static bool IsFirstOccurrenceInPool(string name)
    {
        if (IsDebug) DLog.D("IsFirstOccuranceInPool " + name);
        return Pooled == null || !Pooled.ContainsKey(name);
    }

    public static void MakeSurePoolIsInitialized()
    {
        if (IsDebug) DLog.D("MakeSurePoolIsInitialized");
        Pooled ??= new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
    }

    public static void AddFirstKey(SceneObject copy)
    {
        if (IsDebug) DLog.D("AddFirstKey " + copy.Name);
        MakeSurePoolIsInitialized();
        var queue = new Queue<SceneObject>();
        queue.Enqueue(copy);
        Pooled![copy.Name] = queue;
    }

    public static void AddToExistingPool(SceneObject copy)
    {
        if (IsDebug) DLog.D("AddToExistingPool " + copy.Name);
        Pooled![copy.Name].Enqueue(copy);
    }

    /// <summary>A fresh copy of the registered template at the scene's root, active.</summary>
    public static SceneObject InstantiateNew(string name)
    {
        if (IsDebug) DLog.D("InstantiateNew " + name);
        var copy = World.Instantiate(PrefabRegistry![name]);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The longest idle copy of the name, active again.</summary>
    public static SceneObject GetFromPool(string name)
    {
        if (IsDebug) DLog.D("GetFromPool " + name);
        var copy = Pooled![name].Dequeue();
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Copies waiting in the queue of a template name (with or without "(Clone)"; 0 when there is none).</summary>
    public static int PooledCount(string name) => Pooled != null && Pooled.TryGetValue(CopyName(name), out var q) ? q.Count : 0;

    /// <summary>The copy name, the key of both maps, for a name given with or without "(Clone)".</summary>
    private static string CopyName(string name) => name.Contains(CloneSuffix, StringComparison.Ordinal) ? name : name + CloneSuffix;
}
