/*
 * Takes a snapshot of the world's objects and answers searches by name, kind or ancestor from it.
 * Initialize fills a list and a dictionary together: lookups by one name alone read the
 * dictionary, while the other searches scan the list, where objects sharing a name are all kept.
 * The InitProperty methods sit on top of these lookups and fill a caller's field by reference,
 * leaving a field that is already set as it is. Destroyed objects stay in the snapshot, so lookups
 * test IsAlive before handing one out.
 */
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Game.Framework;

namespace Sprout.Game.UI;

/// <summary>
/// A scene-wide index of objects by name, built once when the collector initialises. The interface binds its
/// widget fields through it by name; objects created later stay invisible until <see cref="Reinitialize"/>.
/// </summary>
public sealed class CollectorScript : ManagerSingleton<CollectorScript>
{
    public static bool IsDebug;
    public static Color DebugColor = new(0.4f, 0.8f, 1f);

    private const string StaleHint = "Probably you must Re-initialize Collector through context menu";

    /// <summary>
    /// Keeps the order World.AllObjects gave, which decides the object a first-match search
    /// returns.
    /// </summary>
    public List<SceneObject> AllSceneObjects = new();
    /// <summary>
    /// Keys are the names at build time. After a rename the old name still finds the object here,
    /// while list scans compare the current name.
    /// </summary>
    public Dictionary<string, SceneObject> AllSceneObjectsDictionary = new(StringComparer.Ordinal);

