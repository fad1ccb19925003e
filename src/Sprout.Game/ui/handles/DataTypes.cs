/*
 * Reads the instance fields of a container by reflection and applies one name operation to the
 * widget handles found there. The save and load entry points only pick an Op and a scope name and
 * leave the rest to Walk. RenameObjectsLikeScriptNames has a walk of its own, because it needs the
 * field names and the list positions. Both walks recurse into list elements and nested records
 * without remembering what they visited, so a container must not reach itself through such fields.
 */
using System.Collections;
using System.Reflection;
using Sprout.Engine.Logging;

namespace Sprout.Game.UI;

/// <summary>
/// Saves, loads and renames the widget handles a container lists as fields, walking nested records and lists
/// of records as containers of their own.
/// </summary>
public static class DataTypes
{
    /// <summary>
    /// Save and Load ignore the scope name; LoadRoot and LoadParent pass it on to limit where a
    /// handle's object is looked for.
    /// </summary>
    private enum Op { Save, Load, LoadRoot, LoadParent }

    /// <summary>
    /// Returns nothing: the names are written into the handles. A handle without a live object
    /// keeps the name it had.
    /// </summary>
    public static void GetNamesAll(object container) => Walk(container, Op.Save, "");

    public static void FindByNamesAll(object container) => Walk(container, Op.Load, "");

    /// <summary>
    /// A null or empty rootName falls back to nameOfMono: ("Hud", c, "") searches under "Hud",
    /// ("Hud", c, "Menu") under "Menu".
    /// </summary>
    public static void FindByRootNamesChildren(string nameOfMono, object container, string? rootName) =>
        Walk(container, Op.LoadRoot, string.IsNullOrEmpty(rootName) ? nameOfMono : rootName);

    public static void FindByParentNamesChildren(string nameOfMono, object container, string? parentName) =>
        Walk(container, Op.LoadParent, string.IsNullOrEmpty(parentName) ? nameOfMono : parentName);

    public static void RenameObjectsLikeScriptNames(object container, string forListOnly)
    {
        foreach (var field in FieldsOf(container.GetType()))
        {
            var value = field.GetValue(container);
            // Only a handle with a live scene object can be renamed; without an owner there is
            // nothing to name and the saved name stays.
            if (value is IWidgetHandle handle && HandleNames.OwnerOf(handle.BoundValue) is { } owner)
            {
                var name = ScriptName(field.Name, forListOnly);
                Log.Info(name);
                // The object and the handle must both carry the new name before LoadByName, which
                // searches by NameOfObject.
                owner.Name = name;
                handle.NameOfObject = name;
                handle.LoadByName();
            }
            else if (value is IList list && value is not IWidgetHandle)
            {
                Log.Info("ListExtraction " + list.GetType().Name);
                // The position keeps equal fields of different elements apart: field m_icon of the
                // element at index 1 gives "Icon (1)".
                for (int k = 0; k < list.Count; k++)
                    if (list[k] is { } element) RenameObjectsLikeScriptNames(element, " (" + k + ")");
            }
            else if (value != null && IsNestedRecord(container.GetType(), value))
            {
                Log.Info("SerializableClassExtraction " + value.GetType().Name);
                // The suffix is not handed down, so a record nested in a list element gets names
                // without the index.
                RenameObjectsLikeScriptNames(value, "");
            }
            else
            {
                Log.Info((value?.GetType().Name ?? "???") + " IgnoredRename");
            }
        }
    }

    /// <summary>The object name for a member: "m_" removed, suffix added, one leading "_" dropped, first letter upper case.</summary>
    public static string ScriptName(string memberName, string suffix)
    {
        // "m_startButton" with " (2)" becomes "startButton (2)" and then "StartButton (2)";
        // "_title" becomes "Title".
        var name = memberName.Replace("m_", "", StringComparison.Ordinal) + suffix;
        if (name.StartsWith('_')) name = name[1..];
        // The length check keeps name[0] from throwing when nothing is left, as for "m_" with an
        // empty suffix.
        return name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
    }

    private static void Walk(object container, Op op, string scopeName)
    {
        foreach (var field in FieldsOf(container.GetType()))
        {
            var value = field.GetValue(container);
            if (value is IWidgetHandle handle)
            {
                Log.Info(value.GetType().Name + (op == Op.Save ? " SaveName" : " LoadByName"));
                switch (op)
                {
                    case Op.Save: handle.SaveName(); break;
                    case Op.Load: handle.LoadByName(); break;
                    case Op.LoadRoot: handle.LoadByRootChildName(scopeName); break;
                    // Stands for LoadParent, the one value without a case; a new Op would land
                    // here too.
                    default: handle.LoadByParentChildName(scopeName); break;
                }
            }
            else if (value is IList list)
            {
                Log.Info("ListExtraction " + list.GetType().Name);
                foreach (var element in list)
                    if (element != null) Walk(element, op, scopeName);
            }
            else if (value != null && IsNestedRecord(container.GetType(), value))
            {
                Log.Info("SerializableClassExtraction " + value.GetType().Name);
                Walk(value, op, scopeName);
            }
            else
            {
                var name = value?.GetType().FullName ?? "???";
                Log.Info(name + (op == Op.Save ? " IgnoredSave" : " IgnoredLoad"));
            }
        }
    }

    /// <summary>
    /// Accepts only a class declared directly inside the container's runtime type. This stops the
    /// walk at strings, structs and top-level classes, so it does not wander into the scene objects
    /// and components that fields refer to.
    /// </summary>
    private static bool IsNestedRecord(Type containerType, object value)
    {
        var type = value.GetType();
        return type.IsClass && type.DeclaringType == containerType;
    }

    /// <summary>
    /// Yields private fields of the type itself, but reflection leaves out private fields of its
    /// base classes. Backing fields of auto-properties start with an angle bracket and are skipped.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (!f.Name.StartsWith('<')) yield return f;
    }
}
