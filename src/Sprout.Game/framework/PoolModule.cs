using System.Globalization;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.Framework;

/// <summary>
/// A pool of template copies keyed by name. Templates are registered once; <see cref="Get(string)"/> hands out a
/// recycled inactive copy (the longest idle first) or a fresh one, and <see cref="Pool"/> takes a copy back instead of
/// destroying it. Copies of a template named N are named N + "(Clone)", which is the key of both maps. A copy is
/// queued once however often it is returned, a copy destroyed while queued is never handed out, and a template can
/// bring hooks that reset a copy as it is taken and as it comes back. <see cref="WarmUp"/> makes copies ahead and
/// <see cref="Trim"/> drops queued copies above a count.
/// </summary>
public static class PoolModule
{
    // A fresh world starts with no templates and no waiting copies.
    static PoolModule() => World.Resetting += () => { PrefabRegistry = null; Pooled = null; Hooks.Clear(); Queued.Clear(); CopyNames.Clear(); };

    public const string CloneSuffix = "(Clone)";

    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#7FD4FF");

    /// <summary>Registered templates by copy name; null until the first registration or <see cref="Clear"/>.</summary>
    public static Dictionary<string, SceneObject>? PrefabRegistry;

    /// <summary>Inactive copies waiting for reuse, by copy name; null until first needed.</summary>
    public static Dictionary<string, Queue<SceneObject>>? Pooled;

    // The reset hooks of each template, by copy name; only templates registered with a hook have an entry.
    private static readonly Dictionary<string, ResetHooks> Hooks = new(StringComparer.Ordinal);

    // Every copy queued through this class, so a second return is known without walking the queue.
    private static readonly HashSet<SceneObject> Queued = new(ReferenceEqualityComparer.Instance);

    // The copy name of each registered template by the template's name, made once, so a take by name allocates nothing.
    private static readonly Dictionary<string, string> CopyNames = new(StringComparer.Ordinal);

    private sealed record ResetHooks(Action<SceneObject>? OnTake, Action<SceneObject>? OnReturn);