    protected override void Initialize()
    {
        // Both collections are built in locals and assigned at the end, so a rebuild replaces the
        // old snapshot whole instead of adding to it.
        var list = new List<SceneObject>();
        foreach (var o in World.AllObjects()) list.Add(o);
        list.RemoveAll(static o => o.HideFlags != HideFlags.None);
        var map = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var o in list)
        {
            // The first object in a named scene claims the name. With two objects called "Icon",
            // the dictionary gives the first, while GetSceneObjects("Icon") returns both.
            if (map.ContainsKey(o.Name)) continue;
            // An object without a named scene does not claim its name, so a later one in a scene
            // still can; it stays reachable through the list.
            if (o.Scene != null && !string.IsNullOrEmpty(o.Scene.Name)) map.Add(o.Name, o);
        }
        AllSceneObjects = list;
        AllSceneObjectsDictionary = map;
        Enabled = true;
        if (IsDebug) DLog.D("CollectorScript is Initialized");
    }

    /// <summary>Builds the index again (objects created or renamed since the last build become visible).</summary>
    public void Reinitialize() => Initialize();

    private static void Hint()
    {
        if (IsDebug) DLog.D(StaleHint);
    }

    public SceneObject? GetSceneObject(string? name)
    {
        // A destroyed entry gives null without the hint, and the list is not searched for another
        // live object of that name.
        if (name != null && AllSceneObjectsDictionary.TryGetValue(name, out var found))
            return found.IsAlive() ? found : null;
        Hint();
        return null;
    }

    /// <summary>
    /// Matches the direct parent, not any ancestor, so an object without a parent is never
    /// returned. For a direct child of the root, both names are the root's.
    /// </summary>
    public SceneObject? GetSceneObject(string? name, string? rootName, string? parentName)
    {
        foreach (var o in AllSceneObjects)
        {
            if (!o.IsAlive() || o.Name != name) continue;
            var parent = o.Transform.Parent;
            if (parent == null) continue;
            if (o.Transform.Root.SceneObject.Name == rootName && parent.SceneObject.Name == parentName) return o;
        }
        Hint();
        return null;
    }

    public TPart? GetSceneObject<TPart>() where TPart : class
    {
        // This changes the shared list: when it removes something, a foreach over AllSceneObjects
        // that is running in a caller will throw on its next step.
        AllSceneObjects.RemoveAll(static o => !o.IsAlive());
        foreach (var o in AllSceneObjects)
        {
            var k = Part<TPart>(o);
            if (k != null) return k;
        }
        return null;
    }

    public TPart? GetSceneObject<TPart>(string? name) where TPart : class
    {
        // Null can also mean that the object was found but has no such part; the hint is logged
        // only when the name itself is missing.
        if (name != null && AllSceneObjectsDictionary.TryGetValue(name, out var found))
            return found.IsAlive() ? Part<TPart>(found) : null;
        Hint();
        return null;
    }

    public SceneObject[] GetSceneObjects(string? name)
    {
        var result = new List<SceneObject>();
        foreach (var o in AllSceneObjects) if (o.IsAlive() && o.Name == name) result.Add(o);
        return result.ToArray();
    }

    /// <summary>
    /// Gives at most one part per object, because Part stops at the first component of the kind.
    /// </summary>
    public TPart[] GetSceneObjects<TPart>() where TPart : class
    {
        var result = new List<TPart>();
        foreach (var o in AllSceneObjects)
        {
            if (!o.IsAlive()) continue;
            var k = Part<TPart>(o);
            if (k != null) result.Add(k);
        }
        return result.ToArray();
    }

    public TPart[] GetSceneObjects<TPart>(string? name) where TPart : class
    {
        var result = new List<TPart>();
        foreach (var o in AllSceneObjects)
        {
            if (!o.IsAlive() || o.Name != name) continue;
            var k = Part<TPart>(o);
            if (k != null) result.Add(k);
        }
        return result.ToArray();
    }

    public SceneObject[] GetSceneObjectsNameContain(string? text)
    {
        var result = new List<SceneObject>();
        // Null finds nothing, whereas an empty text is contained in every name and so returns all
        // live objects. Case matters.
        if (text == null) return result.ToArray();
        foreach (var o in AllSceneObjects)
            if (o.IsAlive() && o.Name.Contains(text, StringComparison.Ordinal)) result.Add(o);
        return result.ToArray();
    }

    /// <summary>
    /// Both names match as fragments: "Btn" under "Shop" also finds "BtnBuy" anywhere below
    /// "ShopPanel". A null or empty parentName drops the ancestor test.
    /// </summary>
    public List<SceneObject> FindAllWhereAnyParentIs(string? name, string? parentName)
    {
        var result = new List<SceneObject>();
        foreach (var o in GetSceneObjectsNameContain(name))
        {
            if (result.Contains(o)) continue;
            if (string.IsNullOrEmpty(parentName) || HasAncestor(o, parentName, contains: true)) result.Add(o);
        }
        return result;
    }

    public void InitProperty(ref SceneObject? target, string? name)
    {
        // A destroyed reference counts as empty, so the field is looked up again and becomes null
        // if nothing is found.
        if (target.IsAlive()) return;
        target = GetSceneObject(name);
        if (target == null) Hint();
    }

    public void InitProperty(ref Transform? target, string? name)
    {
        if (target.IsAlive()) return;
        target = GetSceneObject<Transform>(name);
        if (target == null) Hint();
    }

    public void InitProperty(ref RectTransform? target, string? name)
    {
        if (target.IsAlive()) return;
        target = GetSceneObject<RectTransform>(name);
        if (target == null) Hint();
    }

    public void InitProperty(ref Rigidbody? target, string? name)
    {
        if (target.IsAlive()) return;
        target = GetSceneObject<Rigidbody>(name);
        if (target == null) Hint();
    }

    /// <summary>
    /// Serves kinds without an overload of their own; for the four types above, the compiler
    /// prefers the non-generic method.
    /// </summary>
    public void InitProperty<TPart>(ref TPart? target, string? name) where TPart : class
    {
        if (IsLive(target))
        {
            if (IsDebug) DLog.D("Already initialized property didnt inited");
            return;
        }
        target = GetSceneObject<TPart>(name);
        if (target == null) Hint();
    }

    /// <summary>
    /// Takes the first object whose name and root match, even if it lacks the part: target is then
    /// null and later candidates are not tried. When nothing matches, target is left alone and no
    /// hint is logged.
    /// </summary>
    public void InitPropertyWhereRootIs<TPart>(ref TPart? target, string? name, string? rootName) where TPart : class
    {
        if (target != null) return;
        foreach (var o in GetSceneObjects(name))
        {
            if (o.Transform.Root.SceneObject.Name != rootName) continue;
            Store(ref target, o);
            return;
        }
    }

    public void InitPropertyWhereAnyParentIs(ref SceneObject? target, string? name, string? parentName)
    {
        if (target.IsAlive()) return;
        foreach (var o in GetSceneObjects(name))
        {
            // Ancestor names must be equal here: for Shop/Row/Icon, "Shop" and "Row" match but
            // "Sho" does not.
            if (!HasAncestor(o, parentName, contains: false)) continue;
            target = o;
            return;
        }
    }

    public void InitPropertyWhereAnyParentIs<TPart>(ref TPart? target, string? name, string? parentName) where TPart : class
    {
        if (target != null) return;
        foreach (var o in GetSceneObjects(name))
        {
            if (!HasAncestor(o, parentName, contains: false)) continue;
            Store(ref target, o);
            return;
        }
    }

    /// <summary>
    /// The strictest search: the direct parent and the root must both match, which tells apart
    /// equal names in repeated branches.
    /// </summary>
    public void InitPropertyWhereRootParentIs<TPart>(ref TPart? target, string? name, string? rootName, string? parentName) where TPart : class
    {
        if (target != null) return;
        foreach (var o in GetSceneObjects(name))
        {
            var parent = o.Transform.Parent;
            if (parent == null || parent.SceneObject.Name != parentName) continue;
            if (o.Transform.Root.SceneObject.Name != rootName) continue;
            Store(ref target, o);
            return;
        }
    }

    /// <summary>Stores the candidate itself for an object target, else its part of kind TPart; logs the hint when it has none.</summary>
    private static void Store<TPart>(ref TPart? target, SceneObject candidate) where TPart : class
    {
        target = Part<TPart>(candidate);
        if (target == null) Hint();
    }

    /// <summary>The object itself when TPart is the object kind, its transform for the transform kinds, else its first component of kind TPart.</summary>
    internal static TPart? Part<TPart>(SceneObject o) where TPart : class
    {
        if (o is TPart self) return self;
        if (o.Transform is TPart t) return t;
        return o.GetComponent<TPart>();
    }

    /// <summary>
    /// TPart is only known to be a class, so the liveness test is picked by runtime type; other
    /// kinds count as live once they are not null.
    /// </summary>
    private static bool IsLive<TPart>(TPart? target) where TPart : class => target switch
    {
        null => false,
        SceneObject so => so.IsAlive(),
        Component c => c.IsAlive(),
        Transform t => t.IsAlive(),
        _ => true,
    };

    private static bool HasAncestor(SceneObject o, string? ancestorName, bool contains)
    {
        if (ancestorName == null) return false;
        // Starts at the parent, so an object's own name never counts as its ancestor.
        for (var p = o.Transform.Parent; p != null; p = p.Parent)
        {
            var n = p.SceneObject.Name;
            if (contains ? n.Contains(ancestorName, StringComparison.Ordinal) : n == ancestorName) return true;
        }
        return false;
    }
}
