using Sprout.Engine.Logging;

namespace Sprout.Engine;

/// <summary>
/// The running game's objects: registry in creation order, finding, copying templates, destruction and quitting.
/// </summary>
public static class World
{
    private static readonly List<SceneObject?> All = new();
    private static int _removed;
    internal static Lifecycle Lifecycle = new();
    internal static RoutineScheduler Routines = new();
    [ThreadStatic] private static Scene? _building;

    /// <summary>Raised when <see cref="Quit"/> is called, after the quit callbacks ran.</summary>
    public static event Action? QuitRequested;
    public static bool IsQuitting { get; private set; }

    internal static void Register(SceneObject o)
    {
        o.RegistrySlot = All.Count;
        All.Add(o);
    }

    // Each object knows its slot, so destroying a big level does not search the registry once per object.
    internal static void Unregister(SceneObject o)
    {
        int i = o.RegistrySlot;
        if (i < 0 || i >= All.Count || !ReferenceEquals(All[i], o)) return;
        All[i] = null;
        o.RegistrySlot = -1;
        _removed++;
    }

    internal static void CompactRegistry()
    {
        if (_removed == 0) return;
        int kept = 0;
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (o == null) continue;
            o.RegistrySlot = kept;
            All[kept++] = o;
        }
        All.RemoveRange(kept, All.Count - kept);
        _removed = 0;
    }

    internal static Scene? DefaultSceneForNewObjects() => _building ?? SceneManager.ActiveSceneOrDefault();

    /// <summary>Runs <paramref name="build"/> with new objects going into <paramref name="scene"/> (which is not live yet).</summary>
    internal static void BuildInto(Scene scene, Action<Scene> build)
    {
        var previous = _building;
        _building = scene;
        try { build(scene); }
        finally { _building = previous; }
    }

    /// <summary>Every object that exists, active or not, templates included, in creation order.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (o != null && o.DestroyState == 0) yield return o;
        }
    }

    /// <summary>The first active component of the kind in the loaded scenes (creation order), or null.</summary>
    public static T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (!IsFindable(o)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static Component? FindFirst(Type type)
    {
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (!IsFindable(o)) continue;
            var c = o.GetComponent(type);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of the kind in the loaded scenes; inactive ones only when asked.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (o == null || o.DestroyState != 0 || o.IsTemplate || !(o.Scene?.IsLoaded ?? false)) continue;
            if (!includeInactive && !o.Live) continue;
            foreach (var c in o.ComponentList) if (c is T t && c.DestroyState == 0) result.Add(t);
        }
        return result;
    }

    /// <summary>The first active object with the name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name)
    {
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (IsFindable(o) && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>Active in a loaded scene (also while that scene is still running its creation callbacks).</summary>
    private static bool IsFindable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] SceneObject? o) =>
        o != null && o.DestroyState == 0 && o.ActiveInHierarchy && o.Scene != null && o.Scene.IsLoaded;

    internal static List<Component> LiveComponentsSnapshot()
    {
        var list = new List<Component>();
        for (int i = 0; i < All.Count; i++)
        {
            var o = All[i];
            if (o != null && o.Live && o.DestroyState == 0) list.AddRange(o.ComponentList);
        }
        return list;
    }

    // ---- copying and destroying ------------------------------------------------------------------------

    /// <summary>Copies a template (or any object) with its whole tree; the copy's root is named with "(Clone)".</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        var scene = parent != null ? parent.SceneObject.Scene : SceneManager.ActiveSceneOrDefault();
        return TemplateCopier.Copy(original, parent, scene, worldPositionStays);
    }

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var scene = parent != null ? parent.SceneObject.Scene : SceneManager.ActiveSceneOrDefault();
        return TemplateCopier.Copy(original, parent, scene, position, rotation);
    }

    /// <summary>Copies the object that carries <paramref name="original"/> and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var scene = parent != null ? parent.SceneObject.Scene : SceneManager.ActiveSceneOrDefault();
        TemplateCopier.Copy(original.SceneObject, parent, scene, false, out var map);
        return (T)map[original];
    }

    /// <summary>Destroys the object and its children at the end of the frame; it counts as absent at once.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.DestroyState != 0) return;
        Lifecycle.RequestDestroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.DestroyState != 0) return;
        Lifecycle.RequestDestroy(component);
    }

    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.DestroyState == 2) return;
        Lifecycle.DestroyObjectNow(obj);
    }

    /// <summary>Keeps the object (a root) when scenes are replaced.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        obj.SetSceneForRoot(SceneManager.PersistentScene);
        Lifecycle.RefreshLive(obj);
    }

    // ---- application -----------------------------------------------------------------------------------

    /// <summary>Runs the quit callbacks once and asks the host to close.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Lifecycle.Broadcast(static c => c.CallQuit(), "OnQuit");
        QuitRequested?.Invoke();
    }

    public static void Pause(bool paused) => Lifecycle.Broadcast(c => c.CallPause(paused), "OnPause");

    /// <summary>Forgets every object, scene, registered scene and routine, and tells the subsystems (a fresh start for the next host or test).</summary>
    public static void Reset()
    {
        // Everything from before counts as destroyed, so lingering references (static singletons) see it as absent.
        foreach (var o in All)
        {
            if (o == null) continue;
            o.DestroyState = 2;
            o.Live = false;
            foreach (var c in o.ComponentsAsBuilt) c.DestroyState = 2;
        }
        All.Clear();
        _removed = 0;
        Lifecycle = new Lifecycle();
        Routines = new RoutineScheduler();
        SceneManager.Reset();
        GameTime.Reset();
        Input.Reset();
        IsQuitting = false;
        QuitRequested = null;
        Resetting?.Invoke();
    }

    /// <summary>
    /// Raised by <see cref="Reset"/> once the objects, scenes and routines are gone: every subsystem that keeps
    /// state about the world (registries, found managers, caches, recorded history) subscribes and forgets it.
    /// </summary>
    public static event Action? Resetting;

    internal static int LiveUpdaterCount => Lifecycle.UpdaterCount;
}