    /// <summary>
    /// Registers a template. <paramref name="onTake"/> runs on every copy handed out (fresh or reused), just after it
    /// is activated; <paramref name="onReturn"/> runs on every copy taken back, just before it is deactivated.
    /// </summary>
    public static void RegisterPrefab(SceneObject template, Action<SceneObject>? onTake = null, Action<SceneObject>? onReturn = null)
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
        {
            Log.Error("Prefab " + template.Name + " is already registered in pool system");
            return;
        }
        CopyNames[template.Name] = key;
        if (onTake != null || onReturn != null) Hooks[key] = new ResetHooks(onTake, onReturn);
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
        var copy = NextLiveQueued(name) ?? InstantiateNew(name);
        copy.SetActive(true);
        if (Hooks.TryGetValue(name, out var hooks)) hooks.OnTake?.Invoke(copy);
        return copy;
    }

    /// <summary>
    /// Takes a copy back: it is queued and deactivated. An unregistered object is left as it is; a copy already
    /// queued or destroyed is refused with a warning.
    /// </summary>
    public static void Pool(SceneObject copy)
    {
        if (IsDebug) DLog.D("Pool " + copy.Name);
        if (!IsPrefabRegistryContainsSceneObject(copy.Name)) return;
        if (copy.IsDestroyed)
        {
            Log.Warning("A destroyed " + copy.Name + " can not go back to the pool");
            return;
        }
        if (IsQueued(copy))
        {
            Log.Warning(copy.Name + " is already in the pool; the second return is ignored");
            return;
        }
        MakeSurePoolIsInitialized();
        if (Hooks.TryGetValue(copy.Name, out var hooks)) hooks.OnReturn?.Invoke(copy);
        if (IsFirstOccurrenceInPool(copy.Name)) AddFirstKey(copy);
        else AddToExistingPool(copy);
        copy.SetActive(false);
    }

    /// <summary>
    /// Makes copies ahead until at least <paramref name="count"/> wait in the queue of the template name (with or
    /// without "(Clone)"); the copies are made inactive. Returns how many were made (0 for an unregistered name).
    /// </summary>
    public static int WarmUp(string name, int count)
    {
        var copyName = CopyName(name);
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "WarmUp {0}, {1}", copyName, count));
        if (!IsPrefabRegistryContainsSceneObject(copyName)) return 0;
        MakeSurePoolIsInitialized();
        DropDestroyed(copyName);
        int made = 0;
        while (PooledCount(copyName) < count)
        {
            var copy = World.Instantiate(PrefabRegistry![copyName]);
            copy.SetActive(false);
            if (IsFirstOccurrenceInPool(copyName)) AddFirstKey(copy);
            else AddToExistingPool(copy);
            made++;
        }
        return made;
    }

    /// <summary>
    /// Destroys the queued copies of the template name above <paramref name="keep"/>, the longest idle first, and
    /// forgets copies destroyed while queued. Returns how many queued copies it destroyed.
    /// </summary>
    public static int Trim(string name, int keep)
    {
        var copyName = CopyName(name);
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "Trim {0}, {1}", copyName, keep));
        if (Pooled == null || !Pooled.TryGetValue(copyName, out var queue)) return 0;
        DropDestroyed(copyName);
        int dropped = 0;
        while (queue.Count > Math.Max(0, keep))
        {
            var copy = queue.Dequeue();
            Queued.Remove(copy);
            World.Destroy(copy);
            dropped++;
        }
        return dropped;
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
        Hooks.Clear();
        Queued.Clear();
        CopyNames.Clear();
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
        Queued.Add(copy);
    }

    public static void AddToExistingPool(SceneObject copy)
    {
        if (IsDebug) DLog.D("AddToExistingPool " + copy.Name);
        Pooled![copy.Name].Enqueue(copy);
        Queued.Add(copy);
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
        Queued.Remove(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>The longest idle copy of the name that is not destroyed, out of the queue; null when none waits.</summary>
    private static SceneObject? NextLiveQueued(string name)
    {
        if (IsFirstOccurrenceInPool(name)) return null;
        var queue = Pooled![name];
        while (queue.Count > 0 && queue.Peek().IsDestroyed) Queued.Remove(queue.Dequeue());
        return queue.Count == 0 ? null : GetFromPool(name);
    }

    /// <summary>Forgets the queued copies of the name that were destroyed while they waited.</summary>
    private static void DropDestroyed(string name)
    {
        if (Pooled == null || !Pooled.TryGetValue(name, out var queue)) return;
        int waiting = queue.Count;
        for (int i = 0; i < waiting; i++)
        {
            var copy = queue.Dequeue();
            if (copy.IsDestroyed) Queued.Remove(copy);
            else queue.Enqueue(copy);
        }
    }

    // Queued per the set; a copy that left the queue some other way is confirmed against the queue itself.
    private static bool IsQueued(SceneObject copy)
    {
        if (!Queued.Contains(copy)) return false;
        if (Pooled != null && Pooled.TryGetValue(copy.Name, out var queue) && queue.Contains(copy)) return true;
        Queued.Remove(copy);
        return false;
    }

    /// <summary>Copies waiting in the queue of a template name (with or without "(Clone)"; 0 when there is none).</summary>
    public static int PooledCount(string name) => Pooled != null && Pooled.TryGetValue(CopyName(name), out var q) ? q.Count : 0;

    /// <summary>The copy name, the key of both maps, for a name given with or without "(Clone)".</summary>
    private static string CopyName(string name)
    {
        if (name.Contains(CloneSuffix, StringComparison.Ordinal)) return name;
        return CopyNames.TryGetValue(name, out var copyName) ? copyName : name + CloneSuffix;
    }
}
