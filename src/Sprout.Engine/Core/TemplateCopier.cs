/*
 * Clones a SceneObject tree in two passes. CloneStructure builds the objects, transforms and
 * components and records each source with its copy in a map; CopyFields then fills the components
 * by reflection, with CopyValue deciding whether a value is kept, remapped or copied deeper. A
 * field can point anywhere in the tree, so the map must be complete before the second pass starts.
 * The new tree has no scene during both passes; afterwards Copy names, parents and poses it, and
 * Attach puts a root into its scene and refreshes its live state.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sprout.Engine;

/// <summary>
/// Copies an object tree with every component's fields. References into the copied tree are remapped to the copy,
/// lists, arrays and nested records are copied, shared assets and references outside the tree stay as they are.
/// </summary>
internal static class TemplateCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> SharedCache = new();

    public static SceneObject Copy(SceneObject original, Transform? parent, Scene? scene, bool worldPositionStays) =>
        Copy(original, parent, scene, worldPositionStays, out _);

    /// <summary>Copies and places the copy at a world pose (before its creation callbacks run).</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent, Scene? scene, Vector3 position, Quaternion rotation) =>
        Copy(original, parent, scene, (position, rotation), out _);

    /// <summary>
    /// With worldPositionStays the source's world position and rotation are reapplied; otherwise
    /// its local values stand under the new parent. Scale is not compensated: local scale 2 under a
    /// parent of scale 3 gives 6 in the world.
    /// </summary>
    public static SceneObject Copy(SceneObject original, Transform? parent, Scene? scene, bool worldPositionStays, out Dictionary<object, object> map) =>
        Copy(original, parent, scene, worldPositionStays ? (original.Transform.Position, original.Transform.Rotation) : null, out map);

    private static SceneObject Copy(SceneObject original, Transform? parent, Scene? scene, (Vector3 position, Quaternion rotation)? worldPose, out Dictionary<object, object> map)
    {
        var copy = CopyDetached(original, out map);
        copy.Name = original.Name + "(Clone)";
        if (parent != null) copy.Transform.SetParent(parent, false);
        // A null pose does not match and is skipped. This must follow SetParent, as both setters
        // solve for local values against the current parent.
        if (worldPose is var (position, rotation)) { copy.Transform.Position = position; copy.Transform.Rotation = rotation; }
        return Attach(copy, parent, scene);
    }

    private static SceneObject Attach(SceneObject copy, Transform? parent, Scene? scene)
    {
        // A parented copy took its parent's scene in SetParent, so the scene argument counts only
        // for a root; null leaves the copy a template.
        if (parent == null) copy.SetSceneForRoot(scene);
        World.Lifecycle.RefreshLive(copy);
        return copy;
    }

    private static SceneObject CopyDetached(SceneObject original, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        var root = CloneStructure(original, null, map, pairs);
        // One table serves all the components, so a list that two of them share in the source
        // becomes one list shared by their copies.
        var visited = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (src, dst) in pairs) CopyFields(src, dst, typeof(Component), map, visited);
        return root;
    }

    private static SceneObject CloneStructure(SceneObject src, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        // The null scene keeps the half-built copy from going live, and passing the parent appends
        // children in source order.
        var dst = new SceneObject(src.Name, parent, null, src.Transform is RectTransform);
        dst.HideFlags = src.HideFlags; dst.Tag = src.Tag; dst.Layer = src.Layer;
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.CopyLocalFrom(src.Transform);
        if (src.Transform is RectTransform sr && dst.Transform is RectTransform dr) dr.CopyRectFrom(sr);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.ComponentList)
        {
            // State 1, a destroy still pending, is skipped as well as state 2.
            if (c.DestroyState != 0) continue;
            // The parameterless constructor runs here, so a field marked NotCopied keeps the value
            // it set. Enabled is carried over by hand because the field pass stops below
            // Component.
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.Enabled = c.Enabled;
            dst.AttachComponentSilently(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        var t = src.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.DestroyState == 0) CloneStructure(child, dst.Transform, map, pairs);
        }
        return dst;
    }

    private static FieldInfo[] Fields(Type type, Type stopAt)
    {
        // The cache key leaves out stopAt. That holds because component types arrive only with
        // Component and other types only with object; a second stopAt for the same type would get
        // the first one's list.
        return FieldCache.GetOrAdd(type, t =>
        {
            var list = new List<FieldInfo>();
            // Reflection on a derived type does not return private fields of its bases, hence the
            // walk up one declared level at a time.
            for (var cur = t; cur != null && cur != stopAt && cur != typeof(object); cur = cur.BaseType)
                foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.GetCustomAttribute<NotCopiedAttribute>() == null) list.Add(f);
            return list.ToArray();
        });
    }

    private static void CopyFields(object src, object dst, Type stopAt, Dictionary<object, object> map, Dictionary<object, object> visited)
    {
        foreach (var f in Fields(src.GetType(), stopAt))
        {
            var value = f.GetValue(src);
            // SetValue also writes readonly instance fields, so a readonly list on a component is
            // replaced by its copy.
            f.SetValue(dst, CopyValue(value, map, visited));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map, Dictionary<object, object> visited)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || value is decimal) return value;
        // Tested before the general object copy, which would otherwise clone a referenced object
        // outside the tree field by field.
        if (value is SceneObject or Component or Transform) return map.TryGetValue(value, out var m) ? m : value;
        if (type.IsValueType) return ContainsReferences(type) ? CopyStruct(value, map, visited) : value;
        if (value is Delegate d) return RemapDelegate(d, map);
        if (IsShared(type)) return value;
        // Ends cycles and keeps aliases: a second reference to the same object gets the copy
        // already made.
        if (visited.TryGetValue(value, out var seen)) return seen;
        if (value is Array array)
        {
            // Arrays of plain values (poses, colours, indices) are copied whole.
            if (array.Rank == 1 && !ContainsReferences(type.GetElementType()!))
            {
                var plain = (Array)array.Clone();
                visited[value] = plain;
                return plain;
            }
            // Elements may need remapping, so they go one by one. The array is recorded before it
            // is filled, in case an element leads back to it.
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            visited[value] = copy;
            for (int i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, visited), i);
            return copy;
        }
        // No constructor runs, so a type without a parameterless one works too, and fields marked
        // NotCopied stay at their defaults.
        var obj = RuntimeHelpers.GetUninitializedObject(type);
        visited[value] = obj;
        CopyFields(value, obj, typeof(object), map, visited);
        return obj;
    }

    // A struct holding references (a list entry naming a child object, say) is copied field by field so that
    // those references are remapped like any other.
    private static object CopyStruct(object boxed, Dictionary<object, object> map, Dictionary<object, object> visited)
    {
        // The struct stays boxed throughout, since SetValue must write into this box and not into
        // an unboxed temporary.
        var copy = RuntimeHelpers.GetUninitializedObject(boxed.GetType());
        CopyFields(boxed, copy, typeof(object), map, visited);
        return copy;
    }

    private static readonly ConcurrentDictionary<Type, bool> ReferenceCache = new();
    private static readonly MethodInfo ContainsReferencesMethod =
        typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!;

    /// <summary>
    /// The runtime check is generic only, so it is invoked by reflection and cached per type.
    /// Vector3 gives false; a struct with a string field gives true.
    /// </summary>
    private static bool ContainsReferences(Type type) => ReferenceCache.GetOrAdd(type, static t =>
        !t.IsPrimitive && !t.IsEnum && (bool)ContainsReferencesMethod.MakeGenericMethod(t).Invoke(null, null)!);

    /// <summary>
    /// Rebinds each handler separately and keeps their order: a handler on a copied component moves
    /// to its copy, while a static one, or one whose target is not in the map, stays as it is.
    /// </summary>
    private static object? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            Delegate mapped = part;
            if (target != null && map.TryGetValue(target, out var newTarget))
                mapped = Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
            result = Delegate.Combine(result, mapped);
        }
        return result;
    }

    private static bool IsShared(Type type) => SharedCache.GetOrAdd(type, static t =>
    {
        if (typeof(IAsset).IsAssignableFrom(t)) return true;
        if (typeof(MemberInfo).IsAssignableFrom(t) || typeof(Scene) == t || typeof(Routine) == t) return true;
        if (t.GetCustomAttribute<SharedAttribute>(true) != null) return true;
        // Attribute inheritance covers base classes but not interfaces, so those are searched
        // separately.
        foreach (var i in t.GetInterfaces()) if (i.GetCustomAttribute<SharedAttribute>() != null) return true;
        var ns = t.Namespace ?? "";
        // These are prefix tests, so System.Threading.Tasks counts as shared too, while a List
        // from System.Collections.Generic is copied.
        return ns.StartsWith("System.Threading", StringComparison.Ordinal) || ns.StartsWith("System.IO", StringComparison.Ordinal)
            || ns.StartsWith("System.Net", StringComparison.Ordinal) || ns.StartsWith("System.Reflection", StringComparison.Ordinal)
            || ns.StartsWith("System.Diagnostics", StringComparison.Ordinal) || ns.StartsWith("Microsoft.Data", StringComparison.Ordinal);
    });
}
